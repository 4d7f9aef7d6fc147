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
        // A routine started this frame already ran its first step; its waits guard against
        // finishing in the frame they began.
        _running.AddRange(_added);
        _added.Clear();
        foreach (var co in _running)
            co.Step(now);
        _running.RemoveAll(c => !c.IsRunning);
    }

    internal void Clear()
    {
        _running.Clear();
        _added.Clear();
    }
}
