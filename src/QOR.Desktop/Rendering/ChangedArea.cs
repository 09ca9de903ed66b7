using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Where the picture of one draw list differs from that of the last one drawn: the boxes around the quads between
/// the two lists' common beginning and common end, old and new. A pixel outside it is touched by the same quads in
/// the same order in both lists, so it keeps its colour. A clip that changed, appeared or went can change quads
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
        if (!Grow(changed, old[same..^sameEnd], screenHeight) || !Grow(changed, now[same..^sameEnd], screenHeight)) changed.SetWhole();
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
