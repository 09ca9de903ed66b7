using QOR.View;

/// <summary>The start screen's tower choice: the list of towers, over the start screen.</summary>
public partial class PanelStart
{
    public void OnTowerButtonClick() => WindowManager.Instance.Open<PanelTowers>(false);
}
