using Zmej.Game;

namespace Zmej.Tests.Game.Localization;

public sealed class TextTableTests : IDisposable
{
    public TextTableTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Every_row_has_all_four_languages_with_matching_placeholders_and_trailing_spaces()
    {
        var table = LaungeSystem.Table;
        Assert.Equal(70, table.Count);
        foreach (var (key, t) in table)
        {
            var texts = new[] { t.Rus, t.Eng, t.Por, t.Spa };
            Assert.All(texts, x => Assert.False(string.IsNullOrWhiteSpace(x), key));
            Assert.Single(texts.Select(x => x.EndsWith(' ')).Distinct());
            Assert.Single(texts.Select(x => x.Contains("{0}")).Distinct());
        }
    }

    [Theory]
    [InlineData(lng.rus, "Продать", "Продать")]
    [InlineData(lng.por, "Продать", "Vender")]
    [InlineData(lng.spa, "Продать", "Vender")]
    [InlineData(lng.eng, "Урон", "Damage: ")]
    [InlineData(lng.None, "Урон", "")]
    [InlineData((lng)9, "Урон", "")]
    [InlineData(lng.eng, "НетТакогоКлюча", "")]
    public void Word_answers_in_the_language_of_the_moment(lng lang, string key, string expected)
    {
        SS.sv.Lang = lang;
        var text = LaungeSystem.Word(key);
        if (lang == lng.rus)
            Assert.NotEqual("", text);
        else
            Assert.Equal(expected, text);
    }

    [Fact]
    public void Reward_coins_pays_even_without_a_language()
    {
        SS.sv.Lang = lng.None;
        Assert.Equal("", LaungeSystem.RewardCoins(200));
        Assert.Equal(1700, SS.sv.Coins);
        SS.sv.Lang = lng.por;
        Assert.Equal("Recebido: 50 moedas.", LaungeSystem.RewardCoins(50));
    }

    [Fact]
    public void Promotional_row_comes_from_the_settings()
    {
        SS.sv.Lang = lng.eng;
        Assert.EndsWith(": ", LaungeSystem.Word(LaungeSystem.PromoKey));
        Assert.Equal(GameSettings.Current.PromoLabel.Eng, LaungeSystem.Word(LaungeSystem.PromoKey));
    }
}
