namespace QOR.Engine;

/// <summary>Steps every running routine once a frame, after the frame's updates.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = new();

    internal RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            _world.Log.Write($"Routine not started: {owner.GetType().Name} on an inactive node.");
            routine.IsRunning = false;
            return routine;
        }
        if (Advance(routine)) _running.Add(routine);
        return routine;
    }

    /// <summary>The earliest frame time at which a running routine may step; infinity when none runs.</summary>
    internal double NextDueAt()
    {
        var due = double.PositiveInfinity;
        foreach (var routine in _running)
            if (routine.IsRunning) due = Math.Min(due, routine.Current?.DueAt ?? double.NegativeInfinity);
        return due;
    }

    internal void StopAll(Component owner)
    {
        // Only flags change here, since a step may call this while Step walks the list by index.
        foreach (var routine in _running)
            if (routine.Owner == owner) routine.IsRunning = false;
    }

    internal void StopAllOn(Node node)
    {
        foreach (var routine in _running)
            if (routine.Owner.node == node) routine.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next frame.</summary>
    internal void Step()
    {
        // Steps may append to the list through Start, so the count is taken first: with 3 routines
        // listed, one added at index 3 is first looked at next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            // An inactive owner ends the routine for good; enabling it again does not resume it.
            if (!routine.IsRunning || !routine.Owner.IsActiveAndEnabled) { routine.IsRunning = false; continue; }
            if (IsDue(routine)) Advance(routine);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    // A condition that throws ends its routine like a step that throws.
    private bool IsDue(Routine routine)
    {
        try
        {
            return routine.Current == null || routine.Current.IsOver(_world.Time.time);
        }
        catch (Exception ex)
        {
            Fail(routine, ex);
            return false;
        }
    }

    private bool Advance(Routine routine)
    {
        try
        {
            if (!routine.Steps.MoveNext())
            {
                routine.IsRunning = false;
                return false;
            }
            // A null step waits one frame. Timed waits count from here: 0.2 s begun at 1.0 is over
            // at about 1.2.
            routine.Current = routine.Steps.Current ?? Wait.Frame;
            routine.Current.Begin(_world.Time.time);
            return routine.IsRunning;
        }
        catch (Exception ex)
        {
            Fail(routine, ex);
            return false;
        }
    }

    private void Fail(Routine routine, Exception ex)
    {
        _world.Log.Exception(routine.Owner.GetType().Name + " routine", ex);
        routine.IsRunning = false;
    }
}
