using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = QOR.Engine.Texture;
using TextureFormat = QOR.Engine.TextureFormat;

namespace QOR.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, made on first use and kept in <see cref="EngineTexture.HostHandle"/>; the
/// engine's copy of the pixels is let go once uploaded. Colour pixels are premultiplied by alpha on the way, as
/// SpriteBatch's alpha blending expects.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    private readonly List<EngineTexture> _made = new();

    /// <summary>Bytes of texels uploaded since <see cref="TakeUploadedBytes"/> last asked.</summary>
    private long _uploaded;

    /// <summary>One opaque white pixel, stretched and tinted for solid quads.</summary>
    public GpuTexture White { get; } = MakeWhite(device);

    public GpuTexture For(EngineTexture texture)
    {
        if (texture.HostHandle is GpuTexture ready) return ready;
        var coverage = texture.Format == TextureFormat.Alpha8;
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, coverage ? SurfaceFormat.Alpha8 : SurfaceFormat.Color);
        var pixels = texture.Pixels;
        texture.ReleasePixels();
        // A texture that cannot be decoded again keeps its bytes, so those are premultiplied in a copy.
        if (!coverage && texture.HoldsPixels) pixels = (byte[])pixels.Clone();
        if (!coverage) PremultiplyInPlace(pixels);
        gpu.SetData(pixels);
        _uploaded += pixels.Length;
        var made = new GpuTexture(gpu, coverage);
        texture.HostHandle = made;
        _made.Add(texture);
        return made;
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
        foreach (var t in _made)
        {
            t.HostHandle?.Dispose();
            t.HostHandle = null;
        }
        _made.Clear();
        White.Dispose();
    }

    private static GpuTexture MakeWhite(GraphicsDevice device)
    {
        var white = new Texture2D(device, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        return new GpuTexture(white, false);
    }
}
