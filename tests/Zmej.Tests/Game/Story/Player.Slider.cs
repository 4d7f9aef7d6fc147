using Zmej.Game.Minigames.Slider;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    /// <summary>Inside the target window, with a margin for the frame the tap lands in.</summary>
    public static bool InZone(float x) => x > SliderRules.WindowMin + 8 && x < SliderRules.WindowMax - 8;

    /// <summary>
    /// Plays the slider that is opening or open: up to <paramref name="taps"/> times it waits,
    /// frame by frame, for the arrow to stand where <paramref name="tapAt"/> holds (in the zone
    /// unless told otherwise) and taps, then waits out the marks' blink; then for the screen to go.
    /// </summary>
    public void Slider(Func<float, bool>? tapAt = null, int taps = 40)
    {
        tapAt ??= InZone;
        WaitFor(() => SliderGame.Static is { Sweeping: true }, "the slider to sweep", 3);
        for (var i = 0; i < taps && SliderGame.Static is { Ended: false } game; i++)
        {
            WaitFor(() => tapAt(game.ArrowX), "the arrow to reach the spot", 5);
            Run("tap " + SliderBuilder.TapName, "wait 1.2");
        }
        WaitFor(() => SliderGame.Static == null, "the slider to close", 5);
    }
}
