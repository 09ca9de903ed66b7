using QOR.Engine;
using QOR.View;

namespace QOR.Data;

/// <summary>
/// Tells the player when saving progress fails: a notice the first time in a row a save fails, naming the reason in
/// plain words, and another when a save works once more. Failures in between stay in the debug log only.
/// </summary>
internal static class SaveFailureNotice
{
    /// <summary>The outcome of one save of <paramref name="fileName"/>: null when it was written.</summary>
    public static void Report(string fileName, Exception? error)
    {
        var saves = World.Current.Store.Get(static _ => new SaveState());
        if (saves.failing == (error != null)) return;
        saves.failing = error != null;
        Show(error == null ? GameTexts.SaveWorksAgain : GameTexts.SaveFailed + Reason(fileName, error));
    }

    // A world without the game's windows (a tool, a bare test world) cannot show a notice; the log line stays.
    private static void Show(string message)
    {
        try
        {
            Notice.Show(message);
        }
        catch (Exception ex) when (ex is InvalidOperationException or TemplateException)
        {
            Debug.Log($"Notice \"{message}\" not shown: {ex.Message}");
        }
    }

    private static string Reason(string fileName, Exception error)
    {
        if (Directory.Exists(World.Current.Folders.PathOf(fileName))) return GameTexts.SaveBlockedByFolder;
        var cause = error.InnerException ?? error;
        if (cause is UnauthorizedAccessException) return GameTexts.SaveNoPermission;
        return (cause.HResult & 0xFFFF) switch
        {
            Errno.NoSpace or Errno.QuotaExceeded => GameTexts.SaveDiskFull,
            Errno.ReadOnly => GameTexts.SaveDiskReadOnly,
            Errno.Permission or Errno.Access => GameTexts.SaveNoPermission,
            _ when cause.Message.Contains("No space", StringComparison.OrdinalIgnoreCase) => GameTexts.SaveDiskFull,
            _ => GameTexts.SaveCannotWrite,
        };
    }

    /// <summary>Whether the last save of a world failed.</summary>
    private sealed class SaveState
    {
        public bool failing;
    }

    // The system's error numbers that .NET carries in an IOException's HResult on Linux.
    private static class Errno
    {
        public const int Permission = 1;
        public const int Access = 13;
        public const int NoSpace = 28;
        public const int ReadOnly = 30;
        public const int QuotaExceeded = 122;
    }
}
