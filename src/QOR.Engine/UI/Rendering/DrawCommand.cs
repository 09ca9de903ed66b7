using System.Numerics;

namespace QOR.Engine;

public enum DrawCommandKind
{
    /// <summary>Draw one textured or solid quad.</summary>
    Quad,

    /// <summary>From here on, clip to <see cref="DrawCommand.Clip"/> intersected with the clip already in force.</summary>
    PushClip,

    /// <summary>Restore the clip in force before the matching <see cref="PushClip"/>.</summary>
    PopClip,
}

/// <summary>
/// One step of a <see cref="DrawList"/>. All positions are screen pixels with y up from the bottom-left corner of the
/// drawing area; the host flips y (screenY = height - y) when it draws.
/// <para>A <see cref="DrawCommandKind.Quad"/> is the parallelogram with corners <see cref="Origin"/> (the bottom-left
/// of the picture), <c>Origin + AxisX</c> (bottom-right), <c>Origin + AxisY</c> (top-left) and
/// <c>Origin + AxisX + AxisY</c> (top-right). The texels of <see cref="Source"/> (texture pixels, top-left origin,
/// y down) are mapped onto it so that the source's top-left texel lands at the top-left corner. AxisX and AxisY
/// carry the node's rotation and scale; they are perpendicular for any node tree without skew, and a mirrored node
/// (negative scale) gives axes in the other handedness.</para>
/// </summary>
public struct DrawCommand : IEquatable<DrawCommand>
{
    public DrawCommandKind Kind;

    /// <summary>The texture to sample; null draws a solid quad of <see cref="Color"/>.</summary>
    public Texture? Texture;

    /// <summary>The texture region in texture pixels, top-left origin; unused for a solid quad.</summary>
    public Rect Source;

    public Vector2 Origin;

    public Vector2 AxisX;

    public Vector2 AxisY;

    /// <summary>Tint multiplied with the texels (straight, not premultiplied, alpha), opacity in <c>a</c>.</summary>
    public Color Color;

    /// <summary>True: linear filtering (text glyphs). False: point sampling (pixel art).</summary>
    public bool Smooth;

    /// <summary>For <see cref="DrawCommandKind.PushClip"/>: the clip rectangle, screen pixels, y up.</summary>
    public Rect Clip;

    /// <summary>
    /// The SpriteBatch placement of this quad on a screen <paramref name="screenHeight"/> pixels tall (y down, origin
    /// at the source's top-left): where the origin goes, the rotation in radians (clockwise on screen), the scale from
    /// source pixels (<paramref name="sourceSize"/>; 1 × 1 for a solid quad) and whether to flip the picture vertically
    /// (a mirrored node).
    /// </summary>
    public readonly void ToSpriteBatch(float screenHeight, Vector2 sourceSize, out Vector2 position, out float rotation,
        out Vector2 scale, out bool flipVertically)
    {
        flipVertically = AxisX.X * AxisY.Y - AxisX.Y * AxisY.X < 0;
        var topLeft = flipVertically ? Origin : Origin + AxisY;
        position = new Vector2(topLeft.X, screenHeight - topLeft.Y);
        rotation = MathF.Atan2(-AxisX.Y, AxisX.X);
        scale = new Vector2(AxisX.Length() / sourceSize.X, AxisY.Length() / sourceSize.Y);
    }

    /// <summary>True when both draw the same: every field equal, the texture the same object.</summary>
    public readonly bool Equals(DrawCommand other) =>
        Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && Source == other.Source && Origin == other.Origin
        && AxisX == other.AxisX && AxisY == other.AxisY && Color == other.Color && Smooth == other.Smooth && Clip == other.Clip;

    public override readonly bool Equals(object? obj) => obj is DrawCommand other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Texture, Source, Origin, AxisX, AxisY, Color, Clip);

    public static bool operator ==(DrawCommand a, DrawCommand b) => a.Equals(b);

    public static bool operator !=(DrawCommand a, DrawCommand b) => !a.Equals(b);
}
