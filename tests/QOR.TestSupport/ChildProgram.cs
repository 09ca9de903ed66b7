namespace QOR.TestSupport;

/// <summary>A program the tests start as a child process, built alongside them from its project under "tests".</summary>
public static class ChildProgram
{
    /// <summary>
    /// The built assembly of the project in "tests/<paramref name="project"/>" (named after its folder unless
    /// <paramref name="assembly"/> says otherwise), of the configuration and framework the running tests were built for.
    /// </summary>
    public static string PathOf(string project, string? assembly = null)
    {
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        var name = assembly ?? Path.GetFileName(project);
        var path = Path.Combine(RepoPaths.Root, "tests", project, "bin", configuration, framework.Name, name + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"The child program {name} is not built at {path}.", path);
    }
}
