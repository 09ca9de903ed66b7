namespace QOR.Engine;

/// <summary>The clock of one world: frame time, fixed step and the time since start, advanced only by the host.</summary>
public sealed class Clock
{
    /// <summary>Seconds of the frame being run.</summary>
    public float deltaTime { get; internal set; }

    public float fixedDeltaTime { get; } = 0.02f;

    /// <summary>Seconds of frame time since the world started, as of the current frame.</summary>
    public double time { get; internal set; }

    public int frameCount { get; internal set; }
}

/// <summary>The current world's clock, for game code.</summary>
public static class Time
{
    public static float deltaTime => World.Current.Time.deltaTime;

    public static float fixedDeltaTime => World.Current.Time.fixedDeltaTime;

    public static float time => (float)World.Current.Time.time;

    public static int frameCount => World.Current.Time.frameCount;
}
