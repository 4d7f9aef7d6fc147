using Zmej.Game.State;
namespace Zmej.Game.Prison;

public sealed partial class PrisonGame
{
    /// <summary>A puzzle item as content describes it: its picture and its name in four languages.</summary>
    public sealed class ItemClass
    {
        public Item Item = Item.Null;
        public string Sprite = "";
        public string Rus = "";
        public string Eng = "";
        public string Por = "";
        public string Spa = "";

        public string NameIn(lng lang) => Localization.LaungeSystem.Pick(lang, Rus, Eng, Por, Spa);
    }
}
