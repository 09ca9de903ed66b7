using Microsoft.Xna.Framework.Graphics;
using EngineTexture = QOR.Engine.Texture;

namespace QOR.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, made on first use and kept in <see cref="EngineTexture.HostHandle"/>.
/// Pixels are premultiplied by alpha on upload, as SpriteBatch's alpha blending expects.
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
        gpu.SetData(Premultiplied(texture.Pixels));
        texture.HostHandle = gpu;
        _made.Add(texture);
        return gpu;
    }

    public static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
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
