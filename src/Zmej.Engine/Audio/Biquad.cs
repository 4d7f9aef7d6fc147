namespace Zmej.Engine.Audio;

/// <summary>One second-order filter section (direct form I), for measuring clips.</summary>
internal struct Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        (_b0, _b1, _b2, _a1, _a2) = (b0, b1, b2, a1, a2);
        _x1 = _x2 = _y1 = _y2 = 0;
    }

    /// <summary>A Butterworth-style high-pass at <paramref name="hz"/> with quality <paramref name="q"/>.</summary>
    public static Biquad HighPass(double hz, double q, int rate)
    {
        var k = Math.Tan(Math.PI * hz / rate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1 / a0, -2 / a0, 1 / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public double Next(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
