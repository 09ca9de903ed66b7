using QOR.Engine;

/// <summary>
/// The keyboard presses the level screen's buttons: arrows and W/A/S/D the directions, Esc the return button. Like a
/// click, a key does nothing while the input mask is up or another window stands over the level.
/// </summary>
public partial class PanelFight
{
    private static readonly (Key key, string button)[] KeyButtons =
    [
        (Key.Up, "Up"), (Key.W, "Up"),
        (Key.Down, "Down"), (Key.S, "Down"),
        (Key.Left, "Left"), (Key.A, "Left"),
        (Key.Right, "Right"), (Key.D, "Right"),
        (Key.Escape, "ReturnButton"),
    ];

    public override void Update(float deltaTime)
    {
        foreach (var (key, name) in KeyButtons)
        {
            if (!Input.GetKeyDown(key) || !TakesKeys()) continue;
            PressButton(name);
            return;
        }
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

    private bool TakesKeys() => !maskPro.ActiveSelf && TopWindow.Is(transform);
}
