namespace QOR.Engine;

/// <summary>What a stepped routine waits for before its next step.</summary>
public abstract class Wait
{
    /// <summary>Resume at the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume at the first frame at which <paramref name="seconds"/> of frame time have passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resume at the first frame at which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resume at the first frame after <paramref name="task"/> has finished.</summary>
    public static Wait ForTask(Task task) => new UntilWait(() => task.IsCompleted);

    internal abstract void Begin(double now);

    internal abstract bool IsOver(double now);

    /// <summary>The frame time from which the wait may be over; minus infinity for a wait asked every frame.</summary>
    internal virtual double DueAt => double.NegativeInfinity;

    private sealed class FrameWait : Wait
    {
        internal override void Begin(double now) { }

        internal override bool IsOver(double now) => true;
    }

    private sealed class SecondsWait(float seconds) : Wait
    {
        private double _until;

        internal override void Begin(double now) => _until = now + seconds;

        // A small tolerance so that waits of 0.2 s in steps of 0.02 s end on the tenth step, not the eleventh.
        internal override bool IsOver(double now) => now >= _until - 1e-6;

        internal override double DueAt => _until - 1e-6;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(double now) { }

        internal override bool IsOver(double now) => condition();
    }
}
