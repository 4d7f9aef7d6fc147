namespace Zmej.Engine.Tweening;

/// <summary>
/// Something that changes over game time. A tween keeps its absolute start time and is evaluated
/// from the clock each frame, so its value at any time is exact whatever the frame rate.
/// It dies with its target: once the target node or component is destroyed, it stops silently.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private int _loops = 1;

    private readonly float _duration;

    protected Tween(object? target, float duration)
    {
        Target = target;
        _duration = MathF.Max(0, duration);
    }

    public object? Target { get; }

    /// <summary>
    /// What of the target it changes (<see cref="TweenProperty"/>); a newer tween on the same
    /// target and property ends this one. Null for tweens that share nothing.
    /// </summary>
    public string? Property { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public virtual float Duration => _duration;
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Loop count; -1 loops for ever.</summary>
    public int Loops => _loops;

    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Set when the tween is scheduled; tweens inside a sequence are driven by it instead.</summary>
    internal double StartTime;
    internal bool InSequence;
    private bool _started;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Total length of all loops without the delay; infinity for endless loops.</summary>
    public double TotalDuration => _loops < 0 ? double.PositiveInfinity : (double)Duration * _loops;

    public void Kill(bool complete = false)
    {
        if (IsKilled || IsComplete)
            return;
        if (complete)
        {
            Finish();
            return;
        }
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>Jumps to the end at once and runs the completion callback.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Makes a finished tween playable again, keeping its captured start (for looping sequences).</summary>
    internal void Rewind()
    {
        if (IsKilled)
            return;
        IsComplete = false;
        IsPlaying = true;
    }

    internal bool TargetAlive => Target switch
    {
        null => true,
        Node n => n.IsAlive,
        Component c => c.IsAlive,
        _ => true,
    };

    /// <summary>Evaluates at <paramref name="elapsed"/> seconds after the end of the delay.</summary>
    internal void Evaluate(double elapsed)
    {
        if (IsKilled || IsComplete)
            return;
        if (!TargetAlive)
        {
            IsKilled = true;
            return;
        }
        if (elapsed < 0)
            return;
        if (!_started)
        {
            _started = true;
            Begin();
        }
        if (_loops > 0 && elapsed >= TotalDuration)
        {
            Finish();
            return;
        }
        ApplyAt(elapsed);
        _onUpdate?.Invoke();
    }

    private void ApplyAt(double elapsed)
    {
        if (Duration <= 0)
        {
            ApplyProgress(1, 0);
            return;
        }
        var loop = (long)Math.Floor(elapsed / Duration);
        var local = (float)((elapsed - loop * Duration) / Duration);
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        ApplyProgress(backwards ? 1 - local : local, loop);
    }

    private void ApplyProgress(float linear, long loop)
    {
        Apply(Easing.Evaluate(Ease, linear), linear, loop);
    }

    private void Finish()
    {
        if (IsComplete || IsKilled)
            return;
        if (!TargetAlive)
        {
            IsKilled = true;
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }
        // Where the last loop ends: a yoyo with an even count comes back to the start.
        var loops = _loops < 0 ? 1 : _loops;
        var back = LoopType == LoopType.Yoyo && loops % 2 == 0;
        Apply(back ? 0 : 1, back ? 0 : 1, loops - 1);
        IsComplete = true;
        IsPlaying = false;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    /// <summary>Called once, when the delay is over: start values are captured here.</summary>
    protected virtual void Begin() { }

    /// <summary>Sets the target to eased progress <paramref name="t"/> (0 start, 1 end).</summary>
    protected abstract void Apply(float t, float linear, long loop);
}
