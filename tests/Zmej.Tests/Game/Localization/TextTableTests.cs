/*
 * Checks the text table from two sides: the authored rows themselves, and the answers LaungeSystem
 * gives from them in each language. Rows must exist, be filled in four languages and agree on
 * placeholders and trailing spaces; TextChecks.Faults is then fed broken rows to prove that it
 * names each kind of fault. The tests work through static state such as SS.sv, GameContent.Root
 * and the log, so GameStatics.Reset runs before and after each one.
 */
using Zmej.Game;
using Zmej.Game.Ads;
using Zmej.Game.Content;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Localization;

public sealed class TextTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, each InlineData row included, so this reset
    /// runs before every case and Dispose after it.
    /// </summary>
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

    /// <summary>
    /// The count of 69 guards the list itself: a key removed, or overwritten by a copy of another,
    /// brings the distinct count to 68 and fails before the table is looked at. A key added on
    /// purpose needs the number raised. The keys are compared letter for letter, so their odd
    /// spellings must stay as the table has them.
    /// </summary>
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
        // Beside the core rows and the screens' labels, the rows the desktop edition adds.
        string[] added = { SS.CannotSaveKey, AdsButton.CountdownKey, AdsButton.SecondsKey };
        Assert.All(added, key => Assert.True(table.ContainsKey(key), key));
        foreach (var (key, t) in table)
        {
            var texts = new[] { t.Rus, t.Eng, t.Por, t.Spa };
            Assert.All(texts, x => Assert.False(string.IsNullOrWhiteSpace(x), key));
            // Distinct reduces the four answers to one value when the languages agree. "Damage: "
            // beside "Daño:" gives both true and false, and Single fails. The space matters
            // because callers append a value straight after the label.
            Assert.Single(texts.Select(x => x.EndsWith(' ')).Distinct());
            Assert.Single(texts.Select(x => x.Contains("{0}")).Distinct());
        }
    }

    /// <summary>
    /// Word is called with the key alone, yet the 200 is expected in the sentence: for this row the
    /// lookup supplies the argument itself and the caller does not.
    /// </summary>
    [Theory]
    [InlineData(lng.rus, "Показать рекламу за вознаграждение в 200 монет?")]
    [InlineData(lng.eng, "Show ads for a reward of 200 coins?")]
    [InlineData(lng.por, "Mostrar anúncios para uma recompensa de 200 moedas?")]
    [InlineData(lng.spa, "Mostrar anuncios para una recompensa de 200 monedas?")]
    public void The_table_fills_the_reward_offer_with_its_coins(lng lang, string expected)
    {
        SS.sv.Lang = lang;
        Assert.Equal(expected, LaungeSystem.Word("РекламаРевард"));
    }

    /// <summary>
    /// The defaults form a faultless row: four non-blank texts, no placeholders, no trailing
    /// spaces. A case therefore breaks only what it overrides.
    /// </summary>
    private static TextRow Row(string key, string rus = "текст", string eng = "text", string por = "texto", string spa = "texto") =>
        new() { Key = key, Rus = rus, Eng = eng, Por = por, Spa = spa };

    /// <summary>
    /// Each entry pairs a bad table with the start of the fault it must produce. Placeholders count
    /// from zero, so a row that fills 1 may use {0} only, and {1} or {9} is already out of range.
    /// </summary>
    public static TheoryData<TextRow[], string> BadTables => new()
    {
        { new[] { Row("Урон"), Row("Урон") }, "text key Урон is listed 2 times" },
        { new[] { Row("Урон", por: "") }, "text Урон: no Por text" },
        { new[] { Row("Урон", spa: "  ") }, "text Урон: no Spa text" },
        { new[] { Row("РекламаРевард", "{0} и {9}", "{0} and {9}", "{0} e {9}", "{0} y {9}") }, "text РекламаРевард: {9} in Rus but the row fills 1 placeholder(s)" },
        { new[] { Row("Урон", eng: "Damage {0}") }, "text Урон: {0} in Eng but the row fills 0 placeholder(s)" },
        { new[] { Row("ПолученПредмет", "{0} {1}", "{0} {1}", "{0} {1}", "{0} {1}") }, "text ПолученПредмет: {1} in Rus but the row fills 1 placeholder(s)" },
        { new[] { Row("РекламаРевард", "{0}", "{0}", "{0}", "нет") }, "text РекламаРевард: the languages use different placeholders" },
        { new[] { Row("Урон", "Урон: ", "Damage: ", "Dano: ", "Daño:") }, "text Урон: only some languages end with the space" },
        { new[] { Row("") }, "a text row has no key" },
    };

    /// <summary>
    /// The fault is matched by its beginning and may be one of several, so wording added at the end
    /// of a message, or a second fault for the same rows, does not break a case.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTables))]
    public void The_text_check_names_each_wrong_row(TextRow[] rows, string fault) =>
        Assert.Contains(TextChecks.Faults(rows, LaungeSystem.Arguments, LaungeSystem.FilledByCaller), f => f.StartsWith(fault, StringComparison.Ordinal));

    [Fact]
    public void The_authored_text_table_passes_its_check_and_a_wrong_row_is_logged_at_load()
    {
        Assert.Empty(TextChecks.Faults(GameContent.Load("texts.json", () => new TextTable()).Rows, LaungeSystem.Arguments, LaungeSystem.FilledByCaller));
        // A fresh GUID in the folder name keeps concurrent runs from sharing or deleting each
        // other's file.
        var root = Path.Combine(Path.GetTempPath(), "zmej-texts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, "texts.json"), """{ "Rows": [ { "Key": "Урон", "Rus": "Урон: ", "Eng": "Damage: ", "Por": "", "Spa": "Daño: " } ] }""");
            // The root must point at the temporary folder before Table is read below, since that
            // read is what loads the file. The log is emptied in between, so the warning found
            // later comes from this load.
            GameContent.Root = root;
            Zmej.Engine.Log.Reset();
            // A row with a fault is still kept: its English text answers although the Portuguese
            // one is empty, and the fault only becomes a warning.
            Assert.Equal("Damage: ", LaungeSystem.Table["Урон"].Eng);
            Assert.Contains("warning: content texts.json: text Урон: no Por text", Zmej.Engine.Log.Lines);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Russian cases are held only to a non-empty answer; the others must match exactly. No
    /// language, an undefined enum value such as 9 and an unknown key all give an empty string and
    /// not an exception.
    /// </summary>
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

    /// <summary>
    /// Payment must not depend on the message: with no language the text is empty, yet the balance
    /// reads 1700 after 200 coins, so the fresh state starts at 1500. The balance is read before
    /// the second call, which would add 50 more.
    /// </summary>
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
        // The label has to end with a colon and a space because the promo code is written directly
        // after it.
        Assert.EndsWith(": ", LaungeSystem.Word(LaungeSystem.PromoKey));
        Assert.Equal(GameSettings.Current.PromoLabel.Eng, LaungeSystem.Word(LaungeSystem.PromoKey));
    }
}
