using System.Collections;
using System.Text;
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

    private Font(FontDescription file, IReadOnlyList<Texture?> pages)
    {
        face = file.face;
        license = file.license;
        size = file.size;
        lineHeight = file.lineHeight;
        ascent = file.ascent;
        Pages = pages;
        _glyphs = new Dictionary<int, FontGlyph>(file.glyphs.Count);
        foreach (var g in file.glyphs) _glyphs[g.c] = g;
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

    /// <summary>The texture pages, each loaded when first asked for (a text draws only the pages its characters are on).</summary>
    public IReadOnlyList<Texture?> Pages { get; }

    public int GlyphCount => _glyphs.Count;

    public bool TryGetGlyph(int codePoint, out FontGlyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    public bool HasGlyph(int codePoint) => _glyphs.ContainsKey(codePoint);

    /// <summary>
    /// Reads a font description; <paramref name="loadPage"/> gives the texture of a page path, once, when that page is
    /// first asked for.
    /// </summary>
    /// <exception cref="FormatException">The JSON is malformed or its size is not positive.</exception>
    public static Font Parse(string json, Func<string, Texture?> loadPage) => Parse(Encoding.UTF8.GetBytes(json), loadPage);

    /// <inheritdoc cref="Parse(string, Func{string, Texture?})"/>
    public static Font Parse(ReadOnlySpan<byte> utf8Json, Func<string, Texture?> loadPage)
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
        return new Font(file, new LazyPages(file.pages, loadPage));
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
        return Parse(File.ReadAllBytes(file), page => IsSafeRelative(page) ? loader.LoadSprite(page)?.Texture : null);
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
