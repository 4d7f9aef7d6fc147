namespace Zmej.Engine;

/// <summary>A routine stepped by the runtime; owned by the component that started it.</summary>
public sealed class Coroutine
{
    private readonly IEnumerator<Wait> _routine;
    private Wait? _wait;
    private long _startedFrame;

    internal Coroutine(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        _routine = routine;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.Coroutines?.Remove(this);
    }

    /// <summary>Advances until the next unfinished wait. Returns false once finished.</summary>
    internal bool Step(double now)
    {
        if (!IsRunning)
            return false;
        if (!Owner.CanRunCoroutines)
        {
            Stop();
            return false;
        }
        if (_wait != null)
        {
            // A frame wait started this frame must not finish in the same frame.
            if (_wait == Wait.Frame && _startedFrame == Owner.Clock.Frame)
                return true;
            if (!_wait.IsOver(now))
                return true;
        }
        while (true)
        {
            bool more;
            try
            {
                more = _routine.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"coroutine of {Owner.GetType().Name} on '{Owner.Node?.Name}' failed: {e}");
                more = false;
            }
            if (!more || !IsRunning || !Owner.CanRunCoroutines)
            {
                Stop();
                return false;
            }
            _wait = _routine.Current ?? Wait.Frame;
            _wait.Begin(now);
            _startedFrame = Owner.Clock.Frame;
            if (_wait == Wait.Frame || !_wait.IsOver(now))
                return true;
        }
    }
}
