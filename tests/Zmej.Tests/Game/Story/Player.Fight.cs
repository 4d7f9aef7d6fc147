using Zmej.Game.Minigames.Fight;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    /// <summary>
    /// Fights the squad fight that is opening or open to its end: whenever the hero's weapon is up
    /// it taps the target of the weakest enemy left, so the squad's fire goes where it kills
    /// soonest. True when the fight was won (it joined the fights won), false when it was lost.
    /// </summary>
    public bool Fight(double seconds = 240)
    {
        var won = SS.sv.CompliteEnemy.Count;
        WaitFor(() => Fight2.Static != null, "the fight to open", 3);
        var fight = Fight2.Static!;
        WaitFor(() =>
        {
            if (Fight2.Static != fight)
                return true;
            if (fight.HeroActs && fight.Enemes.Count > 0)
            {
                var target = fight.Enemes.MinBy(e => e.CrntHP)!._button.Node.Name;
                if (CanTap(target))
                    Run("tap " + target);
            }
            return false;
        }, "the fight to end", seconds);
        // The screen goes after its fade; what follows (a conversation, a jump) starts from there.
        WaitFor(() => T.Scene.Find(Fight2.ScreenName) == null, "the fight screen to close", 5);
        return SS.sv.CompliteEnemy.Count > won;
    }
}
