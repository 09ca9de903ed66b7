namespace QOR.Desktop.Hosting;

/// <summary>
/// Whether there is a display to open the window on. Without one, SDL on Linux falls back to no video at all and
/// the game would run on unseen, never to exit; the launcher says so and stops instead. A video driver chosen in
/// the environment (SDL_VIDEODRIVER, e.g. an offscreen one) is taken at its word.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay =
        "QOR.Desktop: cannot start: no display (DISPLAY and WAYLAND_DISPLAY are not set). Run it in a desktop session, " +
        "or under a virtual X server: xvfb-run -a dotnet run --project src/QOR.Desktop";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY") || IsSet("SDL_VIDEODRIVER");
    }

    private static bool IsSet(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
