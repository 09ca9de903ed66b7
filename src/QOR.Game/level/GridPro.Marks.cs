using System.Numerics;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;

/// <summary>
/// The cell's colour-blind mark (<see cref="ColourMarks"/>), in its top right corner over the content: a door's or a
/// key's shape, or a monster's danger while its damage number is shown. Made on first need, so the map without the
/// aid has none; followed from frame to frame without allocating.
/// </summary>
public partial class GridPro
{
    private const float MarkSize = 36;

    private Image? markImage;
    private Sprite? battleMark;

    private void RefreshMark()
    {
        var wanted = ColourMarks.IsOn ? WantedMark() : null;
        if (markImage == null)
        {
            if (wanted == null) return;
            markImage = MakeMark();
        }
        if (markImage.sprite != wanted) markImage.sprite = wanted;
        if (markImage.Node.ActiveSelf != (wanted != null)) markImage.Node.SetActive(wanted != null);
    }

    private Sprite? WantedMark()
    {
        if (isUser || iconImage.color.a == 0) return null;
        return gridItem.type switch
        {
            CellType.Door => ColourMarks.OfKeyType(gridItem.id - 4000),
            CellType.Treasure => ColourMarks.OfKeyType(gridItem.id - 2000),
            CellType.Monster when damageText is { Node.ActiveSelf: true } => battleMark,
            _ => null,
        };
    }

    private Image MakeMark()
    {
        var node = new Node("Mark") { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new Vector2(MarkSize), AnchoredPosition = new Vector2(-2) };
        node.SetParent(Node);
        node.SetSiblingIndex(Node.GetNode("Indicator").GetSiblingIndex());
        var image = node.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
