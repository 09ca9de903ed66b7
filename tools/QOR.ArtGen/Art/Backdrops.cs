using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>The start screen's sky, tower and door, and the level screen's dungeon backdrop (Sprite/UI).</summary>
public static class Backdrops
{
    public const int W = 480, H = 270;

    /// <summary>Where the door opening sits in the tower picture (for the start screen's template).</summary>
    public static readonly (int X, int Y, int W, int H) TowerDoorRect = (48, 176, 32, 48);

    public static void Write(Output o)
    {
        o.Picture("Sprite/UI/bg_start", StartSky(), "ui", "start screen background: dusk sky, moon, mountains and a meadow, 800 × 880 (scale 4x); the 480 × 270 scene in its middle is the 1920 × 1080 reference, the rest fills windows of other shapes");
        o.Picture("Sprite/UI/tower", Tower(), "ui", $"the tower of the start screen, 128 × 224; its door opening is at x {TowerDoorRect.X}, y {TowerDoorRect.Y}, {TowerDoorRect.W} × {TowerDoorRect.H} (dark inside)");
        o.Picture("Sprite/UI/tower_door", TowerDoor(), "ui", "the tower's wooden door, 32 × 48, fits the tower's opening exactly");
        o.Picture("Sprite/UI/bg_level", Dungeon(), "ui", "level screen backdrop: dark dungeon wall with torches and banners, 480 × 270");
    }

    /// <summary>4 × 4 ordered dither threshold (0..15).</summary>
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>A dithered vertical blend through a list of colours.</summary>
    private static void Gradient(Canvas c, int y0, int y1, Rgba[] colors)
    {
        for (int y = y0; y < y1; y++)
        {
            double t = (y - y0) / (double)(y1 - y0) * (colors.Length - 1);
            int i = Math.Min((int)t, colors.Length - 2);
            double frac = t - i;
            for (int x = 0; x < c.W; x++)
                c[x, y] = frac * 16 > Bayer[(y % 4) * 4 + (x % 4)] ? colors[i + 1] : colors[i];
        }
    }

    /// <summary>
    /// The start sky is drawn larger than the 480 × 270 scene, which sits in its middle: sky above, meadow below and
    /// hills to both sides go on, so the picture fills a window of any shape while the scene keeps its place.
    /// </summary>
    public const int SkyW = 800, SkyH = 880;

    private const int Ox = (SkyW - W) / 2, Oy = (SkyH - H) / 2;

    public static Canvas StartSky()
    {
        var c = new Canvas(SkyW, SkyH);
        Gradient(c, 0, Oy, [Palette.Black, Palette.Purple[0]]);
        Gradient(c, Oy, Oy + 200, [Palette.Purple[0], Palette.Blue[0], Palette.Blue[1], Palette.Purple[2], Palette.Pink[1]]);
        var rng = new Rng(0x5747);
        // Stars, thicker in the open sky above the scene.
        for (int i = 0; i < 600; i++)
        {
            int x = rng.Int(SkyW), y = rng.Int(Oy + 130);
            c[x, y] = rng.Chance(30) ? Palette.White : rng.Chance(50) ? Palette.Ice[3] : Palette.Purple[4];
        }
        for (int i = 0; i < 24; i++) Kit.Sparkle(c, rng.Int(SkyW), rng.Range(5, Oy + 100), Palette.Ice[2], Palette.White, 2);
        // Moon with a soft halo and craters.
        c.Fill(c.NewShape().Circle(Ox + 392, Oy + 58, 34), Palette.Purple[2].WithAlpha(90));
        c.Fill(c.NewShape().Circle(Ox + 392, Oy + 58, 28), Palette.Purple[3].WithAlpha(80));
        c.Paint(c.NewShape().Circle(Ox + 392, Oy + 58, 22), Palette.Bone, Shade.Sphere);
        foreach (var (x, y, r) in new[] { (384, 52, 4.0), (398, 66, 3.0), (400, 48, 2.0), (386, 68, 2.0) })
            c.Fill(c.NewShape().Circle(Ox + x, Oy + y, r), Palette.Bone[2]);
        // Clouds.
        foreach (var (x, y, w) in new[] { (-90, 60, 50), (60, 70, 60), (250, 50, 50), (330, 95, 70), (150, 120, 40), (540, 80, 60), (0, -120, 70), (420, -60, 50) })
        {
            var cl = c.NewShape().Ellipse(Ox + x, Oy + y, w / 2.0, 6).Ellipse(Ox + x - w / 5.0, Oy + y - 4, w / 5.0, 6).Ellipse(Ox + x + w / 6.0, Oy + y - 5, w / 4.0, 7);
            c.Paint(cl, Palette.Purple, Shade.Vertical);
        }
        // Far mountains, then near hills, jagged from seeded noise.
        Ridge(c, rng, Oy + 150, 35, 9, Palette.Purple[1], Palette.Purple[2]);
        Ridge(c, rng, Oy + 185, 18, 5, Palette.Blue[0], Palette.Blue[1]);
        // Meadow and a path to the tower in the middle, widening toward the viewer.
        Gradient(c, Oy + 205, SkyH, [Palette.Green[1], Palette.Green[0], Palette.Green[0], Palette.Black]);
        for (int y = Oy + 205; y < SkyH; y++)
        {
            int half = 14 + (y - Oy - 205) * 2 / 3;
            for (int x = Math.Max(0, SkyW / 2 - half); x < Math.Min(SkyW, SkyW / 2 + half); x++)
                c[x, y] = (x + y) % 7 == 0 ? Palette.Sand[1] : Palette.Sand[2];
            if (SkyW / 2 - half - 1 >= 0) c[SkyW / 2 - half - 1, y] = Palette.Sand[0];
            if (SkyW / 2 + half < SkyW) c[SkyW / 2 + half, y] = Palette.Sand[0];
        }
        for (int i = 0; i < 1400; i++)
        {
            int x = rng.Int(SkyW), y = rng.Range(Oy + 206, SkyH - 1);
            if (c[x, y] == Palette.Green[1] || c[x, y] == Palette.Green[0]) c[x, y] = rng.Chance(40) ? Palette.Green[2] : Palette.Green[3];
        }
        // Pine silhouettes at both sides of the tower, and on the meadow beyond.
        foreach (int x in new[] { -130, -96, -60, -24, 20, 48, 80, 400, 432, 462, 500, 540, 580, 610 })
        {
            int h = 40 + ((x + 160) * 7) % 25;
            var pine = c.NewShape().Poly(Ox + x, Oy + 210 - h, Ox + x - 14, Oy + 212, Ox + x + 14, Oy + 212);
            c.Paint(pine, Palette.Green, Shade.Rim);
            c.Fill(c.NewShape().Rect(Ox + x - 2, Oy + 212, 4, 6), Palette.Wood[1]);
        }
        return c;
    }

    private static void Ridge(Canvas c, Rng rng, int baseY, int amp, int step, Rgba fill, Rgba lit)
    {
        var heights = new int[c.W + 1];
        int h = rng.Int(amp);
        for (int x = 0; x <= c.W; x++)
        {
            if (x % step == 0) h = Math.Clamp(h + rng.Range(-step, step), 0, amp);
            heights[x] = h;
        }
        // Smooth a little so the ridge has slopes, not steps.
        for (int x = 0; x < c.W; x++)
        {
            int top = baseY - (heights[Math.Max(0, x - 2)] + heights[x] * 2 + heights[Math.Min(c.W, x + 2)]) / 4;
            for (int y = top; y < c.H; y++) c[x, y] = y == top || y == top + 1 && x % 3 == 0 ? lit : fill;
        }
    }

    public static Canvas Tower()
    {
        const int w = 128, h = 224;
        var c = new Canvas(w, h);
        var st = Palette.Stone;
        // Body: a slightly tapering stone cylinder.
        var body = c.NewShape().Poly(28, 40, 100, 40, 106, 224, 22, 224);
        c.PaintLit(body, st, Shade.Sphere, false, 56, 130, 46, 400);
        // Brick courses.
        for (int y = 44; y < h; y += 8)
            for (int x = 0; x < w; x++)
                if (body[x, y]) c[x, y] = st[0];
        for (int y = 44; y < h; y++)
            for (int x = ((y / 8) % 2) * 8; x < w; x += 16)
                if (body[x, y] && (y - 44) % 8 != 0) c[x, y] = st[1];
        // Crenellated top with a conical red roof and a banner.
        var crown = c.NewShape().Rect(20, 28, 88, 14);
        for (int x = 20; x < 108; x += 16) crown.Rect(x, 20, 9, 8);
        c.Paint(crown, st, Shade.Rim);
        var roof = c.NewShape().Poly(64, -2, 96, 22, 32, 22);
        c.Paint(roof, Palette.Red, Shade.Sphere);
        for (int y = 4; y < 22; y += 4)
            for (int x = 0; x < w; x++)
                if (roof[x, y] && x % 4 == 0) c[x, y] = Palette.Red[1];
        c.Line(64, 0, 64, -12, Palette.Wood[2]);
        // Glowing windows up the tower.
        foreach (var (x, y) in new[] { (60, 60), (44, 100), (76, 100), (60, 138) })
        {
            var win = c.NewShape().Rect(x, y + 4, 8, 10).Ellipse(x + 4, y + 4, 4, 4);
            c.Fill(win, Palette.Fire[3]);
            c.Fill(c.NewShape().Rect(x + 1, y + 8, 3, 6), Palette.Fire[4]);
            c.Line(x + 4, y, x + 4, y + 13, Palette.Outline);
            c.Line(x, y + 8, x + 7, y + 8, Palette.Outline);
        }
        // Door opening (dark) with a stone arch and a step.
        var (dx, dy, dw, dh) = TowerDoorRect;
        var arch = c.NewShape().Rect(dx - 4, dy + 10, dw + 8, dh - 10).Ellipse(dx + dw / 2.0, dy + 12, dw / 2.0 + 4, 16);
        c.Paint(arch, st, Shade.Rim);
        var hole = c.NewShape().Rect(dx, dy + 12, dw, dh - 12).Ellipse(dx + dw / 2.0, dy + 12, dw / 2.0, 12);
        c.Fill(hole, Palette.Black);
        c.Outline(Palette.Outline);
        // A banner on the flagpole, drawn after the outline so it flies free.
        var flag = c.NewShape().Poly(65, 1, 80, 4, 65, 8);
        c.Paint(flag, Palette.Gold, Shade.Rim);
        return c;
    }

    public static Canvas TowerDoor()
    {
        var (_, _, w, h) = TowerDoorRect;
        var c = new Canvas(w, h);
        var leaf = c.NewShape().Rect(0, 12, w, h - 12).Ellipse(w / 2.0, 12, w / 2.0, 12);
        c.Paint(leaf, Palette.Wood, Shade.Sphere);
        for (int y = 0; y < h; y++)
            foreach (int x in new[] { 8, 16, 24 })
                if (leaf[x, y]) c[x, y] = Palette.Wood[1];
        foreach (int by in new[] { 16, 38 })
            for (int x = 0; x < w; x++)
                if (leaf[x, by])
                {
                    c[x, by] = Palette.Metal[2];
                    c[x, by + 1] = Palette.Metal[1];
                    if (x % 5 == 2) c[x, by] = Palette.Metal[4];
                }
        c.Paint(c.NewShape().Circle(24, 28, 2.5).Circle(24, 28, 1.2, add: false), Palette.Gold, Shade.Sphere);
        // Keep the outline inside the picture: draw it on the leaf's own border.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (leaf[x, y] && (!leaf[x - 1, y] || !leaf[x + 1, y] || !leaf[x, y - 1] || x == 0 || x == w - 1)) c[x, y] = Palette.Outline;
        return c;
    }

    public static Canvas Dungeon()
    {
        var c = new Canvas(W, H);
        var st = Palette.Stone;
        var rng = new Rng(0xD00E);
        // Big dark bricks, 32 × 16, offset rows; a few lighter or mossy ones.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int row = y / 16, ly = y % 16, sx = (x + (row % 2) * 16) % 32;
                c[x, y] = ly == 15 || sx == 31 ? Palette.Black : ly == 0 || sx == 0 ? st[1] : st[0];
            }
        for (int i = 0; i < 60; i++)
        {
            int bx = rng.Int(W / 32 + 1), by = rng.Int(H / 16 + 1);
            int x0 = bx * 32 - ((by % 2) * 16), y0 = by * 16;
            Rgba tint = rng.Chance(70) ? Blend(st[0], st[1]) : Palette.Green[0];
            for (int y = y0 + 1; y < y0 + 15; y++)
                for (int x = x0 + 1; x < x0 + 31; x++)
                    if (c[x, y] == st[0]) c[x, y] = tint;
        }
        // Floor strip.
        Gradient(c, 238, H, [st[1], st[0], Palette.Black]);
        for (int x = 0; x < W; x += 24) c.Line(x, 238, x - 12, H - 1, Palette.Black);
        // Banners and torches on both sides.
        foreach (int x in new[] { 40, 420 })
        {
            var banner = c.NewShape().Poly(x, 30, x + 24, 30, x + 24, 110, x + 12, 100, x, 110);
            c.Paint(banner, Palette.Red, Shade.Sphere);
            c.Paint(c.NewShape().Rect(x - 3, 27, 30, 4), Palette.Wood, Shade.Rim);
            c.Paint(c.NewShape().Circle(x + 12, 60, 6), Palette.Gold, Shade.Sphere);
            c.Fill(c.NewShape().Rect(x + 10, 56, 4, 8), Palette.Red[1]);
        }
        foreach (int x in new[] { 110, 370 })
        {
            c.Fill(c.NewShape().Circle(x, 130, 30), Palette.Fire[2].WithAlpha(28));
            c.Fill(c.NewShape().Circle(x, 130, 18), Palette.Fire[3].WithAlpha(36));
            c.Paint(c.NewShape().Rect(x - 3, 136, 6, 16).Rect(x - 6, 134, 12, 3), Palette.Metal, Shade.Rim);
            Kit.PaintFlame(c, x, 134, 16, 8, 0, 0, Palette.Fire);
        }
        return c;
    }

    private static Rgba Blend(Rgba a, Rgba b) => new((byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2));
}
