/*
 * Checks how calls to the game's static service delegates behave when nothing is assigned to them
 * and when something is. The first tests work on bare statics without a host, while the last boots
 * a whole game and searches the log for the not-wired message. The statics outlive a test, so they
 * are reset both before and after each one.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game;

/// <summary>A call to a service that is not there does nothing, but never in silence.</summary>
public sealed class ServiceTests : IDisposable
{
    public ServiceTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static ItemData Fragment => new() { Name = ItemEnum.БлокнотНовыйФрагмент, IndexNote = 0 };

    /// <summary>
    /// Each row pairs a call with the service its error must name, which is often one the call
    /// reaches inside and not the method called.
    /// </summary>
    public static TheoryData<Action, string> UnwiredCalls => new()
    {
        { () => ItemActions.OpenNotebook(Fragment), "LocMng.JumpLoc" },
        { () => LaungeSystem.RewardItem(ItemEnum.Аронник), "Inventory.Add" },
        { () => LaungeSystem.NoItem(ItemEnum.Болт), "Inventory.NameLang" },
        { () => ItemActions.FedotPresent(), "MissionManager.IsComplite" },
        { () => Build.InfoPanel("Одна строка"), "Build.Static" },
        { () => Build.Prison(), "Build.Fade" },
        { () => CondactorSecond.HoldReward(), "CondactorSecond.Static" },
    };

    [Theory]
    [MemberData(nameof(UnwiredCalls))]
    public void A_call_to_an_unwired_service_logs_one_error_naming_it(Action call, string service)
    {
        call();
        // The second call must add no second line: the error is logged once for a service, not
        // once for each call.
        call();
        Assert.Single(Log.Lines, l => l == $"error: {service} is not wired, a call to it did nothing");
    }

    [Fact]
    public void A_wired_service_is_called_and_nothing_is_logged()
    {
        // Starts at a value other than City, so the change proves that the delegate ran.
        var jumped = Location.Start;
        LocMng.JumpLoc = l => jumped = l;
        // Wired hands back the delegate it was given, and the null-conditional call covers the
        // unwired case.
        Service.Wired(LocMng.JumpLoc)?.Invoke(Location.City);
        Assert.Equal(Location.City, jumped);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_running_game_has_every_service_wired()
    {
        // The save is written during setup because Boot reads it. Its place and language put the
        // game past the title, where items, missions and travel can be scripted.
        using var t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng })));
        t.Boot();
        var (code, output) = t.Run("give Пистолет", "give Оазис", "mission add ВыходаНет", "goto Start", "wait 2");
        Assert.True(code == 0, output);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("is not wired", StringComparison.Ordinal));
    }
}
