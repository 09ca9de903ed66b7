using QOR;

/// <summary>
/// In classic mode the start screen shows no note under the hero choice and no tower choice, and the shipped tower
/// is the one played. It follows the switch from frame to frame, as the settings panel opened over the start screen
/// can turn it on.
/// </summary>
public partial class PanelStart
{
    private bool? drawnClassic;

    private void FollowClassicMode()
    {
        var classic = ClassicMode.IsOn;
        if (drawnClassic == classic) return;
        drawnClassic = classic;
        View.GetNode("Heroes/Note").SetActive(!classic);
        View.GetNode("Menu/TowerButton").SetActive(!classic);
        // Classic mode plays the game as first made: its one tower.
        if (classic && QOR.Data.CurrentTower.Folder != null) QOR.Data.CurrentTower.Choose(null);
    }
}
