using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The choice of difficulty before a new run of a tower that offers one: a button chooses and starts the run with
/// it, Esc closes the window with nothing changed. A tower without the choice starts its run at once.
/// </summary>
public class PanelDifficulty : BaseWindow
{
    private Action? start;

    public PanelDifficulty()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Runs <paramref name="startRun"/> at once, or once a difficulty is chosen where the tower offers one.</summary>
    public static void Ask(Action startRun)
    {
        if (!Difficulty.Offered)
        {
            startRun();
            return;
        }
        WindowManager.Instance.Open<PanelDifficulty>(false).start = startRun;
    }

    protected override void RegisterUIEvent() => Bind(
        ("EasyButton", () => Choose(RunDifficulty.Easy)),
        ("NormalButton", () => Choose(RunDifficulty.Normal)),
        ("HardButton", () => Choose(RunDifficulty.Hard)));

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) WindowManager.Instance.Close<PanelDifficulty>(false);
    }

    private void Choose(RunDifficulty difficulty)
    {
        var run = start;
        WindowManager.Instance.Close<PanelDifficulty>(false);
        Prefs.SetInt(Difficulty.Key, (int)difficulty);
        run?.Invoke();
    }
}
