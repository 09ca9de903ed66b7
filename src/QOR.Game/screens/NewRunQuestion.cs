using QOR;
using QOR.Data;
using QOR.Tool;

/// <summary>
/// The way into a new run from the start screen and the defeat panel: a run that has got anywhere is given up only
/// when the player says so, and is kept as "上一局" before the new one replaces it.
/// </summary>
public static class NewRunQuestion
{
    /// <summary>
    /// Runs <paramref name="startNewRun"/> at once when the saved run is still at the start; otherwise, or always
    /// with <paramref name="alwaysAsk"/>, after 确定, keeping the saved run first with the hero on <paramref name="heroCell"/>.
    /// Classic mode asks nothing, as the game first made did not, and still keeps the run.
    /// </summary>
    public static void Ask(bool alwaysAsk, Point heroCell, Action startNewRun)
    {
        if (ClassicMode.IsOn) KeepAndStart(heroCell, startNewRun);
        else if (alwaysAsk || PreviousRun.BeyondStart()) PanelConfirm.Ask(GameTexts.AskNewRun, () => KeepAndStart(heroCell, startNewRun));
        else startNewRun();
    }

    /// <summary>Keeps the saved run as "上一局" when it is beyond the start, then runs <paramref name="startNewRun"/> whatever the disk says.</summary>
    public static void KeepAndStart(Point heroCell, Action startNewRun)
    {
        if (PreviousRun.BeyondStart()) PreviousRun.Keep(heroCell);
        startNewRun();
    }
}
