/*
 * Provides small windows for testing the window manager. ProbeWindow overrides the lifecycle calls
 * to write them to one static journal, and its subclasses differ in residency, scene group and
 * whether a view template exists. A test opens or closes probes and then compares the journal with
 * the order it expects.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

/// <summary>A window that writes each lifecycle call to a shared journal as "Class.Call".</summary>
public abstract class ProbeWindow : BaseWindow
{
    /// <summary>
    /// Shared by all probes and kept between calls, so a test clears it just before the step it
    /// wants to examine.
    /// </summary>
    public static readonly List<string> Journal = [];

    /// <summary>
    /// Runs after Update is noted, so whatever it opens is journalled behind that line.
    /// </summary>
    public Action<ProbeWindow>? onUpdate;

    public Button[] Buttons => buttonList;

    protected override void Awake()
    {
        // Noted before base.Awake, so calls made from inside it come after the Awake line.
        Note(nameof(Awake));
        base.Awake();
    }

    protected override void RegisterUIEvent() => Note(nameof(RegisterUIEvent));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void OnAddListener() => Note(nameof(OnAddListener));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnRemoveListener() => Note(nameof(OnRemoveListener));

    public override void Update(float deltaTime)
    {
        Note(nameof(Update));
        onUpdate?.Invoke(this);
    }

    public override void FixedUpdate() => Note(nameof(FixedUpdate));

    /// <summary>
    /// GetType gives the concrete class, so a LateProbe writes "LateProbe.Update" and not
    /// "ProbeWindow.Update".
    /// </summary>
    private void Note(string call) => Journal.Add(GetType().Name + "." + call);
}

/// <summary>
/// Resident and in the Enter group: closing it without destroy parks its view for reuse.
/// </summary>
public sealed class ResidentProbe : ProbeWindow
{
    public ResidentProbe()
    {
        resident = true;
        scenesType = ScenesType.Enter;
    }
}

/// <summary>
/// Not set as resident, so closing destroys its view. Its Game group keeps it open when the Enter
/// group is closed.
/// </summary>
public sealed class PassingProbe : ProbeWindow
{
    public PassingProbe() => scenesType = ScenesType.Game;
}

public sealed class LateProbe : ProbeWindow;

public sealed class ViewlessProbe : ProbeWindow;
