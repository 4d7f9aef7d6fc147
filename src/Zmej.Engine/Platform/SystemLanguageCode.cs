namespace Zmej.Engine.Platform;

/// <summary>
/// The system language as the game speaks of it: a two-letter lower-case ISO code. Regional
/// forms ("pt-BR", "pt_BR.UTF-8") give their language; anything unusable gives English.
/// </summary>
public static class SystemLanguageCode
{
    public const string Fallback = "en";

    public static string Normalize(string? code)
    {
        code = code?.Trim().ToLowerInvariant() ?? "";
        // The invariant culture says "iv"; a machine without a language speaks English here.
        if (code.Length == 2 && code != "iv" && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]))
            return code;
        if (code.Length > 2 && code[2] is '-' or '_' or '.' && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]))
            return code[..2];
        return Fallback;
    }
}
