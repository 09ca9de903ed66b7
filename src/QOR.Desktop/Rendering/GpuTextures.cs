using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = QOR.Engine.Texture;

namespace QOR.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, made on first use and kept in <see cref="EngineTexture.HostHandle"/>.
/// Pixels are premultiplied by alpha, as SpriteBatch's alpha blending expects: on upload, unless a loader has left
/// the premultiplied pixels ready in the handle as a byte array.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    private readonly List<EngineTexture> _made = new();

    /// <summary>One opaque white pixel, stretched and tinted for solid quads.</summary>
    public Texture2D White { get; } = MakeWhite(device);

    public Texture2D For(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D ready) return ready;
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(texture.HostHandle as byte[] ?? Premultiplied(texture.Pixels));
        texture.HostHandle = gpu;
        _made.Add(texture);
        return gpu;
    }

    /// <summary>A copy of RGBA bytes with each colour scaled by its alpha (rounded).</summary>
    // One pass over megabytes, run once per texture: compiled optimised at once rather than tier by tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        // Whole pixels at a time: atlases and pixel art are mostly fully clear or fully opaque texels.
        var source = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, rgba.Length & ~3));
        var target = MemoryMarshal.Cast<byte, uint>(result.AsSpan());
        for (var i = 0; i < source.Length; i++)
        {
            var alpha = rgba[i * 4 + 3];
            if (alpha == 255) target[i] = source[i];
            else if (alpha != 0) Scale(rgba, result, i * 4, alpha);
        }
        return result;
    }

    private static void Scale(byte[] rgba, byte[] result, int at, int alpha)
    {
        result[at] = (byte)((rgba[at] * alpha + 127) / 255);
        result[at + 1] = (byte)((rgba[at + 1] * alpha + 127) / 255);
        result[at + 2] = (byte)((rgba[at + 2] * alpha + 127) / 255);
        result[at + 3] = (byte)alpha;
    }

    public void Dispose()
    {
        foreach (var t in _made)
        {
            (t.HostHandle as Texture2D)?.Dispose();
            t.HostHandle = null;
        }
        _made.Clear();
        White.Dispose();
    }

    private static Texture2D MakeWhite(GraphicsDevice device)
    {
        var white = new Texture2D(device, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        return white;
    }
}
