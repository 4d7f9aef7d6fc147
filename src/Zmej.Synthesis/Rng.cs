namespace Zmej.Synthesis;

/// <summary>
/// Small seeded generator (SplitMix64). Our own, so a recipe renders the same samples on every
/// runtime version, which System.Random does not promise.
/// </summary>
internal struct Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>A generator for one part of a recipe, independent of how many draws the others make.</summary>
    public static Rng For(long seed, int part, int subpart = 0) =>
        new((ulong)seed * 0x9E3779B97F4A7C15UL ^ (ulong)(part + 1) * 0xD1B54A32D192ED03UL ^ (ulong)(subpart + 1) * 0x8CB92BA72F3D8DD7UL);

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float low, float high) => low + (high - low) * NextFloat();

    public int Below(int count) => (int)((Next() >> 33) % (ulong)count);
}
