using QOR.Data;
using QOR.Desktop.Audio;
using QOR.Desktop.Demo;
using QOR.Desktop.Rendering;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Builds the engine's world for a run: folders, seed, window size, log, sound, component classes, the default
/// font and the first scene. It runs on a worker thread while the main thread opens the window.
/// </summary>
internal static class WorldSetup
{
    public static Task<World> Start(LaunchOptions options, StartupPaths paths, GameLog log) =>
        Task.Run(() => Create(options, paths, log));

    private static World Create(LaunchOptions options, StartupPaths paths, GameLog log)
    {
        ResourceLoader? resources = null;
        // A page that the preload cannot decode is loaded by the engine, which logs why.
        var font = FontPreload.Start(paths.ResourcesFolder, page => resources?.LoadSprite(page)?.Texture);
        var world = new World(new WorldOptions
        {
            ResourcesFolder = paths.ResourcesFolder,
            ReadOnlyFolder = paths.ReadOnlyFolder,
            WritableFolder = paths.DataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        resources = world.Resources;
        log.AttachTo(world.Log);
        // Before the first scene, so that sources playing on awake already have a device.
        world.Audio.Backend = new MonoGameAudio(world.Log);
        // The game's components live in the assembly of its records.
        ComponentRegistry.Register(typeof(User).Assembly);
        ComponentRegistry.Register<DemoLog>();
        world.Log.Write($"QOR.Desktop: scene {paths.FirstScene}, assets {paths.AssetsFolder}, data {paths.DataFolder}");
        world.LoadFirstScene(paths.FirstScene);
        UseFont(world, font);
        return world;
    }

    // Texts are laid out from the first frame on, after the scene is built; until then the glyph table is read alongside.
    private static void UseFont(World world, Task<Font?> font)
    {
        try
        {
            if (font.GetAwaiter().GetResult() is { } loaded) world.Ui.DefaultFont = loaded;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the engine loads the font itself on first use and reports it in its own words.
            world.Log.Exception($"Font \"{FontPreload.FontPath}\" preload", ex);
        }
    }
}
