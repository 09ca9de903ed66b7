namespace QOR.Engine;

public sealed partial class DataFolders
{
    /// <summary>The shipped read-only folder: "StreamingAssets" next to the executable.</summary>
    public static string DefaultReadOnlyFolder() => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>
    /// The writable folder: $QOR_DATA_DIR when set; else "$XDG_DATA_HOME/qor" (when absolute), or "~/.local/share/qor", on Linux;
    /// else "qor" in the platform's application-data folder.
    /// </summary>
    public static string DefaultWritableFolder(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (NonEmpty(environment("QOR_DATA_DIR")) is { } overridden) return overridden;
        if (OperatingSystem.IsLinux())
        {
            var xdg = NonEmpty(environment("XDG_DATA_HOME"));
            var dataHome = xdg != null && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(dataHome, "qor");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "qor");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
