using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace QOR.Desktop.Rendering;

/// <summary>Pictures of the back buffer, as drawn so far this frame, as PNG.</summary>
internal static class ScreenshotWriter
{
    public static void Save(GraphicsDevice device, string file)
    {
        var png = Encode(Read(device));
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, png);
        Garbage.ReturnNow();
    }

    /// <summary>The back buffer's pixels, read on the thread that draws.</summary>
    public static BackBufferPixels Read(GraphicsDevice device)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        var rgb = new byte[pixels.Length * 3];
        for (var i = 0; i < pixels.Length; i++)
        {
            rgb[i * 3] = pixels[i].R;
            rgb[i * 3 + 1] = pixels[i].G;
            rgb[i * 3 + 2] = pixels[i].B;
        }
        return new BackBufferPixels(rgb, width, height);
    }

    /// <summary>The pixels as a PNG file's bytes; any thread.</summary>
    public static byte[] Encode(BackBufferPixels pixels)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels.Rgb, pixels.Width, pixels.Height, ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }
}

/// <summary>A picture of the window, three bytes a pixel, top row first.</summary>
internal sealed record BackBufferPixels(byte[] Rgb, int Width, int Height);
