using System.Numerics;

namespace Zmej.Engine.Tweening;

/// <summary>Runs every scheduled tween from the game clock.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();
    private readonly GameClock _clock;

    public TweenManager(GameClock clock)
    {
        _clock = clock;
    }

    public int Count => _active.Count + _added.Count;

    /// <summary>
    /// Schedules a tween to begin now (plus its delay). Given a property, it ends every older
    /// tween on the same target and property: two tweens never fight over one value.
    /// </summary>
    public T Play<T>(T tween, string? property = null) where T : Tween
    {
        if (property != null)
        {
            tween.Property = property;
            if (tween.Target != null)
            {
                EndOlder(_active, tween);
                EndOlder(_added, tween);
            }
        }
        tween.StartTime = _clock.Time;
        _added.Add(tween);
        return tween;
    }

    private static void EndOlder(List<Tween> tweens, Tween newer)
    {
        foreach (var t in tweens)
            if (ReferenceEquals(t.Target, newer.Target) && t.Property == newer.Property)
                t.Kill();
    }

    /// <summary>A timeline on <paramref name="target"/>; with a property, it replaces and is replaced like a tween.</summary>
    public Sequence Sequence(object? target = null, string? property = null) => Play(new Sequence(target), property);

    public ValueTween<float> Float(object? target, Func<float> get, Action<float> set, float end, float duration, string? property = null) =>
        Play(new ValueTween<float>(target, get, set, end, duration, Lerp), property);

    public ValueTween<Vector2> Vector(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, string? property = null) =>
        Play(new ValueTween<Vector2>(target, get, set, end, duration, Vector2.Lerp), property);

    public ValueTween<Color> Color(object? target, Func<Color> get, Action<Color> set, Color end, float duration, string? property = null) =>
        Play(new ValueTween<Color>(target, get, set, end, duration, Engine.Color.Lerp), property);

    /// <summary>Kills every tween on <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in _active.Concat(_added).ToArray())
        {
            if (!ReferenceEquals(t.Target, target) || t.IsKilled || t.IsComplete)
                continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void Clear()
    {
        _active.Clear();
        _added.Clear();
    }

    internal void Tick()
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        var now = _clock.Time;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsPlaying || t.IsKilled || t.IsComplete)
                continue;
            try
            {
                t.Evaluate(now - t.StartTime - t.Delay);
            }
            catch (Exception e)
            {
                // A failing callback must not take the frame down with it.
                Log.Error($"tween on {t.Target ?? "nothing"} failed: {e}");
                t.Kill();
            }
        }
        _active.RemoveAll(t => t.IsKilled || t.IsComplete);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
