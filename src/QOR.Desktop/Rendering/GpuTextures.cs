using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = QOR.Engine.Texture;
using TextureFormat = QOR.Engine.TextureFormat;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, made on first use and kept in <see cref="EngineTexture.HostHandle"/>; the
/// engine's copy of the pixels is let go once uploaded. Colour pixels are premultiplied by alpha on the way, as
/// SpriteBatch's alpha blending expects. A large copy left undrawn for a few seconds (a screen left behind) is let go
/// of too, and made again from the engine's texture when it is next drawn: the software OpenGL driver keeps texture
/// storage in process memory.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>Seconds of frame time a large copy is kept without a draw from it.</summary>
    public const double UndrawnLifetime = 4;

    /// <summary>
    /// Copies smaller than this many bytes are kept: they come out of the C heap, which seldom gives freed memory
    /// back, and making them again would cost a decode for next to nothing.
    /// </summary>
    public const int LargeTexels = 64 << 10;

    private const double SweepInterval = 1;

    private readonly SpriteAtlas _atlas = new(device);
    private readonly List<EngineTexture> _small = new();
    private readonly List<EngineTexture> _large = new();
    private GpuTexture? _white;
    private double _now;
    private double _nextSweep;

    /// <summary>Bytes of texels uploaded since <see cref="TakeUploadedBytes"/> last asked.</summary>
    private long _uploaded;

    /// <summary>Raised for each texture whose GPU copy <see cref="LetGoOfUndrawn"/> let go of.</summary>
    public event Action<EngineTexture>? LetGo;

    /// <summary>One opaque white texel, stretched and tinted for solid quads; on the atlas, beside the sprites.</summary>
    public GpuTexture White => _white ??= _atlas.Add(1, 1, [255, 255, 255, 255]);

    /// <summary>Sets the frame time that the draws from now on are stamped with.</summary>
    public void BeginFrame(double time) => _now = time;

    public GpuTexture For(EngineTexture texture)
    {
        if (texture.HostHandle is GpuTexture ready)
        {
            ready.LastDrawn = _now;
            return ready;
        }
        var pixels = texture.Pixels;
        var made = Upload(texture, pixels);
        _uploaded += pixels.Length;
        made.LastDrawn = _now;
        texture.HostHandle = made;
        (pixels.Length >= LargeTexels ? _large : _small).Add(texture);
        return made;
    }

    // Small colour pictures go on the atlas; the rest, and coverage pages, get textures of their own.
    private GpuTexture Upload(EngineTexture texture, byte[] pixels)
    {
        var coverage = texture.Format == TextureFormat.Alpha8;
        texture.ReleasePixels();
        if (!coverage && pixels.Length < LargeTexels && SpriteAtlas.Fits(texture.Width, texture.Height))
            return _atlas.Add(texture.Width, texture.Height, pixels);
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, coverage ? SurfaceFormat.Alpha8 : SurfaceFormat.Color);
        // A texture that cannot be decoded again keeps its bytes, so those are premultiplied in a copy.
        if (!coverage && texture.HoldsPixels) pixels = (byte[])pixels.Clone();
        if (!coverage) PremultiplyInPlace(pixels);
        // The same overload as the atlas's: each of MonoGame's generic upload paths is compiled at run time.
        gpu.SetData(0, new XnaRectangle(0, 0, texture.Width, texture.Height), pixels, 0, pixels.Length);
        return new GpuTexture(gpu, coverage);
    }

    /// <summary>
    /// Lets go of the large copies no quad has drawn from for <see cref="UndrawnLifetime"/> seconds; looked at once
    /// a second of frame time, so that most frames cost one comparison.
    /// </summary>
    public void LetGoOfUndrawn()
    {
        if (_now < _nextSweep) return;
        _nextSweep = _now + SweepInterval;
        for (var i = _large.Count - 1; i >= 0; i--)
        {
            var texture = _large[i];
            if (texture.HostHandle is GpuTexture gpu && gpu.LastDrawn > _now - UndrawnLifetime) continue;
            texture.HostHandle?.Dispose();
            texture.HostHandle = null;
            _large[i] = _large[^1];
            _large.RemoveAt(_large.Count - 1);
            LetGo?.Invoke(texture);
        }
    }

    /// <summary>The bytes uploaded since the last call.</summary>
    public long TakeUploadedBytes()
    {
        var bytes = _uploaded;
        _uploaded = 0;
        return bytes;
    }

    /// <summary>Scales each colour by its alpha (rounded), in place: the bytes are the engine's to let go of next.</summary>
    public static void PremultiplyInPlace(byte[] rgba)
    {
        // Whole pixels at a time: pixel art is mostly fully clear or fully opaque texels.
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, rgba.Length & ~3));
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = rgba[i * 4 + 3];
            if (alpha == 255) continue;
            if (alpha == 0) pixels[i] = 0;
            else Scale(rgba, i * 4, alpha);
        }
    }

    private static void Scale(byte[] rgba, int at, int alpha)
    {
        rgba[at] = (byte)((rgba[at] * alpha + 127) / 255);
        rgba[at + 1] = (byte)((rgba[at + 1] * alpha + 127) / 255);
        rgba[at + 2] = (byte)((rgba[at + 2] * alpha + 127) / 255);
    }

    public void Dispose()
    {
        foreach (var t in _small.Concat(_large))
        {
            t.HostHandle?.Dispose();
            t.HostHandle = null;
        }
        _small.Clear();
        _large.Clear();
        _atlas.Dispose();
    }
}
