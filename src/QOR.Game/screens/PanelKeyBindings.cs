using QOR;
using QOR.Controls;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The key binding panel: every action of the action map with its keys; a click on an action's keys waits for a new
/// key (<see cref="KeyRebinding.Bind"/>: a key another action uses is refused, naming it), Esc (or a pad's B) stops
/// waiting, and 恢复默认 gives every action its default keys again. Esc or the close button closes the panel.
/// </summary>
public class PanelKeyBindings : BaseWindow
{
    private readonly Dictionary<GameAction, Text> keyLabels = [];
    private GameAction? waitingFor;

    public PanelKeyBindings()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        var template = View.GetNode("Bg/Row");
        var parent = View.GetNode("Bg/Rows");
        foreach (var action in Enum.GetValues<GameAction>())
        {
            var row = Node.Instantiate(template, parent);
            row.name = action.ToString();
            row.GetNode<Text>("Name").text = GameTexts.ActionNames[action];
            row.GetNode<Button>("KeyButton").onClick.AddListener(() => Wait(action));
            keyLabels[action] = row.GetNode<Text>("KeyButton/Text");
            row.SetActive(true);
        }
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", OnCloseButtonClick),
        ("ResetButton", OnResetButtonClick),
        // The hidden row: each action's row cloned from it is bound as it is made (Awake).
        ("Row/KeyButton", Unbound));

    protected override void OnEnable()
    {
        Say(GameTexts.BindingsHint);
        ShowKeys();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void ForgetView() => keyLabels.Clear();

    public override void Update(float deltaTime)
    {
        if (waitingFor is not { } action)
        {
            if (TakesEscape()) OnCloseButtonClick();
            return;
        }
        if (Input.UseKeyDown(Key.Escape) | Input.UseKeyDown(Key.PadB)) Answer(GameTexts.BindingsHint);
        else if (KeyCapture.TakeBindableKey() is { } key) Answer(Bound(action, key));
        else if (TakeModifier() is { } modifier) Say(string.Format(GameTexts.BindingsNotAllowed, KeyNames.Of(modifier)));
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelKeyBindings>(false);

    private void OnResetButtonClick()
    {
        KeyRebinding.ResetAll();
        Answer(GameTexts.BindingsWereReset);
    }

    private void Wait(GameAction action)
    {
        waitingFor = action;
        KeyCapture.IsOn = true;
        Say(string.Format(GameTexts.BindingsWaiting, GameTexts.ActionNames[action]));
        ShowKeys();
    }

    private static string Bound(GameAction action, Key key) => KeyRebinding.Bind(action, key) is { } holder
        ? string.Format(GameTexts.BindingsTaken, KeyNames.Of(key), GameTexts.ActionNames[holder])
        : string.Format(GameTexts.BindingsDone, GameTexts.ActionNames[action], KeyNames.Of(key));

    // A modifier pressed alone cannot be bound: said, and the wait goes on.
    private static Key? TakeModifier() =>
        Input.UseKeyDown(Key.Control) ? Key.Control : Input.UseKeyDown(Key.Shift) ? Key.Shift : null;

    // The windows under this one name the keys anew too (the settings' "静音（M）").
    private void Answer(string line)
    {
        StopWaiting();
        Say(line);
        ShowKeys();
        if (UIRoot.workstation is { } shown)
            foreach (var window in shown.Children) KeyHints.Apply(window);
    }

    private void StopWaiting()
    {
        waitingFor = null;
        KeyCapture.IsOn = false;
    }

    private void Say(string line) => View.GetNode<Text>("Bg/Hint").text = line;

    private void ShowKeys()
    {
        foreach (var (action, label) in keyLabels)
            label.text = waitingFor == action ? "…" : KeyNames.Of([action], withChords: true) is { Length: > 0 } keys ? keys : GameTexts.BindingsNoKey;
    }
}
