using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>The nested clip rectangles of a draw list, each intersected with the one it sits in, as scissor boxes.</summary>
internal sealed class ClipStack
{
    private readonly Stack<Rect> _clips = new();
    private Rect _screen;
    private int _screenHeight;

    /// <summary>Starts a frame: the clip is the whole screen.</summary>
    public void Reset(int screenWidth, int screenHeight)
    {
        _clips.Clear();
        _screen = new Rect(0, 0, screenWidth, screenHeight);
        _screenHeight = screenHeight;
    }

    /// <summary>Clips further to <paramref name="clip"/> (screen pixels, y up).</summary>
    public void Push(Rect clip) => _clips.Push(Current.Intersect(clip));

    /// <summary>Back to the clip before the last push; an unmatched pop leaves the whole screen.</summary>
    public void Pop() => _clips.TryPop(out _);

    public Rect Current => _clips.TryPeek(out var top) ? top : _screen;

    /// <summary>The current clip in whole pixels, y down from the top-left, as scissor rectangles are given.</summary>
    public (int X, int Y, int Width, int Height) Scissor()
    {
        var c = Current;
        var left = (int)MathF.Round(c.x);
        var right = (int)MathF.Round(c.xMax);
        var top = _screenHeight - (int)MathF.Round(c.yMax);
        var bottom = _screenHeight - (int)MathF.Round(c.y);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
