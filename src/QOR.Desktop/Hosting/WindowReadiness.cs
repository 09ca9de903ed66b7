using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Rendering;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Tells when the window can show a whole frame. MonoGame makes the window at a default size and asks for the size
/// wanted at once, but the drawing surface takes that size only after a frame has been presented; a picture drawn
/// before then shows only a corner. So the host presents one cleared frame while the window is still hidden
/// (<see cref="TakeWindowSize"/>), and until the far corner of the back buffer takes a clear it presents the cleared
/// screen and draws nothing (for at most <see cref="MaxFramesHeld"/> frames, should a driver never say). The first
/// check's clear can be started ahead (<see cref="StartProbe"/>).
/// </summary>
internal sealed class WindowReadiness(GraphicsDevice device)
{
    private const int MaxFramesHeld = 60;
    private static readonly Color Probe = new(1, 2, 3, 255);

    private readonly Color[] _corner = new Color[1];
    private int _framesHeld;
    private bool _ready;
    private bool _probeStarted;

    /// <summary>
    /// Presents a cleared frame, so that the drawing surface takes the window's size before the first frame is drawn;
    /// called while the window is hidden (as it is until the game runs), so nothing of it is seen.
    /// </summary>
    public void TakeWindowSize()
    {
        device.Clear(Color.Black);
        device.Present();
    }

    /// <summary>
    /// Clears the back buffer for the next check and hands the clear to the driver at once. Its first clear at the
    /// window's size is the one that touches the new colour buffer; a software driver does it on its own threads while
    /// the host runs its first update, rather than while the check waits for it.
    /// </summary>
    public void StartProbe()
    {
        device.Clear(Probe);
        GlCommands.Flush();
        _probeStarted = true;
    }

    /// <summary>True once <see cref="IsReady"/> has found the window at its size.</summary>
    public bool Ready => _ready;

    /// <summary>True once the window has its size; until then the back buffer is left cleared to <paramref name="background"/>.</summary>
    public bool IsReady(Color background)
    {
        if (_ready) return true;
        var width = device.PresentationParameters.BackBufferWidth;
        if (!_probeStarted) device.Clear(Probe);
        _probeStarted = false;
        device.GetBackBufferData(new Rectangle(width - 1, 0, 1, 1), _corner, 0, 1);
        _ready = _corner[0] == Probe || ++_framesHeld >= MaxFramesHeld;
        // A frame that is drawn clears the buffer itself; a clear here would be flushed by its first upload for nothing.
        if (!_ready) device.Clear(background);
        return _ready;
    }
}
