/*
 * Checks that coroutines follow the game clock and the life of the component that started them.
 * Each test puts an empty Host component on a node in a fresh fixture, starts a routine there and
 * advances frames by hand, so a wait of a second costs no real second.
 */
using Zmej.Engine;

namespace Zmej.Tests.Engine;

public sealed class CoroutineTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Host : Component { }

    /// <summary>
    /// An iterator, so nothing in it runs until the scheduler first steps it; the action runs on
    /// the step after the wait.
    /// </summary>
    private static IEnumerator<Wait> After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    [Fact]
    public void Wait_runs_its_action_after_its_game_time()
    {
        var host = _f.Node().AddComponent<Host>();
        var ranAt = -1.0;
        host.StartCoroutine(After(1, () => ranAt = _f.Runtime.Clock.Time));
        _f.Run(0.9);
        Assert.Equal(-1, ranAt);
        _f.Run(0.2);
        // The runs add up to 54 + 12 = 66 frames, or 1.1 s. The 0.02 of slack is just over one
        // frame of 1/60 s.
        Assert.InRange(ranAt, 1.0, 1.02);
    }

    [Fact]
    public void Wait_never_runs_when_its_component_died_first()
    {
        var host = _f.Node().AddComponent<Host>();
        var ran = false;
        host.StartCoroutine(After(1, () => ran = true));
        _f.Run(0.5);
        Objects.Destroy(host.Node);
        _f.Run(2);
        Assert.False(ran);
        // The routine must also leave the scheduler, not merely be skipped.
        Assert.Equal(0, _f.Runtime.Coroutines.Count);
    }

    [Fact]
    public void Deactivating_the_node_stops_its_routines_for_good()
    {
        var host = _f.Node().AddComponent<Host>();
        var ran = false;
        host.StartCoroutine(After(1, () => ran = true));
        host.Node.SetActive(false);
        _f.Run(0.5);
        host.Node.SetActive(true);
        // Runs well past the original second, so a wait that was only paused would show itself
        // here.
        _f.Run(2);
        Assert.False(ran);
    }

    [Fact]
    public void Frame_wait_resumes_on_the_next_frame()
    {
        var host = _f.Node().AddComponent<Host>();
        var steps = new List<long>();
        IEnumerator<Wait> Routine()
        {
            steps.Add(_f.Runtime.Clock.Frame);
            yield return Wait.Frame;
            steps.Add(_f.Runtime.Clock.Frame);
        }
        host.StartCoroutine(Routine());
        _f.Frame();
        _f.Frame();
        Assert.Equal(2, steps.Count);
        // Compares the difference of frame numbers, so it does not matter whether the first step
        // runs inside StartCoroutine or on the first frame.
        Assert.Equal(steps[0] + 1, steps[1]);
    }
}
