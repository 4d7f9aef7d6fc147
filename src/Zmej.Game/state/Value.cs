namespace Zmej.Game;

/// <summary>Names of the dialog variables.</summary>
public enum Value
{
    YesNo = 0,
    Location = 1,
}
