using QOR.Engine;
using QOR.View;

/// <summary>Opens the start screen when the scene "Start" begins; the first window opened builds the UI root.</summary>
public class UIRootTest : Component
{
    protected override void Start() => WindowManager.Instance.Open<PanelStart>(false);
}
