namespace Zmej.Engine.Audio;

/// <summary>
/// How loud each kind of sound is made, in LUFS (integrated, as <see cref="Loudness"/> measures),
/// the one place these levels are set. Fight and story effects stand a few LU above the music, so
/// an effect over it is heard without the sum passing full scale most of the time; interface
/// ticks sit just under the music; ambience is a bed under everything.
/// Whatever still stacks past full scale, the mixer's limiter eases down (<see cref="PeakLimiter"/>).
/// </summary>
public static class LoudnessTargets
{
    /// <summary>How far a clip may end up from its kind's level.</summary>
    public const double Tolerance = 1.5;

    /// <summary>The peak no clip is made louder than, in dBFS.</summary>
    public const float ClipCeilingDb = -1f;

    public static double Lufs(SoundKind kind) => kind switch
    {
        SoundKind.Music => -20,
        SoundKind.Fight => -17,
        SoundKind.Story => -18,
        SoundKind.Ui => -21,
        SoundKind.Ambience => -24,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The name a recipe writes ("music", "ui", "fight", "story", "ambience").</summary>
    public static string Name(SoundKind kind) => kind.ToString().ToLowerInvariant();

    public static SoundKind? Parse(string? name) =>
        Enum.TryParse<SoundKind>(name, ignoreCase: true, out var kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _) ? kind : null;

    /// <summary>
    /// The kind a clip is without saying: music under music/, fight sounds under sfx/fight/, the
    /// prison's doors, crashes and tools under sfx/prison/ are story effects, and the sounds of the
    /// other games in their own folders under sfx/ are interface feedback. Loose sounds in sfx/
    /// name their kind.
    /// </summary>
    public static SoundKind? ByFolder(string clipName)
    {
        if (clipName.StartsWith("music/", StringComparison.Ordinal))
            return SoundKind.Music;
        if (clipName.StartsWith("sfx/fight/", StringComparison.Ordinal))
            return SoundKind.Fight;
        if (clipName.StartsWith("sfx/prison/", StringComparison.Ordinal))
            return SoundKind.Story;
        if (clipName.StartsWith("sfx/", StringComparison.Ordinal) && clipName.IndexOf('/', 4) > 0)
            return SoundKind.Ui;
        return null;
    }
}
