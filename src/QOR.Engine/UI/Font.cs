using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// A bitmap font baked into texture pages. Its description is JSON:
/// <c>{"face", "license", "size", "lineHeight", "ascent", "pages": [resource paths], "glyphs": [{"c", "p", "x", "y",
/// "w", "h", "ox", "oy", "adv"}]}</c>, lengths in atlas pixels at <c>size</c>; see <see cref="FontGlyph"/>.
/// </summary>
public sealed class Font
{
    private readonly Dictionary<int, FontGlyph> _glyphs;

    private Font(FontFile file, Texture?[] pages)
    {
        face = file.face ?? "";
        license = file.license ?? "";
        size = file.size;
        lineHeight = file.lineHeight;
        ascent = file.ascent;
        Pages = pages;
        _glyphs = new Dictionary<int, FontGlyph>(file.glyphs?.Length ?? 0);
        foreach (var g in file.glyphs ?? []) _glyphs[g.c] = new FontGlyph(g.c, g.p, g.x, g.y, g.w, g.h, g.ox, g.oy, g.adv);
        spaceAdvance = _glyphs.TryGetValue(' ', out var space) ? space.adv : size / 4f;
    }

    public string face { get; }

    public string license { get; }

    /// <summary>The pixel size the atlas was baked at; a label of font size s draws at s / size.</summary>
    public int size { get; }

    public float lineHeight { get; }

    public float ascent { get; }

    /// <summary>The advance used for a space, and for a character the atlas lacks.</summary>
    public float spaceAdvance { get; }

    public IReadOnlyList<Texture?> Pages { get; }

    public int GlyphCount => _glyphs.Count;

    public bool TryGetGlyph(int codePoint, out FontGlyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    public bool HasGlyph(int codePoint) => _glyphs.ContainsKey(codePoint);

    /// <summary>Reads a font description; <paramref name="loadPage"/> gives the texture of each page path.</summary>
    /// <exception cref="FormatException">The JSON is malformed or its size is not positive.</exception>
    public static Font Parse(string json, Func<string, Texture?> loadPage)
    {
        FontFile? file;
        try
        {
            file = JsonSerializer.Deserialize<FontFile>(json);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"Font description: {ex.Message}", ex);
        }
        if (file == null || file.size <= 0) throw new FormatException("Font description: \"size\" must be a positive number.");
        var pages = (file.pages ?? []).Select(loadPage).ToArray();
        return new Font(file, pages);
    }

    /// <summary>
    /// The font whose description is "&lt;path&gt;.json" in the loader's folder, with its pages loaded as sprites;
    /// null when the file is missing or the path is unsafe (rooted, or with a ".." segment).
    /// </summary>
    /// <exception cref="FormatException">The description is malformed.</exception>
    public static Font? Load(ResourceLoader loader, string path)
    {
        if (!IsSafeRelative(path)) return null;
        var file = System.IO.Path.Combine(loader.Folder, path + ".json");
        if (!File.Exists(file)) return null;
        return Parse(File.ReadAllText(file), page => IsSafeRelative(page) ? loader.LoadSprite(page)?.Texture : null);
    }

    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !System.IO.Path.IsPathRooted(path) && !path.Contains('\\')
        && !path.Split('/').Any(part => part == "..");

    private sealed class FontFile
    {
        public string? face { get; set; }
        public string? license { get; set; }
        public int size { get; set; }
        public float lineHeight { get; set; }
        public float ascent { get; set; }
        public string[]? pages { get; set; }
        public GlyphEntry[]? glyphs { get; set; }
    }

    private sealed class GlyphEntry
    {
        public int c { get; set; }
        public int p { get; set; }
        public float x { get; set; }
        public float y { get; set; }
        public float w { get; set; }
        public float h { get; set; }
        public float ox { get; set; }
        public float oy { get; set; }
        public float adv { get; set; }
    }
}
