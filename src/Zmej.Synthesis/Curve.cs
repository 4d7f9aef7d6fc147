/*
 * Interpolates between breakpoints in two ways: At finds the segment for a single time by binary
 * search, while Fill walks the segments once for a run of evenly spaced times.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>Breakpoints (time in seconds, value), straight lines between them, flat outside.</summary>
internal sealed class Curve
{
    private readonly double[] _times;
    private readonly float[] _values;

    /// <summary>
    /// Needs at least one point, times in ascending order and a value for each time.
    /// </summary>
    public Curve(double[] times, float[] values)
    {
        _times = times;
        _values = values;
    }

    public double EndTime => _times[^1];

    public float At(double t)
    {
        if (t <= _times[0])
            return _values[0];
        if (t >= _times[^1])
            return _values[^1];
        var i = Array.BinarySearch(_times, t);
        if (i >= 0)
            return _values[i];
        // A miss gives the complement of the next larger index: with times 0, 1, 3 and t = 2 that
        // is 2, and f is 0.5.
        i = ~i;
        var f = (float)((t - _times[i - 1]) / (_times[i] - _times[i - 1]));
        return _values[i - 1] + (_values[i] - _values[i - 1]) * f;
    }

    /// <summary>Fills <paramref name="dst"/> with the curve sampled from <paramref name="t0"/> every <paramref name="dt"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(float[] dst, int from, int to, double t0, double dt)
    {
        var k = 0;
        for (var i = from; i < to; i++)
        {
            var t = t0 + (i - from) * dt;
            // k counts the points at or before t and only moves forward, so dt must not be
            // negative. Points sharing a time are passed together, so the last one's value wins
            // and the divisor below is not zero.
            while (k < _times.Length && _times[k] <= t)
                k++;
            if (k == 0)
                dst[i] = _values[0];
            else if (k == _times.Length)
                dst[i] = _values[^1];
            else
            {
                var f = (float)((t - _times[k - 1]) / (_times[k] - _times[k - 1]));
                dst[i] = _values[k - 1] + (_values[k] - _values[k - 1]) * f;
            }
        }
    }
}
