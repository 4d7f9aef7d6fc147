namespace Zmej.Bench;

/// <summary>The middle of a few block results: one slow block (a background job, the X server) does not move it.</summary>
public static class Median
{
    public static double Of(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
