using QOR;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// What the start screen adds outside classic mode: the note under the hero choice, and on a first run, when there is
/// nothing to continue, the new-run button captioned "开始冒险" and drawn bright with the continue button dimmed.
/// Both follow the switch from frame to frame, as the settings panel opened over the start screen can turn it on;
/// whether a run exists is read again each time the screen is shown.
/// </summary>
public partial class PanelStart
{
    private static readonly Color Emphasised = new(1f, 0.84f, 0.48f);
    private static readonly Color Dimmed = new(0.55f, 0.55f, 0.62f);
    private bool? drawnClassic;
    private (string Text, Color Colour)? templateCaption;

    private void FollowClassicMode()
    {
        var classic = ClassicMode.IsOn;
        if (drawnClassic == classic) return;
        drawnClassic = classic;
        View.GetNode("Heroes/Note").SetActive(!classic);
        ShowFirstRunLook(!classic && !PreviousRun.BeyondStart());
    }

    private void ShowFirstRunLook(bool firstRun)
    {
        var again = View.GetNode<Text>("Menu/AgainButton/Text");
        var caption = templateCaption ??= (again.text, again.color);
        again.text = firstRun ? GameTexts.FirstRunStart : caption.Text;
        View.GetNode<Text>("Menu/StartButton/Text").color = firstRun ? caption.Colour * Dimmed : caption.Colour;
        View.GetNode<Image>("Menu/AgainButton").color = firstRun ? Emphasised : Color.White;
        View.GetNode<Image>("Menu/StartButton").color = firstRun ? Dimmed : Color.White;
    }
}
