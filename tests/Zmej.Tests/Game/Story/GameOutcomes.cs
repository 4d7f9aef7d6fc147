using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// Decides the game a screen has opened through the game's own ending: the fight's verdict, the
/// memory game's result, the slider tapped in its window, the bolt flown past every anomaly, the
/// board closed. Each waits out the game's closing, so the screen's continuation has run.
/// </summary>
public static class GameOutcomes
{
    /// <summary>The open fight (or the one about to open) ends as its last blow would; the screen's continuation has run.</summary>
    public static Fight2 Fight(BunkerPlay p, bool win)
    {
        for (var waited = 0.0; Fight2.Static == null && waited < 3; waited += 0.1)
            p.T.Host.Advance(0.1);
        p.T.Host.Advance(0.5);
        var fight = Fight2.Static ?? throw new Xunit.Sdk.XunitException("no fight is open");
        fight.Destroy(win);
        p.T.Host.Advance(1.6);
        return fight;
    }

    public static Memorial Memory(BunkerPlay p, bool win = true)
    {
        p.T.Host.Advance(0.7);
        var game = Memorial.Static ?? throw new Xunit.Sdk.XunitException("no memory game is open");
        if (win)
            game.ResultWin();
        else
            game.ResultLoose();
        p.T.Host.Advance(1.5);
        return game;
    }

    /// <summary>Taps the slider each time its arrow is inside the window, until the game ends.</summary>
    public static void Slider(BunkerPlay p)
    {
        p.T.Host.Advance(0.6);
        for (var frames = 0; SliderGame.Static is { Ended: false } game && frames < 60 * 60; frames++)
        {
            if (SliderRules.InWindow(game.ArrowX) && !SliderCheck.Hit)
                p.Do("tap SliderHit");
            else
                p.T.Host.Advance(1 / 60.0);
        }
        p.T.Host.Advance(1.5);
    }

    /// <summary>Lets the bolt go: counted through every anomaly it must pass, or lost at the first.</summary>
    public static FlappyBoltManager Flappy(BunkerPlay p, bool win = true)
    {
        p.T.Host.Advance(1.5);
        var game = FlappyBoltManager.Static ?? throw new Xunit.Sdk.XunitException("no bolt game is open");
        game.Play();
        if (!win)
            game.GameOver();
        while (game.State == FlappyBoltManager.Phase.Flying)
            game.IncreaseScore();
        p.T.Host.Advance(3);
        return game;
    }

    public static MatchScore? Board(BunkerPlay p) => p.T.Scene.FindObjectOfType<MatchScore>();
}
