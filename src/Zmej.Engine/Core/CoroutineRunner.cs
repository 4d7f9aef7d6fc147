namespace Zmej.Engine;

/// <summary>Steps every running coroutine once per frame, after the components' updates.</summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _added = new();

    public int Count => _running.Count + _added.Count;

    internal void Add(Coroutine co) => _added.Add(co);

    internal void Tick(double now)
    {
        // Routines started during this frame already ran their first step.
        var fresh = _added.ToArray();
        _added.Clear();
        foreach (var co in _running)
            co.Step(now);
        _running.RemoveAll(c => !c.IsRunning);
        foreach (var co in fresh)
            if (co.IsRunning)
                _running.Add(co);
    }

    internal void Clear()
    {
        _running.Clear();
        _added.Clear();
    }
}
