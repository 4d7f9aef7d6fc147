/*
 * Drives a whole booted game with seeded random input, one frame at a time, and then examines the
 * log, the live record and the save file. Each case pairs a seed with a system language, so
 * different texts and layouts are met too. Exceptions fail the test directly, and errors that were
 * only logged are found afterwards.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;

namespace Zmej.Tests.Game;

/// <summary>Random taps, drags and keys for thousands of frames: nothing may throw, and the record stays sound.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1, "de")]
    [InlineData(2, "ru")]
    [InlineData(3, "pt")]
    [InlineData(4, "es")]
    [InlineData(5, "en")]
    public void Random_play_never_throws_and_keeps_the_record_sound(int seed, string language)
    {
        using var t = new TestHost(new GameOptions { Seed = seed }, p => p.SystemLanguage = language);
        // The same seed feeds the game and the input, so a failing case can be run again.
        var rng = new Random(seed);
        var platform = t.Host.Platform;
        Key[] keys = { Key.Space, Key.Enter, Key.Escape, Key.Tab };
        for (var frame = 0; frame < 3000; frame++)
        {
            // One roll picks at most one action: about 6% taps, 1% drags, 0.5% keys and 0.05%
            // pauses, or roughly 180, 30, 15 and 1 or 2 over 3000 frames. The other frames just
            // run.
            var roll = rng.NextDouble();
            var p = new Vector2(rng.Next(0, 1920), rng.Next(0, 1080));
            if (roll < 0.06)
            {
                platform.QueuePointer(p, true);
                platform.QueuePointer(p, false);
            }
            else if (roll < 0.07)
            {
                var q = new Vector2(rng.Next(0, 1920), rng.Next(0, 1080));
                // Seven points from p to q, with the pointer down for the first six and released
                // at the last, where i / 6 is 1.
                for (var i = 0; i <= 6; i++)
                    platform.QueuePointer(Vector2.Lerp(p, q, i / 6f), i < 6);
            }
            else if (roll < 0.075)
                platform.QueueKey(keys[rng.Next(keys.Length)]);
            else if (roll < 0.0755)
                t.Host.Runtime.Raise(Zmej.Engine.Platform.AppEvent.Pause);
            t.Host.Step();
        }
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("error:"));
        var s = SS.sv;
        Assert.True(Enum.IsDefined(s.CrntLoc));
        Assert.True(Enum.IsDefined(s.Lang));
        Assert.All(s.Items, i => Assert.True(i.Cound >= 1));
        Assert.InRange(s.HealthFill, 0, 1);
        Assert.Equal(s.Dialogs.Count, s.Dialogs.Select(d => d.Name).Distinct().Count());
        Assert.True(s.Coins >= 0, $"coins {s.Coins}");
        SS.Flush();
        // The result is not used; the check is that reading the file back does not throw.
        if (File.Exists(t.SavePath))
            SaveJson.Read(File.ReadAllText(t.SavePath));
    }
}
