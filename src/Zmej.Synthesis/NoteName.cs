using System.Globalization;

namespace Zmej.Synthesis;

/// <summary>Note names such as "A4" (440 Hz), "C#3", "Eb2", or a plain frequency such as "110hz".</summary>
internal static class NoteName
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static bool TryParse(string text, out float hertz)
    {
        hertz = 0;
        var s = text.Trim();
        if (s.EndsWith("hz", StringComparison.OrdinalIgnoreCase))
        {
            return float.TryParse(s[..^2], NumberStyles.Float, CultureInfo.InvariantCulture, out hertz)
                && hertz is > 0 and < 100000;
        }
        if (s.Length < 2)
            return false;
        var letter = char.ToUpperInvariant(s[0]);
        if (letter is < 'A' or > 'G')
            return false;
        var semitone = Steps[letter - 'A'];
        var i = 1;
        for (; i < s.Length && (s[i] == '#' || s[i] == 'b'); i++)
            semitone += s[i] == '#' ? 1 : -1;
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 10)
            return false;
        var midi = (octave + 1) * 12 + semitone;
        hertz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
