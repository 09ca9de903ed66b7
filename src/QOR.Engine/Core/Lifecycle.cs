namespace QOR.Engine;

/// <summary>Runs the lifecycle calls of every component of one world and keeps the list of live components.</summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component?> _live = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Node> _pendingDestroy = new();
    /// <summary>
    /// Number of null slots in _live: Hide adds one, Compact resets it to zero. Five slots with two
    /// holes give a LiveCount of 3.
    /// </summary>
    private int _holes;

    internal Lifecycle(World world) => _world = world;

    public int LiveCount => _live.Count - _holes;

    internal void Activate(Node node)
    {
        // Indexed because Awake or OnEnable may add components to this node, which would break a
        // foreach. Reaching one already activated does nothing, as awoken and shown are set.
        for (var i = 0; i < node.components.Count; i++) Activate(node.components[i]);
    }

    internal void Activate(Component c)
    {
        if (c.IsDestroyed || c.node is not { ActiveInHierarchy: true }) return;
        if (!c.awoken)
        {
            // Set before the call, so an Awake that throws or leads back here is not run twice.
            c.awoken = true;
            Call(c, nameof(Component.Awake), static x => x.Awake());
        }
        Show(c);
    }

    internal void Deactivate(Node node)
    {
        _world.Routines.StopAllOn(node);
        for (var i = 0; i < node.components.Count; i++) Hide(node.components[i]);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Enabled) Activate(c);
        else Hide(c);
    }

    private void Show(Component c)
    {
        // Checked again because Awake may have disabled the component or deactivated its node.
        if (c.shown || !c.Enabled || c.node is not { ActiveInHierarchy: true }) return;
        c.shown = true;
        c.liveIndex = _live.Count;
        _live.Add(c);
        // Hiding and showing again before Start queues the component twice; RunStarts skips the
        // second entry because started is set by then.
        if (!c.started) _pendingStart.Add(c);
        Call(c, nameof(Component.OnEnable), static x => x.OnEnable());
    }

    private void Hide(Component c)
    {
        if (!c.shown) return;
        c.shown = false;
        _live[c.liveIndex] = null;
        c.liveIndex = -1;
        _holes++;
        _world.Routines.StopAll(c);
        Call(c, nameof(Component.OnDisable), static x => x.OnDisable());
    }

    internal void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            Call(c, nameof(Component.Start), static x => x.Start());
        }
        // Hidden components that have not started stay queued for a later frame.
        _pendingStart.RemoveAll(static c => c.started || c.IsDestroyed);
    }

    internal void RunFixedUpdates() => ForEachLive(fixedStep: true);

    internal void RunUpdates() => ForEachLive(fixedStep: false);

    // Components shown during the walk are appended and wait for the next frame, after their Start. A component whose
    // class does not override the call is passed over (see FrameCalls).
    private void ForEachLive(bool fixedStep)
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c is not { started: true }) continue;
            if (fixedStep && c.frameCalls.FixedUpdate) Call(c, nameof(Component.FixedUpdate), static x => x.FixedUpdate());
            else if (!fixedStep && c.frameCalls.Update) Call(c, nameof(Component.Update), static x => x.Update());
        }
    }

    /// <summary>
    /// The least <see cref="Component.SecondsUntilDue"/> of the live components with per-frame calls; 0 while any waits
    /// to start or be destroyed. One hidden or disabled again before its start waits for its node to be shown, which
    /// takes a frame of its own, so it keeps no frame due.
    /// </summary>
    internal double SecondsUntilDue()
    {
        if (AnyToStart() || _pendingDestroy.Count > 0) return 0;
        var due = double.PositiveInfinity;
        foreach (var c in _live)
            if (c is { started: true } && (c.frameCalls.Update || c.frameCalls.FixedUpdate)) due = Math.Min(due, c.SecondsUntilDue);
        return due;
    }

    private bool AnyToStart()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
            if (_pendingStart[i] is { started: false, IsDestroyed: false, IsActiveAndEnabled: true }) return true;
        return false;
    }

    internal void QueueDestroy(Node node) => _pendingDestroy.Add(node);

    /// <summary>Destroys what was queued during the frame (and what those destructions queue in turn), then compacts the live list.</summary>
    internal void FlushDestroyed()
    {
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        Compact();
    }

    internal void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        node.PendingDestroy = true;
        // Must precede MarkDestroyed, so that OnDisable runs across the subtree before any
        // OnDestroy.
        node.SetActive(false);
        MarkDestroyed(node);
        node.RemoveFromTree();
    }

    private void MarkDestroyed(Node node)
    {
        foreach (var child in node.Children) MarkDestroyed(child);
        foreach (var c in node.components)
        {
            // A component that never woke gets no OnDestroy.
            if (c.awoken) Call(c, nameof(Component.OnDestroy), static x => x.OnDestroy());
            c.IsDestroyed = true;
        }
        node.IsDestroyed = true;
    }

    private void Compact()
    {
        if (_holes == 0) return;
        _live.RemoveAll(static c => c == null);
        // With [A, null, B], B moves from slot 2 to 1, and Hide needs the new index.
        for (var i = 0; i < _live.Count; i++) _live[i]!.liveIndex = i;
        _holes = 0;
    }

    private void Call(Component c, string what, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            _world.Log.Exception($"{c.GetType().Name}.{what} on \"{c.node?.name}\"", ex);
        }
    }
}
