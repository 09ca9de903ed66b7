namespace QOR.Desktop.Hosting;

/// <summary>From the command line to a running window and back to an exit code.</summary>
internal static class Launcher
{
    public const int ExitBadCommandLine = 2;
    public const int ExitCannotStart = 1;

    public static int Run(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            Console.Error.WriteLine($"QOR.Desktop: {ex.Message}\nTry --help.");
            return ExitBadCommandLine;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        NativeHeap.KeepFreedTop();
        return Start(options);
    }

    // The script, the folders and the log are prepared, and the world built, on a worker while this thread makes the
    // window, which stays hidden until it runs: a run that cannot start ends before anything is shown.
    private static int Start(LaunchOptions options)
    {
        var start = Task.Run(() => RunStart.Prepare(options));
        QorGame game;
        try
        {
            game = new QorGame(start, WorldSetup.Start(start, options), options);
        }
        catch when (RefusalOf(start) != null)
        {
            return Refuse(RefusalOf(start)!);
        }
        if (RefusalOf(start) is { } refused)
        {
            game.Dispose();
            return Refuse(refused);
        }
        // The game is not disposed: the process's exit closes the window, the graphics context and the audio device
        // at once, sooner than MonoGame takes them apart one by one. Saves are written as they happen; the log is
        // flushed and closed here.
        using (start.Result.Log)
        {
            game.Run();
            return game.ExitCode;
        }
    }

    private static StartRefused? RefusalOf(Task<RunStart> start)
    {
        try
        {
            start.GetAwaiter().GetResult();
            return null;
        }
        catch (StartRefused refused)
        {
            return refused;
        }
    }

    private static int Refuse(StartRefused refused)
    {
        Console.Error.WriteLine(refused.Message);
        return refused.ExitCode;
    }
}
