using QOR.Controls;
using QOR.Manager;

/// <summary>
/// The keyboard presses the level screen's buttons: arrows and W/A/S/D the directions, Esc the return button, F5 and
/// F9 the save and load buttons; V shows or hides the map's damage numbers (undo's keys are the undo part's). Like a
/// click, a key does nothing while another window stands over the level. A direction held down steps again after
/// <see cref="RepeatDelaySeconds"/>, then at the walk's pace; one direction pressed while a key's step still runs (the
/// input mask is up) is kept and played when it ends, and further presses meanwhile are dropped. A walk started by a
/// click takes no keys, as it takes no clicks.
/// </summary>
public partial class PanelFight
{
    public const float RepeatDelaySeconds = 0.35f;

    private static readonly (GameAction step, string button)[] DirectionButtons =
    [
        (GameAction.StepUp, "Up"), (GameAction.StepDown, "Down"), (GameAction.StepLeft, "Left"), (GameAction.StepRight, "Right"),
    ];

    private string? bufferedButton;
    private GameAction? heldStep;
    private string heldButton = "";
    private float heldSeconds;
    private float sincePress;
    private bool keyStepRunning;

    /// <summary>True while a direction key is held or a press is kept for the end of a step.</summary>
    public bool IsKeyWalking => heldStep != null || bufferedButton != null;

    public override void Update(float deltaTime)
    {
        if (Controller.Watching) return;
        UpdateUndo();
        WatchStrength();
        FollowClassicMode();
        FollowColourMarks();
        UpdateOutlook(deltaTime);
        UpdateFloor();
        UpdateHint();
        UpdatePlan();
        ShowFlyButton();
        if (!TopWindow.Is(transform))
        {
            ForgetKeys();
            return;
        }
        if (ActionMap.IsPressed(GameAction.DamageNumbers)) ToggleMapDamage();
        var ready = !maskPro.ActiveSelf;
        if (ready && ActionMap.IsPressed(GameAction.Fly)) OpenFlyer();
        if (ready) keyStepRunning = false;
        if (ready && ActionMap.IsPressed(GameAction.Back))
        {
            PressButton("ReturnButton");
            return;
        }
        if (ready && PressSlotKey()) return;
        sincePress += deltaTime;
        if (TakeDirectionPress(ready)) return;
        FollowHeldKey(deltaTime);
        if (!ready) return;
        if (bufferedButton is { } kept)
        {
            bufferedButton = null;
            PressDirection(kept);
        }
        else if (heldStep != null && heldSeconds >= RepeatDelaySeconds && sincePress >= FightContorl.WalkStepSeconds) PressDirection(heldButton);
    }

    // A new press steps at once when the level is ready, else it is kept unless one is kept already.
    private bool TakeDirectionPress(bool ready)
    {
        foreach (var (step, name) in DirectionButtons)
        {
            if (!ActionMap.IsPressed(step)) continue;
            (heldStep, heldButton, heldSeconds) = (step, name, 0);
            if (ready) PressDirection(name);
            else if (keyStepRunning) bufferedButton ??= name;
            return true;
        }
        return false;
    }

    private void FollowHeldKey(float deltaTime)
    {
        if (heldStep is not { } held) return;
        if (ActionMap.IsHeld(held)) heldSeconds += deltaTime;
        else heldStep = null;
    }

    // Another window over the level takes the keys; nothing pressed before it carries past it.
    private void ForgetKeys()
    {
        bufferedButton = null;
        heldStep = null;
    }

    // A press that neither starts a walk nor moves the hero (a refusal, the level's edge) ends the repeat, so a key
    // held against a locked door writes its message once.
    private void PressDirection(string name)
    {
        sincePress = 0;
        keyStepRunning = true;
        var from = Controller.userPoint;
        PressButton(name);
        if (!maskPro.ActiveSelf && Controller.userPoint == from) heldStep = null;
    }

    // A plain loop, not a lambda: a closure over the loop's name would be allocated on every frame.
    private void PressButton(string name)
    {
        foreach (var button in buttonList)
        {
            if (button.Node.name != name) continue;
            button.Press();
            return;
        }
    }
}
