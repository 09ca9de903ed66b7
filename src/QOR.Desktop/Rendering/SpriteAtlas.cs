using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Shared GPU pages that small pictures are packed into, in rows, as they are first drawn. SpriteBatch starts a new
/// draw whenever the texture changes, and the software OpenGL driver keeps memory for every draw of a frame, so
/// sprites, tiles and solid quads drawn from one page are both cheaper to draw and lighter to hold than one texture
/// each. Every picture has a one-texel border repeating its edge, so that sampling at its edge reads what a texture
/// of its own would clamp to. Pages live as long as the renderer.
/// </summary>
internal sealed class SpriteAtlas(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 512;
    private const int Border = 1;

    private readonly List<Texture2D> _pages = new();
    private int _x;
    private int _y;
    private int _rowHeight;

    /// <summary>True when a picture of this size fits on a page with its border.</summary>
    public static bool Fits(int width, int height) => width + 2 * Border <= PageSize && height + 2 * Border <= PageSize;

    /// <summary>
    /// Packs straight-alpha RGBA texels, premultiplied on the way; the picture's texels then start at
    /// (<see cref="GpuTexture.X"/>, <see cref="GpuTexture.Y"/>) of the shared page.
    /// </summary>
    public GpuTexture Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var (outerWidth, outerHeight) = (width + 2 * Border, height + 2 * Border);
        var page = PlaceFor(outerWidth, outerHeight);
        var bordered = Bordered(width, height, rgba);
        GpuTextures.PremultiplyInPlace(bordered);
        page.SetData(0, new XnaRectangle(_x, _y, outerWidth, outerHeight), bordered, 0, bordered.Length);
        var placed = new GpuTexture(page, false, _x + Border, _y + Border, shared: true);
        _x += outerWidth;
        _rowHeight = Math.Max(_rowHeight, outerHeight);
        return placed;
    }

    // Moves to the next row, or a new page, when the picture does not fit where the last one ended.
    private Texture2D PlaceFor(int outerWidth, int outerHeight)
    {
        if (_pages.Count > 0 && _x + outerWidth > PageSize) (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_pages.Count == 0 || _y + outerHeight > PageSize)
        {
            _pages.Add(new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color));
            (_x, _y, _rowHeight) = (0, 0, 0);
        }
        return _pages[^1];
    }

    // The texels inside a border that repeats the outermost row and column (and so the corners).
    internal static byte[] Bordered(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var (outerWidth, outerHeight) = (width + 2 * Border, height + 2 * Border);
        var bordered = new byte[outerWidth * outerHeight * 4];
        for (var y = 0; y < outerHeight; y++)
        {
            var source = rgba.Slice(Math.Clamp(y - Border, 0, height - 1) * width * 4, width * 4);
            var row = bordered.AsSpan(y * outerWidth * 4, outerWidth * 4);
            source.CopyTo(row[(Border * 4)..]);
            for (var b = 0; b < Border; b++)
            {
                source[..4].CopyTo(row[(b * 4)..]);
                source[^4..].CopyTo(row[((outerWidth - 1 - b) * 4)..]);
            }
        }
        return bordered;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}
