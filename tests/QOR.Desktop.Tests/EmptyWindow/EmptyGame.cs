using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QOR.EmptyWindow;

/// <summary>
/// The baseline for start-up time, memory and frame cost: a MonoGame window set up like the game's (size, profile,
/// title) that clears and presents. It says "first frame presented" on standard output and exits after that frame,
/// or with <c>--stay</c> keeps presenting until it is ended, saying "frame N" at the frames in <see cref="Marks"/>
/// so that a measurement outside can read its CPU time between them. With <c>--quad</c> it also draws one tinted
/// quad with SpriteBatch each frame: what drawing anything at all costs on the graphics driver. With <c>--whole</c>
/// its first frame is a whole 1280 × 720 one, as the game's is (<see cref="WholeFirstFrame"/>); without, it covers
/// MonoGame's first 800 × 480.
/// </summary>
internal sealed class EmptyGame : Game
{
    private static readonly int[] Marks = [300, 1500];

    private readonly bool _stay;
    private readonly bool _quad;
    private readonly bool _whole;
    private WholeFirstFrame? _firstFrame;
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private int _frames;

    public EmptyGame(bool stay, bool quad, bool whole)
    {
        _stay = stay;
        _quad = quad;
        _whole = whole;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = "QOR";
        Window.AllowUserResizing = true;
    }

    protected override void LoadContent()
    {
        if (_whole)
        {
            _firstFrame = new WholeFirstFrame(GraphicsDevice);
            _firstFrame.TakeWindowSize();
        }
        if (!_quad) return;
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_firstFrame?.Check() == false)
        {
            GraphicsDevice.Clear(Color.Black);
            base.Draw(gameTime);
            return;
        }
        GraphicsDevice.Clear(Color.Black);
        if (_batch != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
            _batch.Draw(_white!, new Rectangle(100, 100, 400, 300), Color.SteelBlue);
            _batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFrame is { Ready: false }) return;
        _frames++;
        if (_frames == 1) Console.WriteLine("first frame presented");
        if (Array.IndexOf(Marks, _frames) >= 0) Console.WriteLine($"frame {_frames}");
        if (!_stay) Exit();
    }
}
