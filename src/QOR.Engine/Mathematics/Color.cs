/*
 * Holds a colour as four float channels and converts it to and from hex text. The public parser
 * reduces each accepted form to six digits plus an alpha byte, which the private overload turns
 * into channels through FromBytes. Construction and arithmetic don't clamp, so channels can leave
 * [0, 1]; ToHex clamps them as it writes.
 */
using System.Globalization;

namespace QOR.Engine;

/// <summary>An RGBA colour with channels in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length < 2 || text[0] != '#') return false;
        var hex = text[1..];
        if (hex.Length == 3)
        {
            // Doubles each digit, so "#F80" is read as FF8800.
            Span<char> wide = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
            return TryParseHex(wide, 255, out color);
        }
        if (hex.Length == 6) return TryParseHex(hex, 255, out color);
        if (hex.Length == 8 && byte.TryParse(hex[6..8], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var alpha))
            return TryParseHex(hex[..6], alpha, out color);
        // Reached on any other length or unreadable alpha digits, with color still the default,
        // transparent black.
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> rgb, byte alpha, out Color color)
    {
        color = default;
        if (!uint.TryParse(rgb, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Each cast keeps the low eight bits: 0xFF8800 gives 255, 136 and 0.
        color = FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v, alpha);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{Byte(r):X2}{Byte(g):X2}{Byte(b):X2}{Byte(a):X2}");

    /// <summary>
    /// Rounds rather than truncates, so a byte divided by 255 in FromBytes comes back unchanged;
    /// 0.92 gives 234.6, hence 235.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
