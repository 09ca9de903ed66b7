using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QOR.EmptyWindow;

/// <summary>
/// The baseline for start-up time: a MonoGame window set up like the game's (size, profile, title) that clears,
/// presents one frame, says so on standard output and exits.
/// </summary>
internal sealed class EmptyGame : Game
{
    public EmptyGame()
    {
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

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Console.WriteLine("first frame presented");
        Exit();
    }
}
