using System.Numerics;
using QOR.Engine;
using QOR.Manager;

/// <summary>The HUD's three keys carry their colour-blind shapes while that aid is on (<see cref="ColourMarks"/>).</summary>
public partial class PanelFight
{
    private const float HudMarkSize = 26;

    // The setting the marks were last drawn for; null for a view not drawn yet.
    private bool? keyMarksDrawn;

    private void FollowColourMarks()
    {
        var on = ColourMarks.IsOn;
        if (keyMarksDrawn == on || transform == null) return;
        keyMarksDrawn = on;
        for (var type = 1; type <= 3; type++) HudKeyMark(type).SetActive(on);
    }

    private Node HudKeyMark(int type)
    {
        var icon = View.GetNode($"Up/Key/{type - 1}/Icon");
        if (icon.Find("Mark") is { } made) return made;
        var mark = new Node("Mark") { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(HudMarkSize) };
        mark.SetParent(icon);
        var image = mark.AddComponent<Image>();
        image.sprite = ColourMarks.OfKeyType(type);
        image.raycastTarget = false;
        return mark;
    }
}
