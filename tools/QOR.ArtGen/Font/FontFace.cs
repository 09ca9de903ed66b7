using System.Text;
using QOR.ArtGen.Core;
using StbTrueTypeSharp;

namespace QOR.ArtGen.Font;

/// <summary>One rasterised glyph: coverage bytes and the bitmap's offset from the pen on the baseline.</summary>
public sealed record GlyphBitmap(int W, int H, int X0, int Y0, byte[] Alpha);

/// <summary>The Simplified Chinese face of the system's Noto Sans CJK collection, through StbTrueTypeSharp.</summary>
public sealed unsafe class FontFace
{
    public const string DefaultPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    private readonly byte[] data;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly Dictionary<(int Glyph, float Scale), GlyphBitmap> cache = [];

    public string Family { get; }
    public int FaceIndex { get; }

    private FontFace(byte[] data, StbTrueType.stbtt_fontinfo info, string family, int index)
    {
        this.data = data;
        this.info = info;
        Family = family;
        FaceIndex = index;
    }

    /// <summary>Opens the collection and picks the face whose family name is "Noto Sans CJK SC".</summary>
    public static FontFace OpenSimplifiedChinese(string path = DefaultPath)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"font collection not found: {path} (install the distribution's fonts-noto-cjk package)");
        var bytes = File.ReadAllBytes(path);
        fixed (byte* p = bytes)
        {
            int n = StbTrueType.stbtt_GetNumberOfFonts(p);
            for (int i = 0; i < n; i++)
            {
                int offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, i);
                var f = StbTrueType.CreateFont(bytes, offset);
                var family = Name(f, 1);
                if (family == "Noto Sans CJK SC") return new FontFace(bytes, f, family, i);
            }
        }
        throw new InvalidDataException($"no face named \"Noto Sans CJK SC\" in {path}");
    }

    private static string Name(StbTrueType.stbtt_fontinfo f, int nameId)
    {
        int len;
        sbyte* s = StbTrueType.stbtt_GetFontNameString(f, &len, StbTrueType.STBTT_PLATFORM_ID_MICROSOFT,
            StbTrueType.STBTT_MS_EID_UNICODE_BMP, StbTrueType.STBTT_MS_LANG_ENGLISH, nameId);
        return s == null ? "" : Encoding.BigEndianUnicode.GetString((byte*)s, len);
    }

    public int FileLength => data.Length;

    /// <summary>The copyright notice from the face's name table (name id 0).</summary>
    public string Copyright => Name(info, 0);

    /// <summary>Scale from font units to pixels for an em of <paramref name="px"/> pixels.</summary>
    public float ScaleForEm(float px) => StbTrueType.stbtt_ScaleForMappingEmToPixels(info, px);

    public (int Ascent, int Descent, int LineGap) VMetrics()
    {
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        return (a, d, g);
    }

    /// <summary>The glyph index of a code point, 0 when the face has none.</summary>
    public int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint);

    /// <summary>Advance width and left side bearing in font units.</summary>
    public (int Advance, int Bearing) HMetrics(int glyph)
    {
        int adv, lsb;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &adv, &lsb);
        return (adv, lsb);
    }

    public GlyphBitmap Render(int glyph, float scale)
    {
        if (cache.TryGetValue((glyph, scale), out var cached)) return cached;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        var alpha = new byte[Math.Max(0, w * h)];
        if (w > 0 && h > 0)
            fixed (byte* p = alpha)
                StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyph);
        var g = new GlyphBitmap(Math.Max(0, w), Math.Max(0, h), x0, y0, alpha);
        cache[(glyph, scale)] = g;
        return g;
    }

    /// <summary>Width in pixels of a text at an em size.</summary>
    public int Measure(string text, float size)
    {
        float scale = ScaleForEm(size), pen = 0;
        foreach (var rune in text.EnumerateRunes()) pen += HMetrics(GlyphIndex(rune.Value)).Advance * scale;
        return (int)Math.Ceiling(pen);
    }

    /// <summary>Draws a text with its top (the ascent line) at y; returns the width drawn.</summary>
    public int DrawText(Canvas c, string text, int x, int y, float size, Rgba color, bool crisp = false)
    {
        float scale = ScaleForEm(size);
        int ascent = (int)Math.Round(VMetrics().Ascent * scale);
        float pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            int g = GlyphIndex(rune.Value);
            var bmp = Render(g, scale);
            int ox = (int)Math.Round(pen) + bmp.X0, oy = y + ascent + bmp.Y0;
            for (int j = 0; j < bmp.H; j++)
                for (int i = 0; i < bmp.W; i++)
                {
                    int a = bmp.Alpha[j * bmp.W + i];
                    if (crisp) a = a >= 110 ? 255 : 0;
                    if (a > 0) c.Blend(ox + i, oy + j, color.WithAlpha((byte)(color.A * a / 255)));
                }
            pen += HMetrics(g).Advance * scale;
        }
        return (int)Math.Ceiling(pen - x);
    }

    /// <summary>Draws a text with a one-pixel dark outline, for labels over pictures.</summary>
    public int DrawOutlined(Canvas c, string text, int x, int y, float size, Rgba color, Rgba outline, bool crisp = true)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0) DrawText(c, text, x + dx, y + dy, size, outline, crisp);
        return DrawText(c, text, x, y, size, color, crisp);
    }
}
