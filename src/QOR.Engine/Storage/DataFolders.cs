namespace QOR.Engine;

/// <summary>The read-only data folder (shipped files) and the writable data folder (saves, preferences, log).</summary>
public sealed class DataFolders
{
    public DataFolders(string readOnlyFolder, string writableFolder)
    {
        ReadOnlyFolder = readOnlyFolder;
        WritableFolder = writableFolder;
    }

    public string ReadOnlyFolder { get; }

    public string WritableFolder { get; }

    /// <summary>Reads a file of the read-only folder in the background; the result carries the text or an error text.</summary>
    public Task<FetchResult> FetchReadOnlyAsync(string relativePath) => throw new NotImplementedException();

    /// <summary>Whether a file of that name exists in the writable folder.</summary>
    public bool Exists(string fileName) => throw new NotImplementedException();

    /// <summary>The whole file of the writable folder as bytes.</summary>
    public byte[] ReadBytes(string fileName) => throw new NotImplementedException();

    /// <summary>Replaces a file of the writable folder atomically, keeping the replaced file as "&lt;name&gt;.bak"; throws IOException on failure.</summary>
    public void WriteBytes(string fileName, byte[] content) => throw new NotImplementedException();

    /// <summary>The full path of a file of the writable folder.</summary>
    public string PathOf(string fileName) => Path.Combine(WritableFolder, fileName);
}

/// <summary>The outcome of a background fetch: the text, or an error text.</summary>
public sealed record FetchResult(string? Text, string? Error)
{
    public bool Succeeded => Error == null;
}
