namespace Zmej.Game.State;

/// <summary>Names of the dialog variables.</summary>
public enum Value
{
    YesNo = 0,
    Location = 1,
}
