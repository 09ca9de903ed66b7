using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QOR.EmptyWindow;

/// <summary>
/// For <c>--whole</c>: MonoGame makes the window at 800 × 480 and then asks for 1280 × 720, but the drawing surface
/// takes the new size only after a present, so the window's first frame covers only its first size. Like the game,
/// this presents one cleared frame while the window is still hidden, then holds frames (cleared, presented, not
/// counted) until the far corner of the back buffer takes a clear: the first counted frame is a whole 1280 × 720 one.
/// </summary>
internal sealed class WholeFirstFrame(GraphicsDevice device)
{
    private const int MaxFramesHeld = 60;
    private static readonly Color Probe = new(1, 2, 3, 255);

    private readonly Color[] _corner = new Color[1];
    private int _framesHeld;

    public bool Ready { get; private set; }

    public void TakeWindowSize()
    {
        device.Clear(Color.Black);
        device.Present();
    }

    /// <summary>True once the far corner takes a clear (or after the most frames held).</summary>
    public bool Check()
    {
        if (Ready) return true;
        device.Clear(Probe);
        device.GetBackBufferData(new Rectangle(device.PresentationParameters.BackBufferWidth - 1, 0, 1, 1), _corner, 0, 1);
        Ready = _corner[0] == Probe || ++_framesHeld >= MaxFramesHeld;
        return Ready;
    }
}
