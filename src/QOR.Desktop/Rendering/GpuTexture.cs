using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// The GPU copy of an engine texture. A coverage texture (one byte a texel) is uploaded as MonoGame's Alpha8, which
/// the OpenGL back end stores as luminance: it samples as grey, so it is drawn with <see cref="CoverageBlend"/>.
/// </summary>
internal sealed class GpuTexture(Texture2D texture, bool coverage) : IHostTexture
{
    public Texture2D Texture { get; } = texture;

    public bool IsCoverage { get; } = coverage;

    /// <summary>The frame time at which a quad last drew from this texture.</summary>
    public double LastDrawn { get; set; }

    public void Dispose() => Texture.Dispose();
}
