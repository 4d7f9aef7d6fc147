/*
 * Checks that the mercenary's job leaves step 3 only on the third finished talk, with the count
 * held in the save as TehnikClickDialog. Both tests set the job up with AtTheJob and talk through
 * Press. One leaves and returns between talks; the other carries the written save into a second
 * host and makes the third talk there.
 */
using Zmej.Game;
using Zmej.Game.Flow;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>Pressing Trailer about the black box: the job moves on at the third talk, counted across leaving and restarting.</summary>
public sealed class TrailerCounterTests : IDisposable
{
    private readonly BunkerPlay _p = new(intoTheBed: false);

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Each press requires him to be Active first, so a call made after the third talk, when he is
    /// only Show, would fail here.
    /// </summary>
    private void Press(BunkerPlay p)
    {
        Assert.Equal(Active, p.Who("_pricep"));
        p.Do("tap ClickPricep");
        Assert.Equal("ВыборДляТехника", Board);
        p.Do("talk");
    }

    private void AtTheJob() =>
        _p.Memories(VillagePlay.Done("ПропавшаяГруппа", "ЧутьёМерзляка").Concat(new[] { "mission add РаботаДляНаёмника", "mission step РаботаДляНаёмника 3" }).ToArray());

    [Fact]
    public void The_third_talk_moves_the_job_on_and_the_count_stands_at_three()
    {
        AtTheJob();
        _p.Go(Location.TehnikKordon);
        Press(_p);
        // Leaving and coming back keeps the count.
        _p.Do("tap ClickBack", "wait 1.2");
        _p.Go(Location.TehnikKordon);
        Press(_p);
        Assert.Equal(2, SS.sv.Memories.TehnikClickDialog);
        AssertStep(РаботаДляНаёмника, 3);
        Press(_p);
        Assert.Equal(3, SS.sv.Memories.TehnikClickDialog);
        AssertStep(РаботаДляНаёмника, 4);
        Assert.Equal(Show, _p.Who("_pricep"));
    }

    [Fact]
    public void The_count_survives_a_restart_without_a_quit()
    {
        AtTheJob();
        _p.Go(Location.TehnikKordon);
        Press(_p);
        Press(_p);
        AssertStep(РаботаДляНаёмника, 3);
        // The process dies here: no quit-time save, only what was written along the way.
        SS.Flush();
        var saved = File.ReadAllText(_p.T.SavePath);

        // The second host has its own data folder, so the saved text is put there during set-up.
        // From here SS.sv holds the reloaded save.
        using var again = new TestHost(setup: p =>
        {
            p.SystemLanguage = "ru";
            File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), saved);
        }).Boot();
        Assert.Equal(2, SS.sv.Memories.TehnikClickDialog);
        LocMng.JumpLoc!(Location.TehnikKordon);
        again.Host.Advance(1.2);
        // Commands go through the new host, because _p still drives the old one.
        var (code, output) = again.Run("tap ClickPricep", "talk");
        Assert.True(code == 0, output);
        Assert.Equal(3, SS.sv.Memories.TehnikClickDialog);
        AssertStep(РаботаДляНаёмника, 4);
    }
}
