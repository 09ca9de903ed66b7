using QOR.Engine;

namespace QOR.View;

/// <summary>
/// Where a notice may stand: the highest place, centred across the screen, where it hides none of the top window's
/// buttons and no number of any shown window. The level's map cells do not count: a notice may lie over the board's
/// edge. When every place hides something, the one that hides the least is taken, and a way out of the top window
/// (its close or back button) counts as hiding far more than anything else, so a notice never stands in its way.
/// </summary>
public static class NoticePlace
{
    private const float StepPixels = 4;

    // Screen pixels kept clear around the notice, so that a control's edge never touches it.
    private const float Gap = 2;

    // How much more hiding a way out of the window weighs than hiding the same area of anything else.
    private const float WayOutWeight = 1_000_000;

    /// <summary>The distance, screen pixels, from the screen's top to the top of a notice of <paramref name="size"/>.</summary>
    public static float TopOffset(UiSystem ui, Node windows, System.Numerics.Vector2 size, Rect screen)
    {
        var covered = Obstacles(ui, windows);
        var (best, bestOverlap) = (0f, float.MaxValue);
        for (var offset = 0f; offset + size.Y <= screen.height; offset += StepPixels)
        {
            var place = new Rect(screen.center.X - size.X / 2 - Gap, screen.yMax - offset - size.Y - Gap, size.X + 2 * Gap, size.Y + 2 * Gap);
            var overlap = covered.Sum(o => o.Weight * Area(place.Intersect(o.Rect)));
            if (overlap < bestOverlap) (best, bestOverlap) = (offset, overlap);
            if (overlap == 0) break;
        }
        return best;
    }

    /// <summary>
    /// The screen rects a notice must leave in sight, with how much hiding each weighs: the top window's buttons
    /// (its ways out the most) and every shown number.
    /// </summary>
    public static List<(Rect Rect, float Weight)> Obstacles(UiSystem ui, Node windows)
    {
        var found = new List<(Rect, float)>();
        var shown = windows.Children.Where(w => w.ActiveSelf && w.IsAlive).ToList();
        foreach (var window in shown) Collect(ui, window, window == shown[^1], null, found);
        return found;
    }

    private static void Collect(UiSystem ui, Node node, bool top, Rect? clip, List<(Rect, float)> found)
    {
        if (node.GetComponent<GridPro>() != null) return;
        var rect = ui.ScreenRectOf(node);
        var seen = clip is { } c ? rect.Intersect(c) : rect;
        if ((top && node.GetComponent<Button>() != null) || node.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.text.Any(char.IsAsciiDigit))
            if (Area(seen) > 0) found.Add((seen, top && IsWayOut(node) ? WayOutWeight : 1));
        var inner = node.GetComponent<RectMask>() != null ? seen : clip;
        foreach (var child in node.Children)
            if (child.ActiveSelf && child.IsAlive) Collect(ui, child, top, inner, found);
    }

    private static bool IsWayOut(Node node) =>
        node.GetComponent<Button>() != null && (node.name.Contains("Close", StringComparison.Ordinal) || node.name.Contains("Back", StringComparison.Ordinal));

    private static float Area(Rect r) => r.width * r.height;
}
