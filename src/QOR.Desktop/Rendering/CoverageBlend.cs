using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Blending for coverage textures (font pages, one byte a texel), which the GPU samples as grey g = coverage. The
/// quad's vertex colour is the tint's alpha a in every channel, so the shader gives s = g·a in every channel; the
/// blend takes the tint's colour c from the blend factor: result = c·s + destination·(1 − s), which is the
/// premultiplied "over" of c at opacity g·a. The blend factor is one per draw call, so each tint colour is a batch
/// of its own; the states are kept, one per colour met (a handful on any screen: the text's colours), in a plain list
/// that tries the last one used first: the framework's dictionary over a colour key would be compiled at run time.
/// </summary>
internal sealed class CoverageBlend : IDisposable
{
    private readonly List<BlendState> _states = [];
    private BlendState? _last;

    public BlendState For(XnaColor tint)
    {
        var factor = new XnaColor(tint.R, tint.G, tint.B, (byte)255);
        if (_last != null && _last.BlendFactor == factor) return _last;
        _last = Find(factor) ?? Add(factor);
        return _last;
    }

    /// <summary>The vertex colour of a quad of this tint: its alpha in every channel.</summary>
    public static XnaColor VertexColor(float alpha) => new(alpha, alpha, alpha, alpha);

    public void Dispose()
    {
        foreach (var state in _states) state.Dispose();
        _states.Clear();
        _last = null;
    }

    private BlendState? Find(XnaColor factor)
    {
        foreach (var state in _states)
            if (state.BlendFactor == factor) return state;
        return null;
    }

    private BlendState Add(XnaColor factor)
    {
        var state = new BlendState
        {
            ColorSourceBlend = Blend.BlendFactor,
            ColorDestinationBlend = Blend.InverseSourceColor,
            AlphaSourceBlend = Blend.One,
            AlphaDestinationBlend = Blend.InverseSourceAlpha,
            BlendFactor = factor,
        };
        _states.Add(state);
        return state;
    }
}
