/*
 * Checks the memory game's authored content and the checker that guards it. The first two tests
 * load MemorialIcons.Content, compare the face counts with the largest table, and look up the
 * pictures, sounds, text keys and the dialog the game names. The theory feeds
 * MemorialChecks.Faults small hand-made files, each with one thing wrong. The bare names Артефакты
 * and Поиск are IconEnum members brought in by the static using.
 */
using Zmej.Game;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Memory.Memorial.IconEnum;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Content;
using Zmej.Game.Dialogs;

namespace Zmej.Tests.Game.Content;

/// <summary>The memory game's content: both icon sets with enough faces, every picture, sound and text it names.</summary>
public sealed class MemoryContentTests : IDisposable
{
    public MemoryContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static readonly string Root = Zmej.Engine.Assets.AssetRegistry.FindRoot();

    [Fact]
    public void The_authored_sets_pass_their_check_and_fill_the_largest_table_without_repeats()
    {
        var content = MemorialIcons.Content;
        Assert.Empty(MemorialChecks.Faults(content));
        // The table size with the most pairs sets the need. A set with fewer faces than that would
        // have to repeat one on the largest table.
        var pairs = Enum.GetValues<Memorial.SizeEnum>().Max(s => Memorial.Table(s).Pairs);
        Assert.All(content.Icons, set => Assert.True(set.Sprites.Count >= pairs, $"{set.Icons} has {set.Sprites.Count} faces for {pairs} pairs"));
    }

    [Fact]
    public void Every_picture_sound_and_text_of_the_game_exists()
    {
        var content = MemorialIcons.Content;
        // Gathers faces, backgrounds, the back and front of each icon set, and the fixed sprites
        // of the board into one list, so a single existence check covers them.
        var art = content.Icons.SelectMany(i => i.Sprites)
            .Concat(content.Backgrounds.Select(b => b.Sprite))
            .Concat(Enum.GetValues<Memorial.IconEnum>().SelectMany(s => new[] { MemorialBuilder.Back(s), MemorialBuilder.Front(s) }))
            .Concat(new[] { MemorialBuilder.VeilSprite, MemorialBuilder.TableSprite, MemorialBuilder.SidePanelSprite, MemorialBuilder.SidePanelShortSprite, MemorialBuilder.ClockSprite, MemorialBuilder.PinSprite, "items/impuls", "items/irbis" });
        // Comparing with an empty array, instead of asserting a flag, makes a failure print the
        // names of the missing pictures.
        Assert.Equal(Array.Empty<string>(), art.Where(a => !File.Exists(Path.Combine(Root, "art", a + ".svg"))).ToArray());
        var clips = new[] { MemorialBuilder.PairClip, MemorialBuilder.FlipClip, MemorialBuilder.MissClip, MemorialBuilder.TickClip };
        Assert.Equal(Array.Empty<string>(), clips.Where(c => !File.Exists(Path.Combine(Root, "audio", c + ".json"))).ToArray());
        var keys = new[] { MemorialBuilder.TitleKey(Артефакты), MemorialBuilder.TitleKey(Поиск), MemorialBuilder.PairsKey, MemorialBuilder.HintKey,
            "НуженДетектор", "НуженНовыйДетектор", "НехватаетЭнергии", "НеПолучилось" };
        // A key must be in the language table and have its text in all four languages; the key is
        // the failure message, so it is clear which one fell short.
        foreach (var key in keys)
        {
            Assert.True(LaungeSystem.Table.TryGetValue(key, out var text), key);
            Assert.False(ContentCheck.LacksALanguage(text.Rus, text.Eng, text.Por, text.Spa), key);
        }
        Assert.Contains(CharacterManeger.AuthoredDialogs, d => d.Name == Build.AnomalyQuestion);
    }

    /// <summary>
    /// Called without faces it gives an empty set, which is how the "has no faces" case is made.
    /// </summary>
    private static MemorialIcons.IconsType Set(Memorial.IconEnum icons, params string[] faces) => new() { Icons = icons, Sprites = faces.ToList() };

    /// <summary>
    /// Each row keeps the rest of the file sound, with both icon sets present where the fault
    /// allows, so the expected message can only come from the one break. The nested braces add to
    /// the lists the file object already holds.
    /// </summary>
    public static TheoryData<MemorialIcons.MemorialFile, string> Faulty => new()
    {
        { new() { Icons = { Set(Артефакты, "a") } }, "icon set Поиск has no entry" },
        { new() { Icons = { Set(Артефакты, "a"), Set(Поиск, "b"), Set(Поиск, "c") } }, "icon set Поиск is listed 2 times" },
        { new() { Icons = { Set(Артефакты), Set(Поиск, "b") } }, "icon set Артефакты has no faces" },
        { new() { Icons = { Set(Артефакты, "a", " "), Set(Поиск, "b") } }, "icon set Артефакты has a face without a picture" },
        { new() { Icons = { Set(Артефакты, "a", "a"), Set(Поиск, "b") } }, "icon set Артефакты: face a is listed 2 times" },
        { new() { Icons = { Set(Артефакты, "a"), Set(Поиск, "b") }, Backgrounds = { new() { Name = "_ruins", Sprite = "" } } }, "background \"_ruins\" lacks a name or a picture" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void The_check_names_what_is_wrong(MemorialIcons.MemorialFile content, string fault) =>
        Assert.Contains(fault, MemorialChecks.Faults(content));
}
