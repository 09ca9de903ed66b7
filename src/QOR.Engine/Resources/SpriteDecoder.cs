using System.Text.Json;
using StbImageSharp;

namespace QOR.Engine;

/// <summary>Decodes PNG pictures into sprites, with the nine-slice border of a "&lt;name&gt;.slice.json" beside them.</summary>
internal static class SpriteDecoder
{
    /// <summary>The sprite of a PNG file; an <see cref="InvalidDataException"/> for a picture or border file that does not decode.</summary>
    public static Sprite Decode(string resourcePath, byte[] png, string? sliceJson)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("not a readable PNG: " + ex.Message, ex);
        }
        var texture = new Texture(resourcePath, image.Width, image.Height, image.Data);
        var border = sliceJson == null ? default : ParseBorder(sliceJson);
        return new Sprite(resourcePath, texture, new Rect(0, 0, image.Width, image.Height), border);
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
