using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>Small drawing helpers shared by the sprite groups.</summary>
public static class Kit
{
    public const int CellSize = 32;

    public static Canvas Cell() => new(CellSize, CellSize);

    /// <summary>Outlines a sprite that stands on the floor and puts its shadow under it.</summary>
    public static Canvas Finish(Canvas c, double shadowCx = 16, double shadowCy = 28.5, double shadowRx = 9, double shadowRy = 2.5)
    {
        c.Outline(Palette.Outline);
        if (shadowRx > 0) c.Beneath(c.NewShape().Ellipse(shadowCx, shadowCy, shadowRx, shadowRy), Palette.Shadow);
        return c;
    }

    /// <summary>A two-pixel eye: white with a pupil, or a closed lid line.</summary>
    public static void Eye(Canvas c, int x, int y, Rgba pupil, bool closed, bool lookLeft = true)
    {
        if (closed)
        {
            c.Set(x, y + 1, Palette.Outline).Set(x + 1, y + 1, Palette.Outline);
            return;
        }
        c.Set(x, y, Palette.White).Set(x + 1, y, Palette.White);
        c.Set(lookLeft ? x : x + 1, y + 1, pupil).Set(lookLeft ? x + 1 : x, y + 1, Palette.Outline);
    }

    /// <summary>A one-pixel glowing eye with a lighter centre (for fearsome monsters).</summary>
    public static void GlowEye(Canvas c, int x, int y, Rgba[] ramp, bool closed)
    {
        if (closed)
        {
            c.Set(x, y, ramp[1]).Set(x + 1, y, ramp[1]);
            return;
        }
        c.Set(x, y, ramp[4]).Set(x + 1, y, ramp[3]);
    }

    /// <summary>A small four-pointed sparkle.</summary>
    public static void Sparkle(Canvas c, int x, int y, Rgba mid, Rgba core, int arm = 1)
    {
        for (int i = 1; i <= arm; i++)
        {
            c.Set(x - i, y, mid).Set(x + i, y, mid).Set(x, y - i, mid).Set(x, y + i, mid);
        }
        c.Set(x, y, core);
    }

    /// <summary>A flame tongue: a teardrop pointing up, flickering by <paramref name="phase"/>.</summary>
    public static Shape Flame(Canvas c, double x, double baseY, double height, double width, int phase, int seed)
    {
        var s = c.NewShape();
        double sway = ((phase + seed) % 4) switch { 0 => -1, 1 => 0, 2 => 1, _ => 0 };
        double h = height * (((phase + seed) % 3) == 1 ? 0.85 : 1.0);
        s.Ellipse(x, baseY - width * 0.45, width / 2, width * 0.5);
        s.Poly(x - width / 2, baseY - width * 0.45, x + width / 2, baseY - width * 0.45, x + sway, baseY - h);
        return s;
    }

    /// <summary>Paints a flame with hot core.</summary>
    public static void PaintFlame(Canvas c, double x, double baseY, double height, double width, int phase, int seed, Rgba[] ramp)
    {
        var outer = Flame(c, x, baseY, height, width, phase, seed);
        c.Fill(outer, ramp[2]);
        var inner = Flame(c, x, baseY, height * 0.6, width * 0.55, phase + 1, seed);
        c.Fill(inner, ramp[3]);
        var core = Flame(c, x, baseY, height * 0.3, width * 0.3, phase + 2, seed);
        c.Fill(core, ramp[4]);
    }
}
