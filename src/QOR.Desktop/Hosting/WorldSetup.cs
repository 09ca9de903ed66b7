using Kiv.Util;
using QOR.Desktop.Audio;
using QOR.Desktop.Demo;
using QOR.Desktop.Devices;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Builds the engine's world for a run: folders, seed, window size, log, sound, the desktop's platform services,
/// component classes, the first scene and the first screen it leads to (<see cref="FirstScreen"/>). It runs on a
/// worker thread of its own, after that thread has prepared the run (<see cref="RunStart"/>), while the main thread
/// opens the window.
/// </summary>
internal static class WorldSetup
{
    /// <summary>
    /// Starts the worker. It is a thread of its own rather than the thread pool's, whose start would otherwise be
    /// paid on the main thread's time.
    /// </summary>
    public static (Task<RunStart> Start, Task<World> World) Begin(LaunchOptions options)
    {
        var start = new TaskCompletionSource<RunStart>(TaskCreationOptions.RunContinuationsAsynchronously);
        var world = new TaskCompletionSource<World>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() => Build(options, start, world)) { IsBackground = true, Name = "QOR world" }.Start();
        return (start.Task, world.Task);
    }

    // Whatever goes wrong is handed to the main thread through the tasks, which reports it there.
    private static void Build(LaunchOptions options, TaskCompletionSource<RunStart> start, TaskCompletionSource<World> world)
    {
        RunStart prepared;
        try
        {
            prepared = RunStart.Prepare(options);
        }
        catch (Exception ex)
        {
            start.SetException(ex);
            world.SetCanceled();
            return;
        }
        start.SetResult(prepared);
        try
        {
            world.SetResult(Create(prepared.Options, prepared.Paths, prepared.Log));
        }
        catch (Exception ex)
        {
            world.SetException(ex);
        }
    }

    private static World Create(LaunchOptions options, StartupPaths paths, GameLog log)
    {
        var world = new World(new WorldOptions
        {
            ResourcesFolder = paths.ResourcesFolder,
            ReadOnlyFolder = paths.ReadOnlyFolder,
            WritableFolder = paths.DataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            // A replay (a script, a screenshot) runs its file fetches in step with its frames, so it plays the same.
            Background = options.FixedFrameTime ? BackgroundMode.Synchronous : BackgroundMode.Threaded,
        });
        log.AttachTo(world.Log);
        // Before the first scene, so that sources playing on awake already have a device.
        world.Audio.Backend = new MonoGameAudio(world.Log);
        UsePlatformServices(world);
        GameSetup.Apply(world);
        if (options.Classic) ClassicMode.TurnOnForThisRun(world);
        // A script or a screenshot plays the same each time: the outlook's answer may not depend on a thread's speed.
        if (options.FixedFrameTime) QOR.Manager.OutlookWork.RunInFrame(world);
        if (options.Language is { } language) Language.UseForThisRun(world, language);
        if (options.ReplayFile is { } replay) QOR.Replays.ReplayWatch.WatchAtStart(world, replay);
        ComponentRegistry.Of(world).Register<DemoLog>();
        world.Log.Write($"QOR.Desktop: scene {paths.FirstScene}, assets {paths.AssetsFolder}, data {paths.DataFolder}");
        var fontPage = FirstScreen.DecodeFirstFontPage(world);
        world.LoadFirstScene(paths.FirstScene);
        FirstScreen.Settle(world);
        fontPage.GetAwaiter().GetResult();
        FirstScreen.DecodeTextures(world);
        return world;
    }

    // The game is its own platform here: its services answer from this machine (the window's capture is the frame runner's).
    private static void UsePlatformServices(World world)
    {
        world.Services.Clipboard = new SdlClipboard();
        world.Services.FolderOpener = new SystemFolderOpener();
        GcFacade.UseProxy(new GcDesktop());
    }
}
