using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// The GPU copy of an engine texture: a texture of its own, or a place on a shared <see cref="SpriteAtlas"/> page whose
/// texels start at (<see cref="X"/>, <see cref="Y"/>). A coverage texture (one byte a texel) is uploaded as MonoGame's
/// Alpha8, which the OpenGL back end stores as luminance: it samples as grey, so it is drawn with
/// <see cref="CoverageBlend"/>.
/// </summary>
internal sealed class GpuTexture(Texture2D texture, bool coverage, int x = 0, int y = 0, bool shared = false) : IHostTexture
{
    public Texture2D Texture { get; } = texture;

    public bool IsCoverage { get; } = coverage;

    public int X { get; } = x;

    public int Y { get; } = y;

    /// <summary>The frame time at which a quad last drew from this texture.</summary>
    public double LastDrawn { get; set; }

    /// <summary>Lets go of a texture of its own; a shared page stays with its atlas.</summary>
    public void Dispose()
    {
        if (!shared) Texture.Dispose();
    }
}
