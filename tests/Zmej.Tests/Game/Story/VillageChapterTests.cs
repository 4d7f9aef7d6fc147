using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>Chilly's hunch played through the square, the workshop and Sidorovich's room, both ways it can end.</summary>
public sealed class VillageChapterTests : IDisposable
{
    private readonly BunkerPlay _p = new(intoTheBed: false);

    public void Dispose() => _p.Dispose();

    [Theory]
    // honest: the second wait, then 2500 and the documents go to Chilly; stalkers +1 +1 +2
    [InlineData(true, 2500, 1)]
    // the other way: the documents sold to Sidorovich for 1000, then Chilly's 2000; stalkers +1 −1
    [InlineData(false, 3000, -3)]
    public void Chilly_s_hunch_from_the_case_to_the_money(bool honest, int earned, int stalkers)
    {
        _p.Memories(VillagePlay.Done("ПропавшаяГруппа").Append("mission add ЧутьёМерзляка").ToArray());
        _p.Go(Location.VillageBeginner);
        var startStanding = VillagePlay.Standing;
        Assert.Equal(Active, _p.Who("_merzlyak"));

        // He tells of the bush in the field; yes sends the hero there.
        Assert.Contains("menu: ЧутьеМерзлякаНачало", _p.Do("tap ClickMerzlyak", "talk"));
        _p.Do("choose yes", "talk");
        AssertStep(ЧутьёМерзляка, 1);
        Assert.Equal(Show, _p.Who("_merzlyak"));

        // The bush, the tower and Skull's tunnel are the outskirts': he comes back with the case.
        _p.Do("mission step ЧутьёМерзляка 5", "give Кейс");
        _p.Revisit(Location.VillageBeginner);
        Assert.Equal(Active, _p.Who("_merzlyak"));
        _p.Do("tap ClickMerzlyak", "talk");
        AssertStep(ЧутьёМерзляка, 6);
        Assert.Equal(startStanding.Stalkers + 1, VillagePlay.Standing.Stalkers);
        Assert.Equal(Show, _p.Who("_merzlyak"));

        // Trailer takes the case and the lock takes its time; the conductor lights him up on the spot.
        _p.Do("tap ClickTexnik", "wait 1.2");
        Assert.Equal(Location.TehnikKordon, _p.Here);
        Assert.Equal(Active, _p.Who("_pricep"));
        _p.Do("tap ClickPricep", "talk");
        AssertStep(ЧутьёМерзляка, 7);
        Assert.Equal(0, Count(ItemEnum.Кейс));
        Assert.Equal(Show, _p.Who("_pricep"));
        _p.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(ЧутьёМерзляка, 8);
        Assert.Equal(Active, _p.Who("_pricep"));

        // Exactly his price: the documents, and nothing left.
        SS.sv.Coins = TexnikKordon_Price;
        Assert.Contains("menu: ОТкрылКейсТехник", _p.Do("tap ClickPricep", "talk"));
        _p.Do("choose yes", "talk");
        AssertStep(ЧутьёМерзляка, 9);
        Assert.Equal((1, 0), (Count(ItemEnum.Документы), Purse));
        Assert.Empty(_p.Notices);

        _p.Do("tap ClickBack", "wait 1.2");
        Assert.Equal(Active, _p.Who("_merzlyak"));
        Assert.Contains("menu: КейсВскрытМерзляк", _p.Do("tap ClickMerzlyak", "talk"));
        _p.Do("choose " + (honest ? "yes" : "no"), "talk");
        Assert.Equal(honest, SS.sv.Memories.MerzlyakGoodComplite);
        Assert.Equal(Show, _p.Who("_merzlyak"));
        if (honest)
        {
            AssertStep(ЧутьёМерзляка, 10);
            // Nothing to do but wait: he comes back by himself, and the square shows it.
            _p.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        }
        else
        {
            AssertStep(ЧутьёМерзляка, 11);
            _p.Do("tap ClickSidorovich", "wait 2");
            Assert.Equal(Location.SidorovichLoc, _p.Here);
            Assert.Equal("ПринёсДокументыМерзляка", Board);
            _p.Do("talk", "wait 1.2");
            Assert.Equal(Location.VillageBeginner, _p.Here);
            Assert.Equal((0, 1000), (Count(ItemEnum.Документы), Purse));
        }
        AssertStep(ЧутьёМерзляка, 12);
        Assert.Equal(Active, _p.Who("_merzlyak"));

        _p.Do("tap ClickMerzlyak");
        Assert.Equal(honest ? "МерзлякНашёлДеньгиПоДоброму" : "МерзлякНашелДеньгиПоЗлому", Board);
        _p.Do("talk");
        Assert.True(Done(ЧутьёМерзляка));
        AssertStep(РаботаДляНаёмника, 0);
        Assert.Equal(earned, Purse);
        Assert.Contains(honest ? "2500" : "2000", _p.Notices[^1]);
        Assert.Equal(0, Count(ItemEnum.Документы));
        Assert.Equal((stalkers, startStanding.Mercs), VillagePlay.Standing);
        // Paid off, he has nothing more to say, now or on the next visit.
        Assert.Equal(Hide, _p.Who("_merzlyak"));
        _p.Revisit(Location.VillageBeginner);
        Assert.Equal(Hide, _p.Who("_merzlyak"));
    }

    private const int TexnikKordon_Price = Zmej.Game.Story.TexnikKordon.CasePrice;
}
