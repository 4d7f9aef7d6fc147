using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Minigames;

/// <summary>A seeded game with a detector and full energy, and the moves a player makes in the memory game.</summary>
public sealed class MemoryHarness : IDisposable
{
    public MemoryHarness(int seed = 11, ItemEnum detector = ItemEnum.Импульс, int energy = 100)
    {
        T = new TestHost(new GameOptions { Seed = seed }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Detector = detector, Energe = energy })));
        T.Boot();
    }

    public TestHost T { get; }
    public int Wins;
    public int Losses;

    public void Dispose() => T.Dispose();

    public void Advance(double seconds) => T.Host.Advance(seconds);

    public Memorial? Game => Memorial.Static;

    /// <summary>Launches with counting continuations (or none for the loss); answers the artefact question when asked.</summary>
    public void Launch(Memorial.IconEnum type, Memorial.SizeEnum size, bool answer = true, string? fon = null, bool withLoss = true)
    {
        Build.MemorialGame(fon, type, size, () => Wins++, withLoss ? () => Losses++ : null);
        Advance(0.1);
        if (type == Memorial.IconEnum.Артефакты)
            Answer(answer);
    }

    /// <summary>Launches and waits, frame by frame, for the cards to be dealt: the clock starts then.</summary>
    public Memorial Play(Memorial.IconEnum type = Memorial.IconEnum.Поиск, Memorial.SizeEnum size = Memorial.SizeEnum._4x4, bool withLoss = true)
    {
        Launch(type, size, withLoss: withLoss);
        for (var i = 0; i < 120 && Game is not { Playing: true }; i++)
            Advance(1.0 / 60);
        Assert.True(Game is { Playing: true });
        return Game!;
    }

    /// <summary>Reads the question board to its menu, picks yes or no, and reads on until the board has gone.</summary>
    public void Answer(bool yes)
    {
        var chosen = false;
        for (var i = 0; i < 40; i++)
        {
            var board = DialogTablo.Top;
            if (board == null || board.CrntDialog.Name != Build.AnomalyQuestion)
            {
                Assert.True(chosen, "the question is not on screen");
                Advance(DialogTablo.CloseFade + 0.1);
                return;
            }
            if (!chosen && board.Choices.Count > 0)
            {
                Assert.True(board.Choices[yes ? 0 : 1]._button.Click());
                chosen = true;
            }
            else
                board.BttnClickNextPhrase();
            Advance(0.3);
        }
        throw new InvalidOperationException("the question never ended");
    }

    public List<MemorialIcon> Cards => Game!.Cards.ToList();

    /// <summary>Taps a card's back as the pointer would; false when the tap was not taken.</summary>
    public bool Tap(MemorialIcon card) => card._closeImg.Node.ActiveInHierarchy && card._closeImg.Node.GetComponent<Button>()!.Click();

    /// <summary>Two cards on the table that share a face, and two that do not.</summary>
    public (MemorialIcon A, MemorialIcon B) Pair()
    {
        var group = Cards.GroupBy(c => c.Sprite).First(g => g.Count() >= 2);
        return (group.First(), group.Skip(1).First());
    }

    public (MemorialIcon A, MemorialIcon B) Mismatch()
    {
        var a = Cards[0];
        return (a, Cards.First(c => c.Sprite != a.Sprite));
    }

    /// <summary>Turns a matching pair and waits until it has left and the next pair may be turned.</summary>
    public void Match()
    {
        var (a, b) = Pair();
        Assert.True(Tap(a));
        Assert.True(Tap(b));
        Advance(MemorialIcon.ShowSeconds + MemorialIcon.SettleSeconds + 0.05);
    }
}
