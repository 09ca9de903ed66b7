/*
 * Settles what a benchmark run needs before anything is started: both program paths are made
 * absolute and checked to exist, and the X display is read from the environment. A missing program
 * or display throws an exception whose message Program prints before it returns 2.
 */
namespace QOR.Measure;

/// <summary>The command line: the two programs (by default the Release builds of this repository), the rounds.</summary>
internal sealed record Options(string Game, string Empty, string Display, int Pairs, int Rounds, bool RealOnly)
{
    public static Options Parse(string[] args)
    {
        var root = RepositoryRoot();
        // The first occurrence of the name counts, and the argument after it is taken as it
        // stands: "--pairs 5" gives "5", while a line without --pairs gives the fallback.
        string Value(string name, string fallback)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY")
                      ?? throw new InvalidOperationException("no DISPLAY: run under xvfb-run or on a desktop.");
        return new Options(
            Built(Value("--game", Path.Combine(root, "src/QOR.Desktop/bin/Release/net10.0/QOR.Desktop.dll")), "src/QOR.Desktop"),
            Built(Value("--empty", Path.Combine(root, "tests/QOR.Desktop.Tests/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll")),
                "tests/QOR.Desktop.Tests/EmptyWindow"),
            display,
            int.Parse(Value("--pairs", "9")),
            int.Parse(Value("--rounds", "3")),
            args.Contains("--real-only"));
    }

    // The measured programs are built apart from this one (neither is in its project's references).
    private static string Built(string dll, string project)
    {
        var path = Path.GetFullPath(dll);
        return File.Exists(path)
            ? path
            : throw new FileNotFoundException($"{path} is not built: dotnet build -c Release {project} (or name another build).");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the running assembly's folder to the nearest one holding QOR.sln, so the
        // default paths depend on the current directory only when no such folder is found.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "QOR.sln"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
