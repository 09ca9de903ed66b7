namespace QOR.Desktop.Hosting;

/// <summary>From the command line to a running window and back to an exit code.</summary>
internal static class Launcher
{
    public const int ExitBadCommandLine = 2;
    public const int ExitCannotStart = 1;

    // The command line is read first, so the help and a bad command line answer before SDL starts and says anything.
    // Then the script, the folders and the log are prepared, and the world built, on a worker while this thread makes
    // the window, which stays hidden until it runs: a run that ends early shows nothing. With no display there is no
    // window to make.
    public static int Run(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = RunStart.ParseCommandLine(args);
        }
        catch (EarlyExit early)
        {
            return early.Tell();
        }
        if (options.VerifyFile != null) return RecordVerify.Run(options.VerifyFile, StartupPaths.Resolve(options).ReadOnlyFolder);
        RasterizerThreads.Limit();
        NativeHeap.KeepFreedTop();
        var (start, world) = WorldSetup.Begin(options);
        if (!DisplayCheck.HasDisplay()) return EarlyExitOf(start)?.Tell() ?? NoDisplay();
        QorGame game;
        try
        {
            game = new QorGame(world);
        }
        catch when (EarlyExitOf(start) is { } early)
        {
            return early.Tell();
        }
        if (EarlyExitOf(start) is { } refused)
        {
            game.Dispose();
            return refused.Tell();
        }
        // The game is not disposed: the process's exit closes the window, the graphics context and the audio device
        // at once, sooner than MonoGame takes them apart one by one. Saves are written as they happen; the log is
        // flushed and closed here.
        using (start.Result.Log)
        {
            game.Run(start.Result);
            return game.ExitCode;
        }
    }

    // A run the command line or the start refuses says why first; a good one cannot open its window.
    private static int NoDisplay()
    {
        Console.Error.WriteLine(DisplayCheck.NoDisplay);
        return ExitCannotStart;
    }

    private static EarlyExit? EarlyExitOf(Task<RunStart> start)
    {
        try
        {
            start.GetAwaiter().GetResult();
            return null;
        }
        catch (EarlyExit early)
        {
            return early;
        }
    }
}
