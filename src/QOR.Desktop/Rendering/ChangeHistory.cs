using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>
/// What the last few drawn frames changed, so that a back buffer some frames old is brought up to date: it misses
/// the changes of every frame presented since it was drawn on, this one's included. A whole frame is a null change.
/// </summary>
internal sealed class ChangeHistory
{
    private const int Kept = 4;

    private readonly XnaRectangle?[] _changes = new XnaRectangle?[Kept];
    private int _count;
    private int _next;

    /// <summary>Counts a drawn frame with its change.</summary>
    public void Add(XnaRectangle? change)
    {
        _changes[_next] = change;
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
    }

    /// <summary>
    /// The pixels to draw on a back buffer <paramref name="age"/> frames old (1: it holds the last frame) for the
    /// frame last added; null when they are not known, so the whole frame must be drawn.
    /// </summary>
    public XnaRectangle? ToDraw(int age)
    {
        if (age < 1 || age > _count) return null;
        var area = XnaRectangle.Empty;
        for (var i = 1; i <= age; i++)
        {
            if (_changes[(_next - i + Kept) % Kept] is not { } change) return null;
            if (change.IsEmpty) continue;
            area = area.IsEmpty ? change : XnaRectangle.Union(area, change);
        }
        return area;
    }
}
