using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>
/// The stage chooser over the city: one card per stage, the current one playable, the finished
/// ones with their reward to collect. A running stage lives inside it.
/// </summary>
public sealed class ChoicestagePrison : Component
{
    public const int FINISH_INDEX = 1;
    public const string ChooserName = "ChoicestagePrison";

    public static ChoicestagePrison? Static;

    public Node _contetn = null!;

    /// <summary>Where a started stage's controller goes (three levels above a card).</summary>
    public Node _gameParent = null!;

    /// <summary>Runs each time a stage is escaped from (the script host prints it).</summary>
    public DelegateVoid? StageWon;

    public IReadOnlyList<ChoicestagePrisonList> Cards =>
        _contetn.Children.Select(c => c.GetComponent<ChoicestagePrisonList>()).OfType<ChoicestagePrisonList>().ToList();

    protected override void Awake()
    {
        Static = this;
        Service.Wired(Interface.Static)?.Hide();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>Leaves the chooser: a short fade, and the city is back.</summary>
    public void Close()
    {
        Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
        {
            if (!IsAlive)
                return;
            Objects.Destroy(Node);
            Service.Wired(Interface.Static)?.Show();
        });
    }

    /// <summary>The hero got out: back to the chooser, the next stage unlocked, the finished card stamped.</summary>
    public static void CompliteStage()
    {
        var chooser = Static;
        Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
        {
            if (PrisonGame.Statik is { IsAlive: true } game)
                Objects.Destroy(game.Node);
            Music.PlayFon(Music.Type.Fon);
            Build.BlockScreen(0.75f);
            var finished = SS.sv.PrisonIndexStage;
            SS.sv.PrisonIndexStage++;
            if (chooser == null || !chooser.IsAlive)
                return;
            var cards = chooser.Cards;
            if (SS.sv.PrisonIndexStage <= FINISH_INDEX && SS.sv.PrisonIndexStage < cards.Count)
                cards[SS.sv.PrisonIndexStage].Draw();
            if (finished >= 0 && finished < cards.Count)
                chooser.StartCoroutine(Delay.Action(0.75f, () => cards[finished].AnimateFinished()));
            chooser.StageWon?.Invoke();
        });
    }

    /// <summary>The first stage counts as played for a hero who already has its fuel: the chooser opens on the second.</summary>
    internal void SkipFirstStage(ChoicestagePrisonList card)
    {
        SS.sv.TakeItemsPrison.Add(card._itemReward);
        SS.sv.PrisonIndexStage = 1;
        var won = StageWon;
        Objects.Destroy(Node);
        PrisonMode.Open(won);
    }

    internal static void ResetStatics() => Static = null;
}
