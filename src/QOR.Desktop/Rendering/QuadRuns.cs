using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace QOR.Desktop.Rendering;

/// <summary>One SpriteBatch draw, placed on the screen.</summary>
internal readonly record struct PlacedQuad(
    Texture2D Texture, XnaRectangle Source, XnaVector2 Position, float Rotation, XnaVector2 Scale, SpriteEffects Effects,
    XnaColor Tint);

/// <summary>What a run of draws shares: one SpriteBatch begin and end, one scissor.</summary>
internal readonly record struct RunState(bool Smooth, BlendState Blend, XnaRectangle Scissor)
{
    // Spelled out: the generated equality goes through the framework's comparers over MonoGame's types.
    public bool SameAs(in RunState other) =>
        Smooth == other.Smooth && ReferenceEquals(Blend, other.Blend) && Scissor == other.Scissor;
}

/// <summary>
/// A frame's quads grouped into as few runs of one <see cref="RunState"/> as painter's order allows. A quad joins the
/// latest run of its state when no run after that one covers a pixel of its bounds: it is then drawn before quads
/// that came before it, but none of them touches its pixels, so every pixel blends the same quads in the same order.
/// Text, drawn in a blend of its own per colour and sampled smoothly, and the pixel art around it would otherwise end
/// a run at almost every quad (70–100 runs a frame on the level screen). The buffers are kept from frame to frame.
/// </summary>
internal sealed class QuadRuns
{
    // How far back a quad looks for its run: a bound on the work per quad; a quad that finds none starts a run.
    private const int RunsLookedAt = 48;

    private PlacedQuad[] _quads = new PlacedQuad[512];
    private int[] _nextInRun = new int[512];
    private Run[] _runs = new Run[64];
    private int _quadCount;
    private int _runCount;

    private struct Run
    {
        public RunState State;
        public XnaRectangle Bounds;
        public int First;
        public int Last;
    }

    public int Count => _runCount;

    public void Clear()
    {
        _quadCount = 0;
        _runCount = 0;
    }

    /// <summary>Adds a quad drawing within <paramref name="bounds"/> (screen pixels, y down, inside its scissor).</summary>
    public void Add(in PlacedQuad quad, in RunState state, XnaRectangle bounds)
    {
        var index = Store(quad);
        var run = RunFor(state, bounds);
        if (run < 0)
        {
            if (_runCount == _runs.Length) _runs = Grown(_runs);
            _runs[_runCount++] = new Run { State = state, Bounds = bounds, First = index, Last = index };
            return;
        }
        ref var joined = ref _runs[run];
        _nextInRun[joined.Last] = index;
        joined.Last = index;
        joined.Bounds = XnaRectangle.Union(joined.Bounds, bounds);
    }

    public RunState StateOf(int run) => _runs[run].State;

    /// <summary>The first quad of a run; <see cref="Next"/> walks on, in the order the quads were added, to -1.</summary>
    public int FirstOf(int run) => _runs[run].First;

    public int Next(int quad) => _nextInRun[quad];

    public ref readonly PlacedQuad Quad(int index) => ref _quads[index];

    // The latest run of the state that no later run's bounds cross; -1 for none.
    private int RunFor(in RunState state, XnaRectangle bounds)
    {
        var oldest = Math.Max(0, _runCount - RunsLookedAt);
        for (var run = _runCount - 1; run >= oldest; run--)
        {
            if (_runs[run].State.SameAs(state)) return run;
            if (_runs[run].Bounds.Intersects(bounds)) return -1;
        }
        return -1;
    }

    private int Store(in PlacedQuad quad)
    {
        if (_quadCount == _quads.Length)
        {
            _quads = Grown(_quads);
            _nextInRun = Grown(_nextInRun);
        }
        _quads[_quadCount] = quad;
        _nextInRun[_quadCount] = -1;
        return _quadCount++;
    }

    // Array.Resize would be the framework's generic code over these types, compiled at run time.
    private static TItem[] Grown<TItem>(TItem[] items)
    {
        var grown = new TItem[items.Length * 2];
        Array.Copy(items, grown, items.Length);
        return grown;
    }
}
