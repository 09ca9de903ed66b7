using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>
/// The nested clip rectangles of a draw list, each intersected with the one it sits in, as scissor boxes. Kept in a
/// plain array: the framework's stack over the engine's rectangle is code compiled at run time, in the first frame.
/// The current clip's scissor is worked out when the clip changes, not for every quad that asks for it.
/// </summary>
internal sealed class ClipStack
{
    private Rect[] _clips = new Rect[8];
    private int _count;
    private Rect _screen;
    private int _screenHeight;
    private XnaRectangle _scissor;

    /// <summary>Starts a frame: the clip is the whole screen.</summary>
    public void Reset(int screenWidth, int screenHeight)
    {
        _count = 0;
        _screen = new Rect(0, 0, screenWidth, screenHeight);
        _screenHeight = screenHeight;
        _scissor = ScissorOf(_screen);
    }

    /// <summary>Clips further to <paramref name="clip"/> (screen pixels, y up).</summary>
    public void Push(Rect clip)
    {
        var clipped = Current.Intersect(clip);
        if (_count == _clips.Length)
        {
            var deeper = new Rect[_count * 2];
            Array.Copy(_clips, deeper, _count);
            _clips = deeper;
        }
        _clips[_count++] = clipped;
        _scissor = ScissorOf(clipped);
    }

    /// <summary>Back to the clip before the last push; an unmatched pop leaves the whole screen.</summary>
    public void Pop()
    {
        if (_count > 0) _count--;
        _scissor = ScissorOf(Current);
    }

    public Rect Current => _count > 0 ? _clips[_count - 1] : _screen;

    /// <summary>The current clip in whole pixels, y down from the top-left, as scissor rectangles are given.</summary>
    public XnaRectangle Scissor() => _scissor;

    private XnaRectangle ScissorOf(Rect c)
    {
        var left = (int)MathF.Round(c.x);
        var right = (int)MathF.Round(c.xMax);
        var top = _screenHeight - (int)MathF.Round(c.yMax);
        var bottom = _screenHeight - (int)MathF.Round(c.y);
        return new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
