namespace Zmej.Game.Prison;

public sealed partial class PrisonGame
{
    /// <summary>
    /// The mode's state for the whole run of the application, never written to disk. The list of
    /// held items is not emptied by the mode: a stage left half-way leaves its finds here.
    /// </summary>
    // The class keeps the short name the rest of the game knows it by.
#pragma warning disable CS8981
    public sealed class s
    {
        public int CurrenIndexHelp;
        public Item ActiveItem = Item.Null;
        public QuestionHelp.Current? CurrentHelp;
        public List<Item> Items = new();
    }
#pragma warning restore CS8981
}
