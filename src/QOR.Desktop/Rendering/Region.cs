using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Pixels of the screen as a few boxes (y down), or the whole screen. A box that crosses one already held is merged
/// with it; past <see cref="MostBoxes"/> a box joins the one that grows least, so that the monsters of a level
/// moving at once stay a handful of cells rather than the box around all of them. Boxes may overlap.
/// </summary>
internal sealed class Region
{
    public const int MostBoxes = 8;

    private readonly XnaRectangle[] _boxes = new XnaRectangle[MostBoxes];

    public int Count { get; private set; }

    /// <summary>True when the region is the whole screen (its boxes are then not kept).</summary>
    public bool Whole { get; private set; }

    public ReadOnlySpan<XnaRectangle> Boxes => _boxes.AsSpan(0, Count);

    public void Clear() => (Count, Whole) = (0, false);

    public void SetWhole() => (Count, Whole) = (0, true);

    public void Add(XnaRectangle box)
    {
        if (Whole || box.IsEmpty) return;
        for (var i = 0; i < Count; i++)
        {
            if (!_boxes[i].Intersects(box)) continue;
            _boxes[i] = XnaRectangle.Union(_boxes[i], box);
            return;
        }
        if (Count < MostBoxes)
        {
            _boxes[Count++] = box;
            return;
        }
        var least = 0;
        for (var i = 1; i < Count; i++)
            if (Growth(_boxes[i], box) < Growth(_boxes[least], box)) least = i;
        _boxes[least] = XnaRectangle.Union(_boxes[least], box);
    }

    public void Add(Region other)
    {
        if (other.Whole) SetWhole();
        foreach (var box in other.Boxes) Add(box);
    }

    public void CopyFrom(Region other)
    {
        Clear();
        Add(other);
    }

    private static long Growth(XnaRectangle box, XnaRectangle added)
    {
        var union = XnaRectangle.Union(box, added);
        return (long)union.Width * union.Height - (long)box.Width * box.Height;
    }
}
