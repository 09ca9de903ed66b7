/*
 * Carries a colour as four bytes and supplies parsing and blending for it. The struct is readonly,
 * so operations give back a value and leave their operands unchanged.
 */
namespace QOR.ArtGen.Core;

/// <summary>One straight (not premultiplied) RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return new Rgba(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>Source-over blend of <paramref name="src"/> onto this colour.</summary>
    public Rgba Under(Rgba src)
    {
        if (src.A == 255) return src;
        if (src.A == 0) return this;
        // Alpha 128 over an opaque colour gives da = 255 * 127 / 255 = 127 and oa = 255; adding oa
        // / 2 rounds Mix to nearest.
        int sa = src.A, da = A * (255 - sa) / 255, oa = sa + da;
        if (oa == 0) return Clear;
        byte Mix(int s, int d) => (byte)((s * sa + d * da + oa / 2) / oa);
        return new Rgba(Mix(src.R, R), Mix(src.G, G), Mix(src.B, B), (byte)oa);
    }
}
