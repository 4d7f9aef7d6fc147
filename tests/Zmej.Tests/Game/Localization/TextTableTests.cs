using Zmej.Game;

namespace Zmej.Tests.Game.Localization;

public sealed class TextTableTests : IDisposable
{
    public TextTableTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>The rows the game's messages are built on; the screens' own labels come on top.</summary>
    public static readonly string[] CoreKeys =
    {
        "РекламаРевард", "НуженИнтернет", "МонетыЗачислены", "ПревьюНачало", "НетНичего", "МясоГотово",
        "Монет", "ПревьюВоспоминания", "ПолноеЗдоровье", "ФлешкаКлима", "НеПолучилось", "НайденныйАртефакт",
        "ОгоньВБочке", "ВозьмиОружие", "НидРанг", "ВосстановитеЗдоровье", "НужноСпать",
        "НайденныйАртефактОписание", "НуженДетектор", "ОтдатьФедоту", "НетСети", "ЖуткоеРычание",
        "МонетыПолучить", "РекламаНеЗагружена", "ПромокодДляИгры", "Купить", "ВоздухЗаражен",
        "ПоговоритеСФедотом", "НашелЧерныйЯщик", "НетФедота", "НетТоплива", "СменитеСнарежение", "Защита",
        "ВключиПерезапусти", "ТрупКлима", "ПродолжениеСледует", "ПолнаяЭнергия", "Урон", "Прочитать",
        "Стоимость", "ПромокодПослеПролога", "УдалитьСохранения", "НетМонет", "ВключиВПН",
        "ПроблемаСЗагрузкой", "НехватаетЭнергии", "ТелоКоллектора", "Продать", "НаКузовеЦифры",
        "Использовать", "ВыхотСАТП", "ДверьЗаперта", "Реклама", "ДетекторСигнал", "НетАптечки",
        "НетЖареногоМяса", "КонецВоспоминания", "НетПатроновСВД", "НуженНовыйДетектор", "Здоровье", "Ранг",
        "Цена", "СилаДетектораОписание", "НуженБолт", "ТамБандиты", "СилаДетектора", "НедостаточенРанг",
        "НельзяСнятьПротивогаз", "Репутация",
    };

    [Fact]
    public void The_table_holds_every_core_row()
    {
        Assert.Equal(69, CoreKeys.Distinct().Count());
        var missing = CoreKeys.Where(k => !LaungeSystem.Table.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "rows missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_row_has_all_four_languages_with_matching_placeholders_and_trailing_spaces()
    {
        var table = LaungeSystem.Table;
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
