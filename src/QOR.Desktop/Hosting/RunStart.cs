using QOR.Desktop.Scripting;

namespace QOR.Desktop.Hosting;

/// <summary>A run that cannot start: what to tell the player, and the exit code.</summary>
internal sealed class StartRefused(string message, int exitCode) : Exception(message)
{
    public int ExitCode => exitCode;
}

/// <summary>
/// What a run starts from besides its window: the script it replays, where it reads and writes, its open log. It is
/// made on the world's worker while the main thread makes the (still hidden) window.
/// </summary>
internal sealed record RunStart(IReadOnlyList<ScriptStep>? Script, StartupPaths Paths, GameLog Log)
{
    /// <summary>Reads the script, finds the folders and the first scene, and opens the log; or says why it cannot.</summary>
    /// <exception cref="StartRefused">The script cannot be read, the scene is missing or the data folder cannot be written.</exception>
    public static RunStart Prepare(LaunchOptions options)
    {
        var script = ReadScript(options);
        var paths = StartupPaths.Resolve(options);
        if (!File.Exists(paths.SceneFile(paths.FirstScene)))
            throw new StartRefused($"QOR.Desktop: no scene \"{paths.FirstScene}\" in {paths.ResourcesFolder} (see --assets and --scene).",
                Launcher.ExitCannotStart);
        try
        {
            return new RunStart(script, paths, GameLog.Open(paths.DataFolder, options.Verbose));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartRefused($"QOR.Desktop: cannot write to the data folder: {ex.Message}", Launcher.ExitCannotStart);
        }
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
            throw new StartRefused($"QOR.Desktop: cannot replay the script: {ex.Message}", Launcher.ExitBadCommandLine);
        }
    }
}
