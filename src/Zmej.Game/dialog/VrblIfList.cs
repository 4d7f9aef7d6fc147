namespace Zmej.Game.Dialogs;

/// <summary>A conditional jump: when every condition holds, the flow goes to <see cref="JumpNextIndex"/>.</summary>
public sealed class VrblIfList
{
    public List<VrblEditList> VrblEdit = new();
    public int JumpNextIndex;
}
