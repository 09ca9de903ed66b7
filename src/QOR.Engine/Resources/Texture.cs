namespace QOR.Engine;

/// <summary>
/// A picture, top row first, in <see cref="Format"/>. Its pixels may be decoded on first use and released once the
/// host holds its own copy (<see cref="HostHandle"/>): a texture made with a decoder decodes again if asked after
/// that; one made from pixels alone keeps them.
/// </summary>
public sealed class Texture
{
    private readonly Func<TexturePixels>? _decode;
    private readonly object _lock = new();
    private TexturePixels? _pixels;

    /// <summary>A texture of RGBA bytes, kept for its whole life.</summary>
    public Texture(string path, int width, int height, byte[] pixels)
        : this(path, width, height, null, new TexturePixels(TextureFormat.Rgba32, pixels))
    {
    }

    /// <summary>A texture decoded when its pixels are first asked for, unless <paramref name="decoded"/> already holds them.</summary>
    public Texture(string path, int width, int height, Func<TexturePixels>? decode, TexturePixels? decoded = null)
    {
        Path = path;
        Width = width;
        Height = height;
        _decode = decode;
        _pixels = decoded;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format => Decoded().Format;

    /// <summary>The texels in <see cref="Format"/>, decoded now if they are not held.</summary>
    public byte[] Pixels => Decoded().Data;

    /// <summary>True while the texels are held in memory.</summary>
    public bool HoldsPixels => _pixels != null;

    /// <summary>The host's own copy of this texture (a GPU texture); the engine never reads it.</summary>
    public IHostTexture? HostHandle { get; set; }

    /// <summary>Lets go of the texels when they can be decoded again; the host calls it once it holds its copy.</summary>
    public void ReleasePixels()
    {
        if (_decode == null) return;
        lock (_lock) _pixels = null;
    }

    private TexturePixels Decoded()
    {
        lock (_lock) return _pixels ??= _decode!();
    }
}

/// <summary>How a texture's bytes are laid out.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a texel: red, green, blue, alpha (straight, not premultiplied).</summary>
    Rgba32,

    /// <summary>One byte a texel: the coverage of white, as in a font atlas; drawn tinted.</summary>
    Alpha8,
}

/// <summary>Decoded texels and their layout.</summary>
public readonly record struct TexturePixels(TextureFormat Format, byte[] Data);

/// <summary>What a host made of a texture, such as its GPU copy; released with <see cref="IDisposable.Dispose"/>.</summary>
public interface IHostTexture : IDisposable;
