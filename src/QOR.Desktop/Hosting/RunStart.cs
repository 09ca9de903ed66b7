using QOR.Desktop.Scripting;

namespace QOR.Desktop.Hosting;

/// <summary>
/// A run that ends before its window opens: the help asked for (exit code 0, on standard output) or why it cannot
/// start (on standard error).
/// </summary>
internal sealed class EarlyExit(string text, int exitCode) : Exception(text)
{
    public int ExitCode => exitCode;

    public int Tell()
    {
        if (exitCode == 0) Console.Write(Message);
        else Console.Error.WriteLine(Message);
        return exitCode;
    }
}

/// <summary>
/// What a run starts from besides its window: the command line's options, the script it replays, where it reads and
/// writes, its open log. It is made on the world's worker while the main thread makes the (still hidden) window.
/// </summary>
internal sealed record RunStart(LaunchOptions Options, IReadOnlyList<ScriptStep>? Script, StartupPaths Paths, GameLog Log)
{
    /// <summary>Reads the script, finds the folders and the first scene, and opens the log.</summary>
    /// <exception cref="EarlyExit">The run cannot start: a bad script, a missing scene, a data folder that cannot be
    /// written.</exception>
    public static RunStart Prepare(LaunchOptions options)
    {
        var script = ReadScript(options);
        var paths = StartupPaths.Resolve(options);
        if (!File.Exists(paths.SceneFile(paths.FirstScene)))
            throw new EarlyExit($"QOR.Desktop: no scene \"{paths.FirstScene}\" in {paths.ResourcesFolder} (see --assets and --scene).",
                Launcher.ExitCannotStart);
        try
        {
            return new RunStart(options, script, paths, GameLog.Open(paths.DataFolder, options.Verbose));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new EarlyExit($"QOR.Desktop: cannot write to the data folder: {ex.Message}", Launcher.ExitCannotStart);
        }
    }

    /// <summary>The options of the command line.</summary>
    /// <exception cref="EarlyExit">Help was asked for, or the command line is bad.</exception>
    public static LaunchOptions ParseCommandLine(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            throw new EarlyExit($"QOR.Desktop: {ex.Message}\nTry --help.", Launcher.ExitBadCommandLine);
        }
        return options.Help ? throw new EarlyExit(CommandLine.Usage(), 0) : options;
    }

    private static IReadOnlyList<ScriptStep>? ReadScript(LaunchOptions options)
    {
        if (options.ScriptFile == null) return null;
        try
        {
            return ScriptParser.Parse(File.ReadAllText(options.ScriptFile), options.ScriptFile);
        }
        catch (Exception ex) when (ex is ScriptException or IOException or UnauthorizedAccessException)
        {
            throw new EarlyExit($"QOR.Desktop: cannot replay the script: {ex.Message}", Launcher.ExitBadCommandLine);
        }
    }
}
