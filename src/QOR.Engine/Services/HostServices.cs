namespace QOR.Engine;

/// <summary>
/// What the host offers beyond drawing and input: the clipboard, pictures of the window, a file manager. Each is
/// null where the host has none (the headless host has none of them), and the game says so instead of failing.
/// </summary>
public sealed class HostServices
{
    public IClipboard? Clipboard { get; set; }

    public IScreenCapture? ScreenCapture { get; set; }

    public IFolderOpener? FolderOpener { get; set; }
}
