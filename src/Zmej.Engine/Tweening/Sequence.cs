namespace Zmej.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. The sequence owns the time of its children:
/// each child is evaluated at the sequence's local time minus its own start.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> _tweens = new();
    private readonly List<(double At, Action Callback)> _callbacks = new();
    private double _length;
    private double _lastAppendAt;
    private double _lastLocal = -1;
    private long _lastLoop;

    public Sequence(object? target = null) : base(target, 0) { }

    /// <summary>The timeline's length: where its last part ends.</summary>
    public double Length => _length;

    public Sequence Append(Tween tween) => Insert(_length, tween, isAppend: true);

    /// <summary>Starts together with the part appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween, isAppend: true);

    public Sequence Insert(double at, Tween tween) => Insert(at, tween, isAppend: true);

    public Sequence AppendInterval(double seconds)
    {
        _length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public Sequence InsertCallback(double at, Action callback)
    {
        _callbacks.Add((at, callback));
        _length = Math.Max(_length, at);
        return this;
    }

    private Sequence Insert(double at, Tween tween, bool isAppend)
    {
        if (tween.Loops < 0)
            throw new ArgumentException("an endless tween cannot be part of a sequence");
        tween.InSequence = true;
        _tweens.Add((at, tween));
        if (isAppend)
            _lastAppendAt = at;
        _length = Math.Max(_length, at + tween.Delay + tween.TotalDuration);
        return this;
    }

    public override float Duration => (float)_length;

    private double LoopLength => _length;

    protected override void Apply(float t, float linear, long loop)
    {
        // Sequences run on linear time; the eased value is not used.
        var local = linear * LoopLength;
        if (loop != _lastLoop)
        {
            // A new pass: finish what the old pass left, then start the timeline from its top.
            RunTo(LoopLength);
            foreach (var (_, tw) in _tweens)
                tw.Rewind();
            _lastLocal = -1;
            _lastLoop = loop;
        }
        RunTo(local);
    }

    private void RunTo(double local)
    {
        foreach (var (at, tw) in _tweens)
        {
            if (local >= at)
                tw.Evaluate(Math.Min(local - at - tw.Delay, tw.TotalDuration));
        }
        foreach (var (at, cb) in _callbacks)
        {
            if (at > _lastLocal && at <= local)
                cb();
        }
        _lastLocal = local;
    }
}
