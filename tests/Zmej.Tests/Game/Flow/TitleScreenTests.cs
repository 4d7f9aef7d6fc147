/*
 * Covers the title screen: how it picks a language, when it accepts a tap, and which text and
 * destination it uses when the story returns to it. Each test owns its host and disposes of it
 * with using, since the system language must be set before the game starts. Taps go through Run,
 * whose code is 0 when the script succeeds and 1 when a tap is refused.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Flow;

public sealed class TitleScreenTests
{
    private static TestHost Start(string systemLanguage) =>
        new TestHost(setup: p => p.SystemLanguage = systemLanguage).Boot();

    private static bool PanelShown(TestHost t) => t.Scene.Find("_choiseLang")!.ActiveSelf;

    /// <summary>
    /// Region, encoding and letter case do not matter: "es_ES.UTF-8" comes down to "es" and gives
    /// Spanish.
    /// </summary>
    [Theory]
    [InlineData("uk", lng.rus)]
    [InlineData("ru", lng.rus)]
    [InlineData("be", lng.rus)]
    [InlineData("pt", lng.por)]
    [InlineData("es", lng.spa)]
    // regional forms, as a command line or the environment gives them
    [InlineData("pt-BR", lng.por)]
    [InlineData("es_ES.UTF-8", lng.spa)]
    [InlineData("RU", lng.rus)]
    [InlineData("uk-UA", lng.rus)]
    public void Known_system_language_is_taken_without_asking(string iso, lng expected)
    {
        using var t = Start(iso);
        Assert.Equal(Location.Start, t.Screen!.CrntLocation);
        Assert.Equal(expected, SS.sv.Lang);
        Assert.False(PanelShown(t));
        Assert.Equal(LaungeSystem.Word("ПревьюНачало"), t.Scene.Find("_text")!.GetComponent<Text>()!.Value);
        // Guards the comparison above, which would also hold if the text were missing and both
        // sides were empty.
        Assert.NotEqual("", LaungeSystem.Word("ПревьюНачало"));
    }

    [Fact]
    public void Other_system_language_sets_english_and_waits_for_a_choice()
    {
        using var t = Start("de");
        // English is set for the time being, but the text stays blank until a button is tapped.
        Assert.Equal(lng.eng, SS.sv.Lang);
        Assert.True(PanelShown(t));
        Assert.Equal("", t.Scene.Find("_text")!.GetComponent<Text>()!.Value);
        Assert.Equal(0, t.Run("tap LangPor", "wait 0.5").Code);
        Assert.Equal(lng.por, SS.sv.Lang);
        Assert.False(PanelShown(t));
        Assert.StartsWith("Às vezes", t.Scene.Find("_text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Tap_is_ignored_for_three_seconds_then_leads_to_the_bunker_bed()
    {
        using var t = Start("ru");
        Assert.Equal(1, t.Run("tap Click").Code); // the gate is shut
        t.Host.Advance(2.5);
        // The wait of 1.1 s outlasts the fade, so the screen as well as the save has changed by
        // the time both are read.
        Assert.Equal(0, t.Run("tap Click", "wait 1.1").Code);
        Assert.Equal(Location.BunkerBed, SS.sv.CrntLoc);
        Assert.Equal(Location.BunkerBed, t.Screen!.CrntLocation);
    }

    /// <summary>
    /// OpenMemories decides first: rows one and three differ in CompliteMemorial and lead to the
    /// same place. CompliteMemorial matters once OpenMemories is false.
    /// </summary>
    [Theory]
    [InlineData(true, true, Location.ATP, "ПревьюВоспоминания")]
    [InlineData(false, true, Location.BlockPost, "КонецВоспоминания")]
    [InlineData(true, false, Location.ATP, "ПревьюВоспоминания")]
    public void Chapter_card_texts_and_destinations(bool openMemories, bool complete, Location expected, string key)
    {
        using var t = new TestHost(setup: p => p.SystemLanguage = "en");
        // Passes the loading hold by hand in place of Boot.
        t.Host.Advance(LoadScene.Hold + 0.05);
        SS.sv.Lang = lng.eng;
        SS.sv.OpenMemories = openMemories;
        SS.sv.Memories.CompliteMemorial = complete;
        // Leave the title screen and come back, as the story does for its chapter cards.
        LocMng.JumpLoc!(Location.BunkerLoc);
        t.Host.Advance(1.1);
        LocMng.JumpLoc!(Location.Start);
        // Covers both the fade of the jump and the three seconds in which the title ignores taps.
        t.Host.Advance(4.2);
        Assert.Equal(LaungeSystem.Word(key), t.Scene.Find("_text")!.GetComponent<Text>()!.Value);
        var asked = new List<Location>();
        // Keeps the real delegate and wraps it, so the request is recorded and the jump still
        // happens. The destination can then be checked without waiting for the fade.
        var jump = LocMng.JumpLoc!;
        LocMng.JumpLoc = l => { asked.Add(l); jump(l); };
        var (code, output) = t.Run("tap Click");
        Assert.True(code == 0, output);
        Assert.Equal(new[] { expected }, asked);
    }
}
