using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Where the picture of one draw list differs from that of the last one drawn: the boxes around the quads between
/// the two lists' common beginning and common end, old and new; where the lists are as long as each other (an
/// animation, a number that changed), only around the quads that differ at the same place in both. A pixel outside
/// them is touched by the same quads in the same order in both lists, so it keeps its colour. A clip that changed, appeared or went can change quads
/// outside those boxes (the ones it holds), so then the whole picture is drawn.
/// </summary>
internal static class ChangedArea
{
    /// <summary>Sets <paramref name="changed"/> to the changed pixels (none, some boxes, or the whole screen).</summary>
    public static void Between(DrawList shown, DrawList next, int screenHeight, Region changed)
    {
        var old = shown.AsSpan();
        var now = next.AsSpan();
        var same = 0;
        while (same < old.Length && same < now.Length && old[same].Equals(now[same])) same++;
        var sameEnd = 0;
        while (sameEnd < old.Length - same && sameEnd < now.Length - same
               && old[old.Length - 1 - sameEnd].Equals(now[now.Length - 1 - sameEnd])) sameEnd++;
        changed.Clear();
        var oldMiddle = old[same..^sameEnd];
        var newMiddle = now[same..^sameEnd];
        var known = oldMiddle.Length == newMiddle.Length
            ? GrowByPairs(changed, oldMiddle, newMiddle, screenHeight)
            : Grow(changed, oldMiddle, screenHeight) && Grow(changed, newMiddle, screenHeight);
        if (!known) changed.SetWhole();
    }

    private static bool GrowByPairs(Region area, ReadOnlySpan<DrawCommand> old, ReadOnlySpan<DrawCommand> now, int screenHeight)
    {
        for (var i = 0; i < old.Length; i++)
        {
            if (old[i].Equals(now[i])) continue;
            if (!Grow(area, old.Slice(i, 1), screenHeight) || !Grow(area, now.Slice(i, 1), screenHeight)) return false;
        }
        return true;
    }

    // False when a changed command is a clip, or a quad whose place is not a number.
    private static bool Grow(Region area, ReadOnlySpan<DrawCommand> changed, int screenHeight)
    {
        foreach (ref readonly var command in changed)
        {
            if (command.Kind != DrawCommandKind.Quad || !PixelBounds.TryOf(command, screenHeight, out var bounds)) return false;
            area.Add(bounds);
        }
        return true;
    }
}
