using StbImageSharp;

namespace QOR.Desktop.Tests.Window;

/// <summary>A PNG screenshot read back as RGBA pixels, top row first.</summary>
public sealed class Picture
{
    private readonly ImageResult _image;

    private Picture(ImageResult image) => _image = image;

    public static Picture Load(string file)
    {
        using var stream = File.OpenRead(file);
        return new Picture(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public int Width => _image.Width;

    /// <summary>How many pixels differ from <paramref name="other"/>'s in any channel; all of them when the sizes differ.</summary>
    public int Differing(Picture other)
    {
        if (Width != other.Width || Height != other.Height) return Math.Max(Width * Height, other.Width * other.Height);
        var n = 0;
        for (var i = 0; i < _image.Data.Length; i += 4)
            if (!_image.Data.AsSpan(i, 4).SequenceEqual(other._image.Data.AsSpan(i, 4))) n++;
        return n;
    }

    public int Height => _image.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>How many pixels of the box (x, y from the top-left) are within <paramref name="tolerance"/> of the colour in every channel.</summary>
    public int Count(string hex, int left, int top, int right, int bottom, int tolerance = 24)
    {
        var target = Rgb(hex);
        var n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (Near(At(x, y), target, tolerance)) n++;
        return n;
    }

    public static (byte R, byte G, byte B) Rgb(string hex) =>
        (Convert.ToByte(hex.Substring(1, 2), 16), Convert.ToByte(hex.Substring(3, 2), 16), Convert.ToByte(hex.Substring(5, 2), 16));

    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
