namespace QOR.ArtGen.Core;

/// <summary>A small deterministic random source (SplitMix64); every picture seeds its own.</summary>
public sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An integer in [0, n).</summary>
    public int Int(int n) => (int)(Next() % (ulong)n);

    /// <summary>An integer in [lo, hi].</summary>
    public int Range(int lo, int hi) => lo + Int(hi - lo + 1);

    /// <summary>True with probability p (p in percent).</summary>
    public bool Chance(int percent) => Int(100) < percent;

    /// <summary>A double in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));
}
