namespace QOR.TestSupport;

/// <summary>The checkout the tests run from: the folder holding "QOR.sln" above the test's own folder.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>The shipped assets in the checkout ("assets", holding "Resources" and "StreamingAssets").</summary>
    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "QOR.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"QOR.sln not found above {AppContext.BaseDirectory}.");
    }
}
