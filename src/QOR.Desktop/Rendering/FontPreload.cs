using System.Text.Json;
using QOR.Engine;
using StbImageSharp;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Loads the engine's default font, "Font/qor" of the resources, with its pages decoded side by side on worker
/// threads and premultiplied for upload as they are decoded (see <see cref="GpuTextures"/>). The font is ready as
/// soon as its glyph table is read; a page is waited for only when a text first draws from it, so the first frame
/// waits for the pages it shows, not for all of them.
/// </summary>
internal static class FontPreload
{
    public const string FontPath = "Font/qor";

    /// <summary>
    /// The font, or null when the resources have none; a page that fails to decode is asked of
    /// <paramref name="fallback"/> instead.
    /// </summary>
    public static Task<Font?> Start(string resourcesFolder, Func<string, Engine.Texture?> fallback) =>
        Task.Run(() => Load(resourcesFolder, fallback));

    private static Font? Load(string folder, Func<string, Engine.Texture?> fallback)
    {
        var file = Path.Combine(folder, FontPath + ".json");
        if (!File.Exists(file)) return null;
        var json = File.ReadAllBytes(file);
        var pages = PagePaths(json).Distinct().ToDictionary(p => p, p => Task.Run(() => Decode(folder, p)));
        return Font.Parse(json, page => pages.TryGetValue(page, out var decoding) ? Decoded(decoding, page, fallback) : null);
    }

    private static Engine.Texture? Decoded(Task<Engine.Texture> decoding, string page, Func<string, Engine.Texture?> fallback)
    {
        try
        {
            return decoding.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Asked for while a frame is drawn, where nothing may throw; the fallback says what is wrong.
            return fallback(page);
        }
    }

    /// <summary>The resource paths in the description's top-level "pages" array, read without parsing the glyphs.</summary>
    private static List<string> PagePaths(byte[] json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true });
        var pages = new List<string>();
        while (reader.Read())
        {
            if (reader is not { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 }) continue;
            if (!reader.ValueTextEquals("pages"u8)) continue;
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.String) pages.Add(reader.GetString()!);
            break;
        }
        return pages;
    }

    private static Engine.Texture Decode(string folder, string page)
    {
        var png = File.ReadAllBytes(Path.Combine(folder, page + ".png"));
        if (FontPagePng.TryDecode(png) is { } atlas)
            return new Engine.Texture(page, atlas.Width, atlas.Height, atlas.Rgba) { HostHandle = atlas.Premultiplied };
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        return new Engine.Texture(page, image.Width, image.Height, image.Data)
        {
            HostHandle = GpuTextures.Premultiplied(image.Data),
        };
    }
}
