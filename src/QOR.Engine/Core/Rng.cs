namespace QOR.Engine;

/// <summary>Random values for game code, from a source that tests can seed.</summary>
public static class Rng
{
    /// <summary>A value in [0, 1].</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => World.Current.Random.Next(min, maxExclusive);
}
