using QOR.Desktop.Scripting;

namespace QOR.Desktop.Hosting;

/// <summary>From the command line to a running window and back to an exit code.</summary>
internal static class Launcher
{
    public const int ExitBadCommandLine = 2;
    public const int ExitCannotStart = 1;

    public static int Run(string[] args)
    {
        LaunchOptions options;
        IReadOnlyList<ScriptStep>? script;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.Write(CommandLine.Usage());
                return 0;
            }
            script = options.ScriptFile == null ? null : ScriptParser.Parse(File.ReadAllText(options.ScriptFile), options.ScriptFile);
        }
        catch (CommandLineException ex)
        {
            Console.Error.WriteLine($"QOR.Desktop: {ex.Message}\nTry --help.");
            return ExitBadCommandLine;
        }
        catch (Exception ex) when (ex is ScriptException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"QOR.Desktop: cannot replay the script: {ex.Message}");
            return ExitBadCommandLine;
        }
        NativeHeap.KeepFreedTop();
        return Start(options, StartupPaths.Resolve(options), script);
    }

    private static int Start(LaunchOptions options, StartupPaths paths, IReadOnlyList<ScriptStep>? script)
    {
        if (!File.Exists(paths.SceneFile(paths.FirstScene)))
        {
            Console.Error.WriteLine($"QOR.Desktop: no scene \"{paths.FirstScene}\" in {paths.ResourcesFolder} (see --assets and --scene).");
            return ExitCannotStart;
        }
        GameLog log;
        try
        {
            log = GameLog.Open(paths.DataFolder, options.Verbose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"QOR.Desktop: cannot write to the data folder: {ex.Message}");
            return ExitCannotStart;
        }
        using (log)
        using (var game = new QorGame(WorldSetup.Start(options, paths, log), options, script))
        {
            game.Run();
            return game.ExitCode;
        }
    }
}
