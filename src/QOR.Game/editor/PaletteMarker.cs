using QOR;
using System.Globalization;
using QOR.Engine;

/// <summary>
/// Marks the editor's chosen palette button: moves the frame <see cref="marker"/> onto the button named after the
/// chosen code and writes the code's name and the code into <see cref="idLabel"/>. Hidden while no palette code is chosen.
/// </summary>
public class PaletteMarker : Component
{
    public CheckpointMap? editor;

    /// <summary>The node holding the palette buttons.</summary>
    public Node? palette;

    public Node? marker;

    public Text? idLabel;

    private int shownID = -1;

    protected override void Update()
    {
        if (editor == null || palette == null || marker == null || editor.currentIconID == shownID) return;
        shownID = editor.currentIconID;
        var name = shownID.ToString(CultureInfo.InvariantCulture);
        var button = palette.Find(name);
        if (idLabel != null) idLabel.text = button == null ? GameTexts.EditorNoneChosen : string.Format(GameTexts.EditorChosen, editor.NameOf(shownID), name);
        marker.SetActive(button != null);
        if (button == null) return;
        marker.SetParent(button);
        marker.SetAsLastSibling();
    }
}
