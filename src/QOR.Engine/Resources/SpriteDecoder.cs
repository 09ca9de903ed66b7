using System.Runtime.CompilerServices;
using System.Text.Json;
using StbImageSharp;

namespace QOR.Engine;

/// <summary>
/// Decodes PNG pictures into sprites, with the nine-slice border of a "&lt;name&gt;.slice.json" beside them. A picture
/// can be decoded again from its file after the host has let go of its pixels. A grey+alpha picture (a font page,
/// megabytes of texels) is decoded only when its pixels are first asked for: a screen of Latin text should not wait
/// for the CJK pages, nor hold them.
/// </summary>
internal static class SpriteDecoder
{
    /// <summary>
    /// The sprite of a PNG file; an <see cref="InvalidDataException"/> for a picture or border file that does not
    /// decode. A picture that turns out damaged, gone or resized when decoded later is drawn clear, and
    /// <paramref name="report"/> says why.
    /// </summary>
    public static Sprite Decode(string resourcePath, string file, byte[] png, string? sliceJson, Action<string> report)
    {
        var texture = GreyAlphaPng.TryReadHeader(png, out var width, out var height)
            ? new Texture(resourcePath, width, height, () => DecodeLater(file, width, height, message => report($"Sprite \"{resourcePath}\": {message}")))
            : DecodeNow(resourcePath, file, png, message => report($"Sprite \"{resourcePath}\": {message}"));
        var border = sliceJson == null ? default : ParseBorder(sliceJson);
        return new Sprite(resourcePath, texture, new Rect(0, 0, texture.Width, texture.Height), border);
    }

    private static Texture DecodeNow(string resourcePath, string file, byte[] png, Action<string> report)
    {
        var (width, height, pixels) = DecodeRgba(png);
        // The closure holds the size only: the decoded pixels are the texture's to let go of.
        return new Texture(resourcePath, width, height, () => DecodeAgain(file, width, height, report), pixels);
    }

    // Asked for again while a frame is drawn (the host let go of its copy), where nothing may throw: a picture whose
    // file is gone or changed since it was loaded is drawn clear.
    private static TexturePixels DecodeAgain(string file, int width, int height, Action<string> report)
    {
        try
        {
            var again = DecodeRgba(File.ReadAllBytes(file));
            if ((again.Width, again.Height) == (width, height)) return again.Pixels;
            report("the file changed size since it was loaded");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            report(ex.Message);
        }
        return new TexturePixels(TextureFormat.Rgba32, new byte[width * height * 4]);
    }

    private static (int Width, int Height, TexturePixels Pixels) DecodeRgba(byte[] png)
    {
        return RgbaPng.TryDecode(png, out var width, out var height, out var rgba)
            ? (width, height, new TexturePixels(TextureFormat.Rgba32, rgba))
            : DecodeAnyPng(png);
    }

    // Apart from the common case, so that the general decoder's assembly is loaded only for a picture that needs it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int Width, int Height, TexturePixels Pixels) DecodeAnyPng(byte[] png)
    {
        try
        {
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            return (image.Width, image.Height, new TexturePixels(TextureFormat.Rgba32, image.Data));
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("not a readable PNG: " + ex.Message, ex);
        }
    }

    // Asked for while a frame is drawn, where nothing may throw: a page that cannot be read is drawn clear.
    private static TexturePixels DecodeLater(string file, int width, int height, Action<string> report)
    {
        try
        {
            var pixels = GreyAlphaPng.Decode(File.ReadAllBytes(file));
            if (pixels.Data.Length == width * height * (pixels.Format == TextureFormat.Alpha8 ? 1 : 4)) return pixels;
            report("the file changed size since it was loaded");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            report(ex.Message);
        }
        return new TexturePixels(TextureFormat.Alpha8, new byte[width * height]);
    }

    /// <summary>Reads {"border":[left, bottom, right, top]} in texture pixels.</summary>
    public static SliceBorder ParseBorder(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var border = doc.RootElement.GetProperty("border");
            if (border.GetArrayLength() != 4) throw new InvalidDataException("\"border\" needs four numbers: left, bottom, right, top");
            return new SliceBorder(border[0].GetSingle(), border[1].GetSingle(), border[2].GetSingle(), border[3].GetSingle());
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("bad slice file: " + ex.Message, ex);
        }
    }
}
