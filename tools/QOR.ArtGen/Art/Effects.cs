/*
 * Registers four animations that share one timeline and differ only in colour ramp, emblem and
 * description. Write hands a ramp and an emblem method to Frames, which builds each frame from
 * back to front: ring, sparks, emblem. The emblem methods keep no state and know nothing of time;
 * they draw around the centre and at the scale that Frames derives from the frame number. A
 * further effect needs a ramp with at least five colours, since index 4 is read, and a method with
 * the same signature.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// Sprite/Effect/1 to 4: the stat-gain effects (defence, attack, strength, hit points), six frames of 48 × 48
/// each, played at 0.1 s a frame on a 180 × 180 layer: a ring bursts outward, sparks fly, and the stat's emblem
/// rises and fades.
/// </summary>
public static class Effects
{
    public const int Size = 48, FrameCount = 6;

    public static void Write(Output o)
    {
        o.Frames("Sprite/Effect/1", Frames(Palette.Blue, Shield), "effect", "defence gain: blue ring and rising shield");
        o.Frames("Sprite/Effect/2", Frames(Palette.Red, Sword), "effect", "attack gain: red ring, slash and rising sword");
        o.Frames("Sprite/Effect/3", Frames(Palette.Green, Bolt), "effect", "strength gain: green ring and rising lightning bolt");
        o.Frames("Sprite/Effect/4", Frames(Palette.Pink, Heart), "effect", "hit point gain: pink ring and rising heart");
    }

    private static IReadOnlyList<Canvas> Frames(Rgba[] ramp, Action<Canvas, double, double, double, Rgba[]> emblem)
    {
        var frames = new List<Canvas>();
        for (int f = 0; f < FrameCount; f++)
        {
            var c = new Canvas(Size, Size);
            // Dividing by FrameCount - 1 makes t run 0, 0.2 up to exactly 1, so FrameCount must be
            // at least 2. The tests on f below are written for six frames and do not follow a
            // change of FrameCount.
            double t = f / (double)(FrameCount - 1);
            byte fade = (byte)(f < 4 ? 255 : f == 4 ? 200 : 120);
            // Burst ring.
            double r = 5 + t * 17;
            // A smaller circle is cut out to leave a band. The radius goes 5, 8.4, 11.8, 15.2,
            // 18.6, 22, so the last ring still fits the 24 pixels from centre to edge; the band
            // thins from 3 to 2 pixels at frame 3.
            var ring = c.NewShape().Circle(24, 24, r).Circle(24, 24, Math.Max(0, r - (f < 3 ? 3 : 2)), add: false);
            c.Fill(ring, ramp[3].WithAlpha(fade));
            var inner = c.NewShape().Circle(24, 24, Math.Max(0, r - 1)).Circle(24, 24, Math.Max(0, r - 2), add: false);
            c.Fill(inner, ramp[4].WithAlpha(fade));
            // Sparks flying out on eight rays, turning as they go.
            for (int k = 0; k < 8; k++)
            {
                // Odd rays are turned a further 0.3 radians and start 3 pixels farther out, which
                // breaks up the regular star. The t term adds up to 0.6 radians of turn.
                double a = k * Math.PI / 4 + t * 0.6 + (k % 2) * 0.3;
                double d = 6 + t * 19 + (k % 2) * 3;
                int x = (int)Math.Round(24 + d * Math.Cos(a)), y = (int)Math.Round(24 + d * Math.Sin(a));
                // The last frame has no sparks: at t = 1 the odd rays would lie 28 pixels out,
                // past the canvas edge.
                if (f < 5) Kit.Sparkle(c, x, y, ramp[3].WithAlpha(fade), Palette.White.WithAlpha(fade), f < 2 ? 2 : 1);
            }
            // Emblem grows in, then rises.
            double scale = f == 0 ? 0.6 : f == 1 ? 0.9 : 1.0;
            double rise = Math.Max(0, f - 2) * 3;
            // The emblem gets its own layer so that the outline follows the emblem alone and not
            // the ring and sparks already on c.
            var layer = new Canvas(Size, Size);
            emblem(layer, 24, 24 - rise, scale, ramp);
            layer.Outline(Palette.Outline);
            // Fading must come after the outline so both fade together. Existing alpha is scaled,
            // not replaced: 255 becomes 200 in frame 4 and 120 in frame 5.
            if (fade < 255)
                for (int y = 0; y < Size; y++)
                    for (int x = 0; x < Size; x++)
                        if (layer[x, y].A > 0) layer[x, y] = layer[x, y].WithAlpha((byte)(layer[x, y].A * fade / 255));
            c.Draw(layer, 0, 0);
            frames.Add(c);
        }
        return frames;
    }

    private static void Shield(Canvas c, double cx, double cy, double s, Rgba[] r)
    {
        var sh = c.NewShape().Poly(cx - 8 * s, cy - 9 * s, cx + 8 * s, cy - 9 * s, cx + 8 * s, cy + 1 * s, cx, cy + 10 * s, cx - 8 * s, cy + 1 * s);
        c.Paint(sh, r, Shade.Sphere);
        // Cutting an inset copy of the outline, about 2 pixels smaller at full scale, leaves only
        // a frame to paint over the body.
        var rim = sh.Copy().Cut(c.NewShape().Poly(cx - 6 * s, cy - 7 * s, cx + 6 * s, cy - 7 * s, cx + 6 * s, cy + 0.5 * s, cx, cy + 7.5 * s, cx - 6 * s, cy + 0.5 * s));
        c.Paint(rim, Palette.Ice, Shade.Rim);
        c.Fill(c.NewShape().Rect((int)(cx - 1), (int)(cy - 6 * s), 2, (int)(12 * s)), Palette.White);
    }

    private static void Sword(Canvas c, double cx, double cy, double s, Rgba[] r)
    {
        c.Paint(c.NewShape().Poly(cx - 2 * s, cy + 4 * s, cx + 2 * s, cy + 4 * s, cx + 2 * s, cy - 8 * s, cx, cy - 12 * s, cx - 2 * s, cy - 8 * s), Palette.Metal, Shade.Sphere);
        c.Fill(c.NewShape().Rect((int)(cx - 1), (int)(cy - 10 * s), 1, (int)(13 * s)), Palette.White);
        c.Paint(c.NewShape().Rect((int)(cx - 6 * s), (int)(cy + 4 * s), (int)(12 * s), 3), r, Shade.Rim);
        // Starts one row inside the guard at full scale, so no gap opens between guard and grip.
        c.Paint(c.NewShape().Rect((int)(cx - 1), (int)(cy + 6 * s), 3, (int)(5 * s)), Palette.Wood, Shade.Rim);
        c.Paint(c.NewShape().Circle(cx + 0.5, cy + 11.5 * s, 2), Palette.Gold, Shade.Sphere);
        // A diagonal slash across.
        c.Fill(c.NewShape().Line(cx - 14 * s, cy + 8 * s, cx + 14 * s, cy - 10 * s, 2), r[4]);
    }

    private static void Bolt(Canvas c, double cx, double cy, double s, Rgba[] r)
    {
        var b = c.NewShape().Poly(cx + 2 * s, cy - 12 * s, cx - 7 * s, cy + 1 * s, cx - 1 * s, cy + 1 * s, cx - 3 * s, cy + 12 * s,
            cx + 7 * s, cy - 2 * s, cx + 1 * s, cy - 2 * s, cx + 4 * s, cy - 12 * s);
        c.Paint(b, Palette.Gold, Shade.Sphere);
        // Two green arrows beside it, pointing up.
        foreach (double dx in new[] { -12.0, 12.0 })
        {
            var a = c.NewShape().Poly(cx + dx - 4 * s, cy + 1 * s, cx + dx + 4 * s, cy + 1 * s, cx + dx, cy - 5 * s);
            a.Rect((int)(cx + dx - 1), (int)(cy + 1 * s), 2, (int)(5 * s));
            c.Paint(a, r, Shade.Rim);
        }
    }

    /// <summary>
    /// Has r only to fit the signature Frames calls; the heart itself is painted red, so the pink
    /// ramp shows just in the ring and sparks.
    /// </summary>
    private static void Heart(Canvas c, double cx, double cy, double s, Rgba[] r)
    {
        var h = c.NewShape().Circle(cx - 4.5 * s, cy - 3 * s, 5.2 * s).Circle(cx + 4.5 * s, cy - 3 * s, 5.2 * s)
            .Poly(cx - 9.5 * s, cy - 1 * s, cx + 9.5 * s, cy - 1 * s, cx, cy + 10 * s);
        c.Paint(h, Palette.Red, Shade.Sphere);
        // Two bars form a white cross; at full scale both are centred on row cy - 1.
        c.Fill(c.NewShape().Rect((int)(cx - 1), (int)(cy - 5 * s), 3, (int)(9 * s)).Rect((int)(cx - 4 * s), (int)(cy - 2 * s), (int)(9 * s), 3), Palette.White);
    }
}
