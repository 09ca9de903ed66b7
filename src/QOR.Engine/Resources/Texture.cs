namespace QOR.Engine;

/// <summary>A decoded picture: RGBA bytes, top row first. The host keeps its GPU copy in <see cref="HostHandle"/>.</summary>
public sealed class Texture
{
    public Texture(string path, int width, int height, byte[] pixels)
    {
        Path = path;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Whatever the host made of this texture (a GPU texture); the engine never reads it.</summary>
    public object? HostHandle { get; set; }
}
