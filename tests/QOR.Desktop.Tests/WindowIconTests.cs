/*
 * Checks that the game's assembly embeds a 64 by 64 icon under the exact resource name Icon.bmp.
 */
using QOR.Desktop.Hosting;
using StbImageSharp;

namespace QOR.Desktop.Tests;

public sealed class WindowIconTests
{
    [Fact]
    public void The_program_carries_the_heros_icon_where_the_desktop_window_looks_for_it()
    {
        using var stream = typeof(QorGame).Assembly.GetManifestResourceStream("Icon.bmp");

        Assert.NotNull(stream);
        var icon = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((64, 64), (icon.Width, icon.Height));
        // Four bytes a pixel, red first: some pixel must have strong red and little blue.
        Assert.Contains(Enumerable.Range(0, 64 * 64), i => icon.Data[i * 4 + 2] < 0x60 && icon.Data[i * 4] > 0xC0);
    }
}
