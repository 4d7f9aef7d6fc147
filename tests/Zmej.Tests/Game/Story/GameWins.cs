using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

/// <summary>Ends the game a screen opened the way its own win does, so the screen's continuation is what the test sees.</summary>
public static class GameWins
{
    /// <summary>The open fight is decided for the squad; its win continuation has run and its screen is gone.</summary>
    public static void Fight(BunkerPlay p)
    {
        var fight = Fight2.Static ?? throw new Xunit.Sdk.XunitException("no fight is open");
        fight.Destroy(true);
        // The continuation runs after a second, the fight's screen is gone half a second later.
        p.T.Host.Advance(1.6);
    }

    /// <summary>The open memory game is won (every pair found).</summary>
    public static void Memory(BunkerPlay p)
    {
        var game = Memorial.Static ?? throw new Xunit.Sdk.XunitException("no memory game is open");
        p.T.Host.Advance(1.5);
        game.ResultWin();
        p.T.Host.Advance(1.5);
    }

    /// <summary>The open slider is won by taps while the arrow is in the window.</summary>
    public static void Slider(BunkerPlay p)
    {
        p.T.Host.Advance(0.6);
        for (var i = 0; i < 12 && SliderGame.Static is { Ended: false } game; i++)
        {
            while (!SliderRules.InWindow(game.ArrowX))
                p.T.Host.Advance(1.0 / 60);
            p.Do("tap SliderHit", "wait 1.2");
        }
        p.T.Host.Advance(1);
    }

    /// <summary>A hero fit to fight: health, and the knife in his hand.</summary>
    public static void Armed()
    {
        SS.sv.HealthFill = 1;
        SS.sv.Gun = Zmej.Game.Economy.ItemEnum.Нож;
    }
}
