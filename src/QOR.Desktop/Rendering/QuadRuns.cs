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
/// a run at almost every quad (70–100 runs a frame on the level screen). Where a run draws is kept as a few boxes
/// rather than one around everything, so that the labels of a row of monsters, say, leave the cells between them
/// free for the next sprites. The buffers are kept from frame to frame.
/// </summary>
internal sealed class QuadRuns
{
    // How far back a quad looks for its run: a bound on the work per quad; a quad that finds none starts a run.
    private const int RunsLookedAt = 48;
    // Boxes a run's area is kept in; past them a quad's box is merged into the one that grows least.
    private const int BoxesPerRun = 8;

    private PlacedQuad[] _quads = new PlacedQuad[512];
    private int[] _nextInRun = new int[512];
    private Run[] _runs = new Run[64];
    private XnaRectangle[] _boxes = new XnaRectangle[64 * BoxesPerRun];
    private int _quadCount;
    private int _runCount;

    private struct Run
    {
        public RunState State;
        public int Boxes;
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
            if (_runCount == _runs.Length)
            {
                _runs = Grown(_runs);
                _boxes = Grown(_boxes);
            }
            run = _runCount++;
            _runs[run] = new Run { State = state, First = index, Last = index };
        }
        else
        {
            _nextInRun[_runs[run].Last] = index;
            _runs[run].Last = index;
        }
        Cover(run, bounds);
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
            if (Covers(run, bounds)) return -1;
        }
        return -1;
    }

    private bool Covers(int run, XnaRectangle bounds)
    {
        var first = run * BoxesPerRun;
        for (var box = first; box < first + _runs[run].Boxes; box++)
            if (_boxes[box].Intersects(bounds)) return true;
        return false;
    }

    // A box the quad's bounds cross takes them in; else a free box; else the box that grows least.
    private void Cover(int run, XnaRectangle bounds)
    {
        var first = run * BoxesPerRun;
        ref var count = ref _runs[run].Boxes;
        for (var box = first; box < first + count; box++)
        {
            if (!_boxes[box].Intersects(bounds)) continue;
            _boxes[box] = XnaRectangle.Union(_boxes[box], bounds);
            return;
        }
        if (count < BoxesPerRun)
        {
            _boxes[first + count++] = bounds;
            return;
        }
        var least = first;
        for (var box = first + 1; box < first + BoxesPerRun; box++)
            if (Growth(_boxes[box], bounds) < Growth(_boxes[least], bounds)) least = box;
        _boxes[least] = XnaRectangle.Union(_boxes[least], bounds);
    }

    private static long Growth(XnaRectangle box, XnaRectangle bounds)
    {
        var union = XnaRectangle.Union(box, bounds);
        return (long)union.Width * union.Height - (long)box.Width * box.Height;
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
