using QOR.ArtGen.Core;
using StbImageWriteSharp;

namespace QOR.ArtGen.Art;

/// <summary>
/// The window's icon: the swordsman on the night sky of the start screen, 64 × 64, written as the BMP that MonoGame's
/// desktop window takes from the program's embedded "Icon.bmp". A BMP has no alpha here, so the sky is opaque.
/// </summary>
public static class WindowIcon
{
    public const string RepoPath = "src/QOR.Desktop/Icon.bmp";

    public static void Write(Output o)
    {
        var c = new Canvas(64, 64);
        c.Clear(Palette.Blue[0]);
        c.Fill(c.NewShape().Circle(32, 36, 27), Palette.Purple[1]);
        Kit.Sparkle(c, 9, 9, Palette.Gold[3], Palette.White, 2);
        Kit.Sparkle(c, 54, 14, Palette.Gold[4], Palette.White);
        c.Draw(Heroes.Draw(Heroes.Swordsman, false, 0, 0, false), 0, 2, 2);
        using var bmp = new MemoryStream();
        new ImageWriter().WriteBmp(c.ToBytes(), c.W, c.H, ColorComponents.RedGreenBlueAlpha, bmp);
        o.RepoFile(RepoPath, bmp.ToArray());
        o.OtherFiles.Add((RepoPath, "the window's icon: the swordsman on the night sky, 64 × 64 BMP"));
    }
}
