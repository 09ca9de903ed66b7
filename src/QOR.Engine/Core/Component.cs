namespace QOR.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the node is first active in its scene (at once when added to an active node,
/// deferred until activation otherwise).</item>
/// <item><see cref="OnEnable"/>: right after <see cref="Awake"/>, and each time the node becomes active again.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame after the component was first shown, before any
/// <see cref="FixedUpdate"/> or <see cref="Update"/> of that frame.</item>
/// <item><see cref="FixedUpdate"/>: every fixed step (<see cref="Time.fixedDeltaTime"/>, 0.02 s), zero or more times a frame, before the frame's updates.</item>
/// <item><see cref="Update"/>: every frame while active. Stepped routines resume after all updates of the frame.</item>
/// <item><see cref="OnDisable"/>: when the node stops being active (hidden, re-parented under an inactive node, or destroyed).</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the node was destroyed, for components that had woken.</item>
/// </list>
/// Within one activation, a node's components are called in the order they were added, parents before children.
/// An exception from any of these calls is written to the debug log as one line and the frame goes on.
/// Routines run only while the node is active: hiding or destroying the node ends them.
/// </summary>
public abstract class Component
{
    internal Node? node;
    internal bool awoken;
    internal bool started;
    internal bool shown;
    internal int liveIndex = -1;
    internal readonly FrameCalls frameCalls;
    private bool _enabled = true;

    protected Component() => frameCalls = FrameCalls.Of(GetType());

    /// <summary>The node this component is attached to.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its node but gets no updates; switching it calls OnDisable or OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (node is { ActiveInHierarchy: true }) node.Scene!.World.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component is enabled on an active node.</summary>
    public bool IsActiveAndEnabled => _enabled && shown;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>
    /// How many seconds of frame time this component's <see cref="Update"/> and <see cref="FixedUpdate"/> can go
    /// without being called and nothing change, unless input comes first: a host may sleep that long and then hand
    /// the whole wait on as one frame. 0, the default, asks for every frame; a component that only answers input or
    /// follows what other frames change says <see cref="double.PositiveInfinity"/>.
    /// </summary>
    public virtual double SecondsUntilDue => 0;

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy made by <see cref="Node.Instantiate"/>, after references are redirected; clear run-time state here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Starts a stepped routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.node = null;
        copy.awoken = false;
        copy.started = false;
        copy.shown = false;
        copy.liveIndex = -1;
        copy.IsDestroyed = false;
        return copy;
    }
}
