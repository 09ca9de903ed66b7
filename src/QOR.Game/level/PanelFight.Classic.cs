using QOR;

/// <summary>
/// In classic mode the level screen is drawn as first made: no level name under its number, no undo, retry, save,
/// load, settings, help, statistics or floor buttons (their keys still work), no outlook and no floor line. Outside it
/// the tip panel's title gives its place to the buttons of its header. It follows the switch from frame to frame, as
/// the settings panel opened over the level can turn it on.
/// </summary>
public partial class PanelFight
{
    private static readonly string[] AddedNodes =
    [
        "Up/CheckpointName", "UndoButton", "RetryButton", "SaveButton", "LoadButton", "Bottom/Tip/SettingsButton", "Bottom/Tip/HelpButton",
        "Bottom/Tip/StatsButton", "Bottom/Tip/Outlook", "Bottom/Tip/FloorButton", "Center/FloorLine",
    ];

    private bool? drawnClassic;

    private void FollowClassicMode()
    {
        var classic = ClassicMode.IsOn;
        if (drawnClassic == classic) return;
        drawnClassic = classic;
        foreach (var path in AddedNodes) View.GetNode(path).SetActive(!classic);
        View.GetNode("Bottom/Tip/Title").SetActive(classic);
        FitTipLogToOutlook(classic);
        FollowClassicForFloor(classic);
    }
}
