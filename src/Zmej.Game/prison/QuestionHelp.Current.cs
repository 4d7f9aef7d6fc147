using Zmej.Game.State;
namespace Zmej.Game.Prison;

public sealed partial class QuestionHelp
{
    /// <summary>The hint of one step: its fragments, bought one after another.</summary>
    public sealed class Current
    {
        public List<Fragment> Fragments = new();

        /// <summary>A copy with nothing bought: each stage run buys its hints anew.</summary>
        public Current Fresh() => new() { Fragments = Fragments.Select(f => new Fragment { Rus = f.Rus, Eng = f.Eng, Por = f.Por, Spa = f.Spa }).ToList() };
    }

    /// <summary>One piece of a hint, in four languages, and whether it was bought.</summary>
    public sealed class Fragment
    {
        public string Rus = "";
        public string Eng = "";
        public string Por = "";
        public string Spa = "";
        public bool OpenBuy;

        public string In(lng lang) => Localization.LaungeSystem.Pick(lang, Rus, Eng, Por, Spa);
    }
}
