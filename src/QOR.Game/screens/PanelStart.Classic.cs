using QOR;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// What the start screen adds outside classic mode: the note under the hero choice, the tower choice, the button for
/// the run records, and on a first run, when there is nothing to continue, the new-run button captioned "开始冒险" in
/// gold with the continue button dimmed, and the hint under the buttons saying so. In classic mode the shipped tower is
/// the one played. All follow the switch from frame to frame, as the settings panel opened over the start screen can
/// turn it on; whether a run exists is read again each time the screen is shown.
/// </summary>
public partial class PanelStart
{
    private static readonly Color Emphasised = new(0.95f, 0.76f, 0.31f);
    private static readonly Color Dimmed = new(0.55f, 0.55f, 0.62f);
    private bool? drawnClassic;
    private (string Caption, Color Colour, string Hint)? template;

    private void FollowClassicMode()
    {
        var classic = ClassicMode.IsOn;
        if (drawnClassic == classic) return;
        drawnClassic = classic;
        View.GetNode("Heroes/Note").SetActive(!classic);
        View.GetNode("RecordsButton").SetActive(!classic);
        View.GetNode("Menu/TowerButton").SetActive(!classic);
        // Classic mode plays the game as first made: its one tower.
        if (classic && QOR.Data.CurrentTower.Folder != null) QOR.Data.CurrentTower.Choose(null);
        ShowFirstRunLook(!classic && !PreviousRun.BeyondStart());
    }

    private void ShowFirstRunLook(bool firstRun)
    {
        var again = View.GetNode<Text>("Menu/AgainButton/Text");
        var hint = View.GetNode<Text>("Menu/Hint");
        var look = template ??= (again.text, again.color, hint.text);
        again.text = firstRun ? GameTexts.FirstRunStart : look.Caption;
        again.color = firstRun ? Emphasised : look.Colour;
        hint.text = firstRun ? GameTexts.FirstRunHint : look.Hint;
        View.GetNode<Text>("Menu/StartButton/Text").color = firstRun ? look.Colour * Dimmed : look.Colour;
        View.GetNode<Image>("Menu/StartButton").color = firstRun ? Dimmed : Color.White;
    }
}
