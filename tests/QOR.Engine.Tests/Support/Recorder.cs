/*
 * Records lifecycle calls in order, and can fail on purpose in a chosen one; several recorders
 * given the same journal show how their calls interleave.
 */
namespace QOR.Engine.Tests;

/// <summary>Writes each lifecycle call it receives to a shared journal as "name.Call".</summary>
public sealed class Recorder : Component
{
    public List<string> journal = new();
    public string label = "R";
    /// <summary>
    /// Name of the call that should throw, such as "Update"; null for none.
    /// </summary>
    public string? throwIn;

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string call)
    {
        // Written before the throw, so a failing call still appears in the journal.
        journal.Add($"{label}.{call}");
        if (call == throwIn) throw new InvalidOperationException($"{label} fails in {call}");
    }
}
