using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Blending for coverage textures (font pages, one byte a texel), which the GPU samples as grey g = coverage. The
/// quad's vertex colour is the tint's alpha a in every channel, so the shader gives s = g·a in every channel; the
/// blend takes the tint's colour c from the blend factor: result = c·s + destination·(1 − s), which is the
/// premultiplied "over" of c at opacity g·a. The blend factor is one per draw call, so each tint colour is a batch
/// of its own; the states are kept, one per colour met.
/// </summary>
internal sealed class CoverageBlend : IDisposable
{
    private readonly Dictionary<uint, BlendState> _states = new();

    public BlendState For(XnaColor tint)
    {
        var key = tint.PackedValue | 0xFF000000;
        if (_states.TryGetValue(key, out var state)) return state;
        state = new BlendState
        {
            ColorSourceBlend = Blend.BlendFactor,
            ColorDestinationBlend = Blend.InverseSourceColor,
            AlphaSourceBlend = Blend.One,
            AlphaDestinationBlend = Blend.InverseSourceAlpha,
            BlendFactor = new XnaColor(tint.R, tint.G, tint.B, (byte)255),
        };
        _states[key] = state;
        return state;
    }

    /// <summary>The vertex colour of a quad of this tint: its alpha in every channel.</summary>
    public static XnaColor VertexColor(float alpha) => new(alpha, alpha, alpha, alpha);

    public void Dispose()
    {
        foreach (var state in _states.Values) state.Dispose();
        _states.Clear();
    }
}
