using QOR.Data;
using QOR.Desktop.Audio;
using QOR.Desktop.Demo;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>Builds the engine's world for a run: folders, seed, window size, log, sound, component classes and the first scene.</summary>
internal static class WorldSetup
{
    public static World Create(LaunchOptions options, StartupPaths paths, GameLog log)
    {
        var world = new World(new WorldOptions
        {
            ResourcesFolder = paths.ResourcesFolder,
            ReadOnlyFolder = paths.ReadOnlyFolder,
            WritableFolder = paths.DataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        log.AttachTo(world.Log);
        // Before the first scene, so that sources playing on awake already have a device.
        world.Audio.Backend = new MonoGameAudio(world.Log);
        // The game's components live in the assembly of its records.
        ComponentRegistry.Register(typeof(User).Assembly);
        ComponentRegistry.Register<DemoLog>();
        world.Log.Write($"QOR.Desktop: scene {paths.FirstScene}, assets {paths.AssetsFolder}, data {paths.DataFolder}");
        world.LoadFirstScene(paths.FirstScene);
        return world;
    }
}
