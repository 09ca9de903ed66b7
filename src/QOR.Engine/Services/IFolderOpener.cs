namespace QOR.Engine;

/// <summary>Shows a folder to the player in the system's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Asks the system to show <paramref name="folder"/>; the reason when it could not, else null.</summary>
    string? Open(string folder);
}
