using System.Text.RegularExpressions;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.State;
using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Minigames;

/// <summary>Whole games on the anomaly board played by script: drags between the cells a player sees, to the close.</summary>
public sealed class Match3ScriptTests
{
    private static readonly HashSet<ItemEnum> Artefacts = new()
    {
        ItemEnum.ЭнергияКамня, ItemEnum.ЭнергияЛуны, ItemEnum.Заряд, ItemEnum.Гавий, ItemEnum.СердцеЗвезды,
        ItemEnum.ЭнергияЗемли, ItemEnum.ОгненныйШар, ItemEnum.Оболочка,
    };

    private sealed record Game(string Output, List<ItemEnum> Carried, int Moves);

    /// <summary>Launches the board by script, answers yes, then lets the story's player drag its swaps until the board closes.</summary>
    private static Game Play(int seed, ItemEnum detector)
    {
        using var t = new TestHost(new GameOptions { Seed = seed }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Detector = detector, Energe = 100 })));
        t.Boot();
        // One log for the whole game: the board's exit prints after the command that launched it.
        var player = new Player(t);
        player.Run("launch match3");
        for (var i = 0; i < 30 && DialogTablo.Top is { Choices.Count: 0 }; i++)
            player.Run("tap _bttnNext", "wait 0.3");
        player.Run("choose 1", "talk", "wait 1.5");
        var moves = player.Board().Moves;
        var carried = SS.sv.Items.Where(it => Artefacts.Contains(it.Name)).SelectMany(it => Enumerable.Repeat(it.Name, it.Cound)).ToList();
        return new Game(player.Log, carried, moves);
    }

    private static List<ItemEnum> Announced(string output)
    {
        var m = Regex.Match(output, @"result: exit(?: \(artefacts: (?<list>[^)]*)\))?");
        Assert.True(m.Success, output);
        return m.Groups["list"].Success ? m.Groups["list"].Value.Split(", ").Select(Enum.Parse<ItemEnum>).ToList() : new List<ItemEnum>();
    }

    [Fact]
    public void A_seeded_game_plays_to_its_close_and_gives_the_artefacts_its_seed_gives()
    {
        var game = Play(21, ItemEnum.Ирбис);
        Assert.Single(Regex.Matches(game.Output, "result: exit"));
        var announced = Announced(game.Output);
        Assert.NotEmpty(announced);
        Assert.Equal(announced.OrderBy(a => a), game.Carried.OrderBy(a => a));
        Assert.Contains(announced, a => a is ItemEnum.ЭнергияКамня or ItemEnum.ЭнергияЛуны or ItemEnum.Заряд);

        var again = Play(21, ItemEnum.Ирбис);
        Assert.Equal(announced, Announced(again.Output));
    }
}
