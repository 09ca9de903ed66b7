using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The key help: every key the window on top takes, then the keys every screen takes. F1 (or a "?" button) opens it
/// for the window under it; F1 again, Esc or the close button closes it.
/// </summary>
public class PanelKeys : BaseWindow
{
    public PanelKeys()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>The class name of the window the help speaks of.</summary>
    public string Screen { get; private set; } = "";

    /// <summary>Opens the help for the window shown on top, or closes it when it is already open.</summary>
    public static void Toggle()
    {
        if (WindowManager.Instance.Get<PanelKeys>() is { } open && open.IsVisible())
        {
            open.OnCloseButtonClick();
            return;
        }
        var screen = ScreenOnTop();
        WindowManager.Instance.Open<PanelKeys>(false).Show(screen);
    }

    protected override void RegisterUIEvent() => Bind(("CloseButton", OnCloseButtonClick));

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelKeys>(false);

    private void Show(string screen)
    {
        Screen = screen;
        var (name, lines) = GameTexts.KeysOfScreen.TryGetValue(screen, out var known) ? known : ("", []);
        View.GetNode<Text>("Bg/Title").text = string.Format(GameTexts.KeyHelpTitle, name).TrimEnd(' ', '·');
        View.GetNode<Text>("Bg/Keys").text = Lines(lines);
        View.GetNode<Text>("Bg/Everywhere").text = Lines(ClassicMode.IsOn ? GameTexts.KeysEverywhere : [.. GameTexts.KeysEverywhere, GameTexts.KeysOfFocus]);
    }

    // A line's keys in the title's gold, what they do in white ("F5　存档"); a line (or the second half of one) whose
    // keys are all a gamepad's is left out while none is connected.
    private static string Lines(KeyLine[] lines) => string.Join("\n", lines.Where(line => line.Keys.Length > 0).Select(Line));

    private static string Line(KeyLine line) =>
        $"<color=#F2C14E>{line.Keys}</color>{GameTexts.KeyHelpGap}{line.Does}" + (line.Next is { Keys.Length: > 0 } next ? GameTexts.KeyHelpGap + GameTexts.KeyHelpGap + Line(next) : "");

    // The class name of the last shown window under the windows' layer, not counting this help.
    private static string ScreenOnTop()
    {
        var layer = UIRoot.workstation;
        if (layer == null) return "";
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var view = layer.GetChild(i);
            if (!view.ActiveSelf || !view.IsAlive) continue;
            var name = view.name.Replace("(Clone)", "", StringComparison.Ordinal);
            if (name != nameof(PanelKeys)) return name;
        }
        return "";
    }
}
