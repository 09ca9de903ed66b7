using System.Collections;
using System.Text;
using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// A bitmap font baked into texture pages. Its description is JSON:
/// <c>{"face", "license", "size", "lineHeight", "ascent", "pages": [resource paths], "glyphs": [{"c", "p", "x", "y",
/// "w", "h", "ox", "oy", "adv"}], "glyphTable": resource path}</c>, lengths in atlas pixels at <c>size</c>; see
/// <see cref="FontGlyph"/>. A large atlas keeps its glyphs in the binary <see cref="GlyphTable"/> at
/// "&lt;glyphTable&gt;.bin" rather than inline, which reads in a fraction of the time.
/// </summary>
public sealed class Font
{
    private readonly GlyphMap _glyphs;

    private Font(FontDescription file, GlyphMap glyphs, IReadOnlyList<Texture?> pages)
    {
        face = file.face;
        license = file.license;
        size = file.size;
        lineHeight = file.lineHeight;
        ascent = file.ascent;
        Pages = pages;
        _glyphs = glyphs;
        spaceAdvance = _glyphs.TryGet(' ', out var space) ? space.adv : size / 4f;
    }

    public string face { get; }

    public string license { get; }

    /// <summary>The pixel size the atlas was baked at; a label of font size s draws at s / size.</summary>
    public int size { get; }

    public float lineHeight { get; }

    public float ascent { get; }

    /// <summary>The advance used for a space, and for a character the atlas lacks.</summary>
    public float spaceAdvance { get; }

    /// <summary>The texture pages, each loaded when first asked for (a text draws only the pages its characters are on).</summary>
    public IReadOnlyList<Texture?> Pages { get; }

    public int GlyphCount => _glyphs.Count;

    public bool TryGetGlyph(int codePoint, out FontGlyph glyph) => _glyphs.TryGet(codePoint, out glyph);

    public bool HasGlyph(int codePoint) => _glyphs.Contains(codePoint);

    /// <summary>
    /// Reads a font description; <paramref name="loadPage"/> gives the texture of a page path, once, when that page is
    /// first asked for, and <paramref name="loadGlyphTable"/> the bytes of the glyph table the description names
    /// (null when there are none).
    /// </summary>
    /// <exception cref="FormatException">
    /// The JSON or the glyph table is malformed, the size is not positive, or the glyph table named cannot be read.
    /// </exception>
    public static Font Parse(string json, Func<string, Texture?> loadPage, Func<string, byte[]?>? loadGlyphTable = null) =>
        Parse(Encoding.UTF8.GetBytes(json), loadPage, loadGlyphTable);

    /// <inheritdoc cref="Parse(string, Func{string, Texture}, Func{string, byte[]})"/>
    public static Font Parse(ReadOnlySpan<byte> utf8Json, Func<string, Texture?> loadPage, Func<string, byte[]?>? loadGlyphTable = null)
    {
        FontDescription file;
        try
        {
            file = FontDescription.Read(utf8Json);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"Font description: {ex.Message}", ex);
        }
        if (file.size <= 0) throw new FormatException("Font description: \"size\" must be a positive number.");
        var glyphs = file.glyphs;
        if (file.glyphTable.Length > 0)
        {
            var table = loadGlyphTable?.Invoke(file.glyphTable)
                        ?? throw new FormatException($"Font description: glyph table \"{file.glyphTable}\" not found.");
            GlyphTable.Read(table, glyphs);
        }
        return new Font(file, glyphs, new LazyPages(file.pages, loadPage));
    }

    /// <summary>
    /// The font whose description is "&lt;path&gt;.json" in the loader's folder, with its pages loaded as sprites and
    /// its glyph table read from "&lt;glyphTable&gt;.bin" there; null when the file is missing or the path is unsafe
    /// (rooted, or with a ".." segment).
    /// </summary>
    /// <exception cref="FormatException">The description or its glyph table is malformed, or the table is missing.</exception>
    public static Font? Load(ResourceLoader loader, string path)
    {
        if (!IsSafeRelative(path)) return null;
        var file = System.IO.Path.Combine(loader.Folder, path + ".json");
        if (!File.Exists(file)) return null;
        return Parse(File.ReadAllBytes(file),
            page => IsSafeRelative(page) ? loader.LoadSprite(page)?.Texture : null,
            table => ReadIfPresent(loader, table + ".bin"));
    }

    private static byte[]? ReadIfPresent(ResourceLoader loader, string relative)
    {
        if (!IsSafeRelative(relative)) return null;
        var file = System.IO.Path.Combine(loader.Folder, relative);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !System.IO.Path.IsPathRooted(path) && !path.Contains('\\')
        && !path.Split('/').Any(part => part == "..");

    // Most of a large atlas is CJK: a screen of Latin text should not wait for those pages to be decoded.
    private sealed class LazyPages(List<string> paths, Func<string, Texture?> load) : IReadOnlyList<Texture?>
    {
        private readonly Lazy<Texture?>[] _pages = paths.Select(p => new Lazy<Texture?>(() => load(p))).ToArray();

        public Texture? this[int index] => _pages[index].Value;

        public int Count => _pages.Length;

        public IEnumerator<Texture?> GetEnumerator() => _pages.Select(p => p.Value).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
