using System.ComponentModel;
using System.Diagnostics;

namespace QOR.Engine;

/// <summary>
/// Opens a folder with the system's opener (xdg-open on Linux, open on macOS, explorer on Windows). The path goes to
/// the opener as one argument of its own, never through a shell, so no character in it can change what runs.
/// </summary>
/// <param name="program">The opener to start; the system's by default.</param>
public sealed class SystemFolderOpener(string? program = null) : IFolderOpener
{
    private const int NoSuchFile = 2;

    public string? Open(string folder)
    {
        var start = new ProcessStartInfo(program ?? Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(start);
            return process == null ? $"{start.FileName} did not start" : null;
        }
        catch (Win32Exception ex)
        {
            return ex.NativeErrorCode == NoSuchFile ? $"{start.FileName} is not installed" : $"{start.FileName}: {ex.Message}";
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
