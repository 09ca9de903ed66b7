namespace QOR.Game.Tests.Data;

/// <summary>A fresh writable folder shared by several runs of the game in one test, deleted at the end.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("qor-data-").FullName;

    public string Of(string file) => System.IO.Path.Combine(Path, file);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
