/*
 * Sets up a World for tests over a temporary folder, adds a memory sink to its log, and steps it
 * frame by frame on request. Files written through WriteResource land where the world's resource
 * loader looks for them.
 */
namespace QOR.Engine.Tests;

/// <summary>A world over temporary folders ("assets/Resources", "assets/StreamingAssets", "data") with its log in memory.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly TempFolder _folder;
    private readonly bool _ownsFolder;

    public TestWorld(TempFolder? folder = null, int? seed = 1)
    {
        // A folder passed in stays the caller's to dispose, so it can outlive this world and serve
        // another one.
        _ownsFolder = folder == null;
        _folder = folder ?? new TempFolder();
        // Both folder properties read _folder, so it must be set before this line.
        World = new World(new HostOptions { AssetsFolder = AssetsFolder, Seed = seed }.ToWorldOptions(WritableFolder));
        World.Log.AddSink(Log);
    }

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public string AssetsFolder => Path.Combine(_folder.Path, "assets");

    public string WritableFolder => Path.Combine(_folder.Path, "data");

    /// <summary>Writes a file under "assets/Resources".</summary>
    public void WriteResource(string relativePath, string text) => _folder.Write(Path.Combine("assets", "Resources", relativePath), text);

    public void WriteResource(string relativePath, byte[] bytes) => _folder.Write(Path.Combine("assets", "Resources", relativePath), bytes);

    public void Frames(int count, float deltaTime = 0.02f)
    {
        for (var i = 0; i < count; i++) World.RunFrame(deltaTime);
    }

    public void Dispose()
    {
        if (_ownsFolder) _folder.Dispose();
    }
}
