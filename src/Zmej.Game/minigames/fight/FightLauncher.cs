using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>The body of the hub's <see cref="Build.FightBuild"/>: the fight's own preconditions and its screen.</summary>
public static class FightLauncher
{
    /// <summary>Refused with no health left (before a missing gun), and the loss continuation then runs.</summary>
    public static void Open(FightType type, DelegateVoid? win, DelegateVoid? loose)
    {
        if (!Build.Preconditions(loose, (SS.sv.HealthFill > 0, "ВосстановитеЗдоровье"), (SS.sv.Gun != ItemEnum.Null, "ВозьмиОружие")))
            return;
        Build.Launch(Fight2.Create(type, win, loose));
    }
}
