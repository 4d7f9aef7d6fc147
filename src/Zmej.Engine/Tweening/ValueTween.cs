/*
 * Begin captures the start value through the getter, and each Apply blends from it to the fixed
 * end with the supplied lerp and hands the result to the setter.
 */
namespace Zmej.Engine.Tweening;

/// <summary>Moves one value from wherever it is when the tween begins to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private readonly bool _hasFrom;

    public ValueTween(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
    }

    public ValueTween(object? target, T from, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : this(target, () => from, set, end, duration, lerp)
    {
        _start = from;
        // Tells Begin to keep the start stored here instead of calling the getter.
        _hasFrom = true;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
            _start = _get();
    }

    /// <summary>
    /// The factor goes to the lerp unclamped; the linear and loop arguments are ignored.
    /// </summary>
    protected override void Apply(float t, float linear, long loop) => _set(_lerp(_start, _end, t));
}
