// Small types that break the house rules on purpose, so the architecture checks can be seen to catch them.
#pragma warning disable CA1822

namespace Zmej.Tests.Architecture.Fixture.Minigames.Darts
{
    public sealed class DartBoard
    {
        // A use hidden in a method body: only the IL shows it.
        public int Peek() => new Cards.CardTable().Count;
    }
}

namespace Zmej.Tests.Architecture.Fixture.Minigames.Cards
{
    public sealed class CardTable
    {
        public int Count => 52;
    }

    public sealed class CardDeck
    {
        public CardTable Table { get; } = new();
    }
}

namespace Zmej.Tests.Architecture.Fixture.Jail
{
    public sealed class Cell
    {
        // A use in a signature.
        public void Throw(Minigames.Darts.DartBoard board) => _ = board;
    }
}

namespace Zmej.Tests.Architecture.Fixture.Story
{
    public abstract class FixtureScript;

    public sealed class Attic : FixtureScript
    {
        public static bool Visited;
    }

    public sealed class Cellar : FixtureScript
    {
        // A screen reading another screen's state instead of the saved record.
        public bool Check() => Attic.Visited;
    }
}
