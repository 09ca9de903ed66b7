/*
 * Paints six creatures, one method each, on a canvas that Frames creates and passes in through the
 * All table with a frame number f from 0 to 3. The methods work from back to front: far legs, tail
 * or flames first, then body, near legs and head, so a later call covers an earlier one. Parts
 * that breathe add b from Bob to their y, while feet and shadows keep fixed rows so the creature
 * stays planted. Each method calls Kit.Finish once its figure is complete, because that call rings
 * what is already painted; lightning, sparkles and embers come after it and stay free of the
 * outline.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>The fiercer beasts of the bestiary, 3009 to 3015 (the ice-flame horse, 3012, shares the horse drawn in Monsters.cs).</summary>
public static partial class Monsters
{
    private static void GreyWolf(Canvas c, int f)
    {
        // b is added to the body, head and near-leg tops but not to the far legs, so the body
        // sinks over legs that do not move.
        int b = Bob(f);
        var g = Palette.Metal;
        Leg(c, 22, 20, 28, 2, g, g[0]);
        Leg(c, 9, 20, 28, 2, g, g[0]);
        // Bushy tail, wagging.
        int wag = f % 2;
        // The root follows the body and only the tip wags: its y is 10 on even frames and 12 on
        // odd ones. The pale pixel set next uses the same wag term and must keep it to stay on the
        // tip.
        c.Paint(c.NewShape().Line(25, 15 + b, 30, 10 + wag * 2, 3.5).Circle(30, 10 + wag * 2, 2), g, Shade.Rim);
        c.Set(30, 9 + wag * 2, Palette.Bone[3]);
        // Lean body, lighter underside.
        c.Paint(c.NewShape().Ellipse(18, 16 + b, 8, 4.5), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 19 + b, 5, 1.6), Palette.Bone, Shade.Flat);
        // The top sinks with the body but the bottom stays at 28, so the leg shrinks from 10 rows
        // to 9 when b is 1 and the paw remains on row 27.
        Leg(c, 24, 18 + b, 28, 3, g, g[0]);
        Leg(c, 11, 18 + b, 28, 3, g, g[0]);
        // Head low and forward, long snout, pointed ears.
        c.Paint(c.NewShape().Ellipse(9, 12 + b, 4.5, 4), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(6, 11 + b, 1, 14 + b, 2, 16 + b, 8, 16 + b), g, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Poly(8, 9 + b, 9, 3 + b, 11, 9 + b).Poly(11, 9 + b, 13, 4 + b, 13, 10 + b), g, Shade.Rim);
        c.Set(10, 7 + b, Palette.Pink[2]);
        c.Set(1, 14 + b, Palette.Outline);
        // Bared teeth.
        c.Set(3, 16 + b, Palette.White).Set(5, 16 + b, Palette.White);
        // The eye is two pixels wide, x 8 and 9. It comes after the head because the head's paint
        // would cover it.
        Kit.GlowEye(c, 8, 11 + b, Palette.Gold, Blink(f));
        Kit.Finish(c, 17, 28.5, 11, 2);
    }

    private static void MechanicalDog(Canvas c, int f)
    {
        int b = Bob(f);
        var m = Palette.Metal;
        // Jointed legs: thigh block and shin pistons.
        foreach (int x in new[] { 9, 22 })
        {
            // No b here: the legs keep their rows while the body, painted later, sinks a pixel
            // over their upper ends.
            c.Paint(c.NewShape().Rect(x, 20, 3, 7), m, Shade.Rim, edge: true);
            c.Paint(c.NewShape().Rect(x - 1, 26, 5, 2), Palette.Stone, Shade.Rim, edge: true);
            c.Set(x + 1, 22, Palette.Gold[3]);
        }
        // Tail antenna with a blinking light.
        c.Line(26, 14 + b, 29, 7 + b, m[3]);
        c.Set(29, 6 + b, f % 2 == 0 ? Palette.Red[4] : Palette.Red[1]);
        // Boxy body with rivets and a gear.
        c.Paint(c.NewShape().Rect(8, 13 + b, 19, 8), m, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(8, 13 + b, 19, 2), Palette.Stone, Shade.Rim, edge: true);
        foreach (int x in new[] { 10, 15, 20, 25 }) c.Set(x, 19 + b, m[4]);
        var gear = c.NewShape().Circle(17.5, 17 + b, 2.8);
        for (int k = 0; k < 8; k++)
        {
            // Eight teeth sit 45 degrees apart and each frame turns them 22.5 degrees, half a gap.
            // Frame 2 therefore looks like frame 0, and the step from frame 3 back to 0 is another
            // half gap, so the loop has no jump.
            double a = k * Math.PI / 4 + f * Math.PI / 8;
            // Math.Round sends halves to the even number. With k, f and b all 0 the tooth is at
            // 20.5, 16.5 and lands on pixel 20, 16.
            gear.Dot((int)Math.Round(17 + 3.5 * Math.Cos(a)), (int)Math.Round(16.5 + b + 3.5 * Math.Sin(a)));
        }
        // Disc and teeth are gathered in one shape before painting, so the shading and the edge
        // treat them as a single piece.
        c.Paint(gear, Palette.Gold, Shade.Sphere, edge: true);
        c.Set(17, 16 + b, Palette.Outline);
        // Block head with a red visor.
        c.Paint(c.NewShape().Rect(2, 7 + b, 9, 8), m, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(0, 11 + b, 4, 4), m, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Poly(7, 7 + b, 9, 2 + b, 10, 7 + b), Palette.Stone, Shade.Rim);
        c.Fill(c.NewShape().Rect(2, 9 + b, 7, 2), Palette.Black);
        // The visor is filled black first, and these three pixels are its light. Leaving them out
        // in frame 3 is the blink.
        if (!Blink(f)) c.Set(3, 9 + b, Palette.Red[4]).Set(4, 9 + b, Palette.Red[3]).Set(5, 9 + b, Palette.Red[2]);
        // Teeth alternate along the jaw: x 0 and 2 are white, 1 and 3 take the darkest metal step.
        for (int x = 0; x < 4; x++) c.Set(x, 14 + b, x % 2 == 0 ? Palette.White : m[0]);
        Kit.Finish(c, 16, 28.5, 12, 2);
        // Only frame 1 gets this glint, added after Finish so that no dark ring forms around it.
        if (f == 1) Kit.Sparkle(c, 28, 15, Palette.Gold[4], Palette.White);
    }

    private static void FlameSwallow(Canvas c, int f)
    {
        // It hovers: the whole bird rises and falls; the wings beat.
        int h = new[] { 0, -1, -2, -1 }[f];
        // beat closes the wings towards the body: it is added to the far wing's tip and subtracted
        // from the near one's. With h included, the far tip goes from row 1 in frame 0 to row 3 in
        // frame 2, and the near tip from 26 to 20. The values are even, so beat / 2 loses nothing.
        int beat = new[] { 0, 2, 4, 2 }[f];
        var fi = Palette.Fire;
        // Trail of flame behind.
        for (int i = 0; i < 4; i++)
            c.Set(24 + i * 2, 16 + h + ((i + f) % 2), i < 2 ? fi[3] : fi[2]);
        // Forked tail.
        c.Paint(c.NewShape().Poly(19, 15 + h, 30, 20 + h, 25, 17 + h, 29, 23 + h, 19, 18 + h), Palette.Red, Shade.Rim);
        // Far wing swept up.
        c.Paint(c.NewShape().Poly(12, 12 + h, 22, 2 + h + beat, 26, 1 + h + beat, 16, 14 + h), Palette.Red, Shade.Vertical);
        // Slim body.
        c.Paint(c.NewShape().Ellipse(13, 15 + h, 7, 3.5), fi, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(12, 17 + h, 5, 1.6), Palette.Gold, Shade.Flat);
        // Near wing swept down and back, tipped with flame.
        var near = c.NewShape().Poly(11, 15 + h, 24, 22 + h - beat / 2, 28, 26 + h - beat, 16, 20 + h);
        c.Paint(near, fi, Shade.Vertical);
        // These highlights repeat the h and beat terms of the near wing's corners, less one row or
        // so. Change both together, or the flames leave the wing.
        c.Set(27, 25 + h - beat, fi[4]).Set(25, 23 + h - beat / 2, fi[4]);
        // Head and beak.
        c.Paint(c.NewShape().Circle(6.5, 13 + h, 3.2), Palette.Red, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(4, 12 + h, 0, 14 + h, 4, 15 + h), Palette.Gold, Shade.Flat);
        Kit.GlowEye(c, 5, 12 + h, Palette.Gold, Blink(f));
        // The shadow ignores h, so the gap between bird and ground widens as it rises, which is
        // what shows the hover.
        Kit.Finish(c, 14, 29, 7, 1.6);
        // Subtracting h moves the sparkle against the bird: rows 5, 6, 7, 6 while the body goes up
        // and down again.
        Kit.Sparkle(c, 3, 5 - h, fi[3], fi[4]);
    }

    private static void ThunderTiger(Canvas c, int f)
    {
        int b = Bob(f);
        var fi = Palette.Fire;
        Leg(c, 22, 20, 28, 3, fi, Palette.Bone[2]);
        Leg(c, 8, 20, 28, 3, fi, Palette.Bone[2]);
        // Striped tail raised.
        c.Paint(c.NewShape().Line(26, 15 + b, 29, 6, 2.2), fi, Shade.Rim);
        // The bands are fixed pixels on the line from 26, 15 to 29, 6, which moves one column for
        // three rows. Move them if the tail's ends change.
        c.Set(29, 6, Palette.Outline).Set(28, 9, Palette.Outline).Set(27, 12, Palette.Outline);
        // Body with stripes.
        var body = c.NewShape().Ellipse(18, 16 + b, 9, 5.5);
        c.Paint(body, fi, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(17, 20 + b, 6, 1.8), Palette.Bone, Shade.Flat);
        foreach (int x in new[] { 14, 18, 22, 25 })
            c.Line(x, 11 + b, x - 1, 15 + b, Palette.Outline);
        // The near legs follow the body and belly so that they lie in front of both; the far pair
        // was painted before them.
        Leg(c, 24, 19 + b, 28, 4, fi, Palette.Bone[2]);
        Leg(c, 11, 19 + b, 28, 4, fi, Palette.Bone[2]);
        // Big round head with cheek ruff and the 王 mark.
        c.Paint(c.NewShape().Circle(8, 12 + b, 6).Ellipse(3.5, 15 + b, 3, 2.5), fi, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(4.5, 16 + b, 3.5, 2.2), Palette.Bone, Shade.Sphere);
        c.Paint(c.NewShape().Circle(11, 6.5 + b, 2).Circle(5, 6.5 + b, 2), fi, Shade.Rim);
        c.Line(6, 8 + b, 10, 8 + b, Palette.Outline).Line(8, 8 + b, 8, 10 + b, Palette.Outline).Line(7, 10 + b, 9, 10 + b, Palette.Outline);
        c.Line(11, 13 + b, 13, 12 + b, Palette.Outline).Line(11, 15 + b, 13, 15 + b, Palette.Outline);
        Kit.GlowEye(c, 5, 11 + b, Palette.Ice, Blink(f));
        Kit.GlowEye(c, 9, 11 + b, Palette.Ice, Blink(f));
        // White fangs at x 2 and 5 enclose two dark red mouth pixels on the same row.
        c.Set(2, 17 + b, Palette.White).Set(5, 17 + b, Palette.White).Set(3, 17 + b, Palette.Red[1]).Set(4, 17 + b, Palette.Red[1]);
        Kit.Finish(c, 17, 28.5, 12, 2);
        // Called after Finish, so the bolt is not outlined like a solid part of the tiger.
        Bolt(c, f);
    }

    /// <summary>Lightning bolts flashing around the tiger, a different one each frame.</summary>
    private static void Bolt(Canvas c, int f)
    {
        // f picks the bolt's top left corner, so the table needs an entry for every frame; an f of
        // 4 would throw.
        var (x, y) = new[] { (22, 1), (15, 2), (28, 20), (19, 3) }[f];
        int[] zig = [0, 1, 2, 1, 2, 3, 2];
        for (int i = 0; i < zig.Length; i++)
        {
            // zig shifts each row sideways. In frame 0, starting at 22, 1, the gold pixels take x
            // 22, 23, 24, 23, 24, 25, 24 on rows 1 to 7, each with an ice pixel to its right, and
            // the white end spark lands on 25, 8.
            c.Set(x + zig[i], y + i, Palette.Gold[4]);
            c.Set(x + zig[i] + 1, y + i, Palette.Ice[3]);
        }
        c.Set(x + zig[^1] + 1, y + zig.Length, Palette.White);
    }

    private static void HellHound(Canvas c, int f)
    {
        int b = Bob(f);
        var d = Palette.Stone;
        // Hellfire rising behind.
        Kit.PaintFlame(c, 5, 22, 12, 5, f, 0, Palette.Fire);
        // Seed 2 against seed 0 puts the two fires half a sway cycle apart: in frame 0 the left
        // tip leans left and this one leans right.
        Kit.PaintFlame(c, 27, 22, 13, 5, f, 2, Palette.Fire);
        // Legs and massive dark body, front view.
        Leg(c, 8, 21, 29, 4, d, Palette.Red[1]);
        Leg(c, 20, 21, 29, 4, d, Palette.Red[1]);
        c.Paint(c.NewShape().Ellipse(16, 19 + b, 10, 6), d, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 20 + b, 5, 3.5), Palette.Red, Shade.Sphere, edge: true);
        Leg(c, 11, 22 + b, 29, 3, d, Palette.Red[1]);
        Leg(c, 18, 22 + b, 29, 3, d, Palette.Red[1]);
        // Three heads: the middle one highest, each with ears, glowing eyes and fangs.
        foreach (var (hx, hy, dx) in new[] { (6.5, 12.0, -1), (25.5, 12.0, 1), (16.0, 8.0, 0) })
        {
            // Adding the head's column staggers the nodding. 6 and 16 are even and 25 is odd, so
            // the right head is down when the other two are up. In frame 0 the left head is at y
            // 12, the right at 13 and the middle at 8.
            int phase = f + (int)hx;
            double y = hy + b + (phase % 2 == 0 ? 0 : 1);
            // dx pushes the muzzle 1.5 pixels outwards on the side heads and leaves the middle one
            // facing straight ahead.
            var head = c.NewShape().Circle(hx, y, 4.2).Ellipse(hx + dx * 1.5, y + 3, 3, 2.2);
            head.Poly(hx - 4, y - 1, hx - 3, y - 6, hx - 1, y - 3).Poly(hx + 4, y - 1, hx + 3, y - 6, hx + 1, y - 3);
            c.Paint(head, d, Shade.Sphere, edge: true);
            int ey = (int)y - 1;
            Kit.GlowEye(c, (int)hx - 3, ey, Palette.Fire, false);
            // Only the middle head closes an eye, this right-hand one, in frame 3; the side heads
            // stare through the whole loop.
            Kit.GlowEye(c, (int)hx + 1, ey, Palette.Fire, Blink(f) && dx == 0);
            int my = (int)y + 4;
            c.Line((int)hx - 2 + dx, my, (int)hx + 2 + dx, my, Palette.Red[2]);
            c.Set((int)hx - 2 + dx, my - 1, Palette.White).Set((int)hx + 2 + dx, my - 1, Palette.White);
        }
        // Spiked collars.
        foreach (var (x, y) in new[] { (9, 17), (22, 17), (15, 13), (17, 13) }) c.Set(x, y + b, Palette.Metal[4]);
        Kit.Finish(c, 16, 29, 13, 2);
        // The seed is the same in all four frames, so the embers rise from one start instead of
        // jumping about.
        Ember(c, f, 0x3014);
    }

    private static void Mammoth(Canvas c, int f)
    {
        int b = Bob(f);
        var ice = Palette.Ice;
        // Blue flames along the back.
        Kit.PaintFlame(c, 14, 7 + b, 7, 4, f, 0, Palette.Blue);
        // Bases include b so the fire rides on the back, and seeds 0, 1 and 2 keep the three
        // flames from swaying together.
        Kit.PaintFlame(c, 20, 6 + b, 9, 5, f, 1, Palette.Blue);
        Kit.PaintFlame(c, 26, 8 + b, 7, 4, f, 2, Palette.Blue);
        Leg(c, 22, 20, 30, 4, ice, ice[0]);
        Leg(c, 10, 20, 30, 4, ice, ice[0]);
        // Huge shaggy body filling the cell.
        var body = c.NewShape().Ellipse(18, 15 + b, 12, 8.5);
        c.Paint(body, ice, Shade.Sphere, edge: true);
        // Eleven strokes, x 9 to 29 in steps of two, each slanting one pixel left as it falls,
        // break up the lower flank as fur.
        for (int x = 9; x < 30; x += 2) c.Line(x, 20 + b, x - 1, 23 + b, ice[1]);
        Leg(c, 25, 20 + b, 30, 5, ice, ice[0]);
        Leg(c, 13, 20 + b, 30, 5, ice, ice[0]);
        // Head with a domed skull, a shaggy ear, a hanging trunk and a long tusk curving forward and up.
        Rgba[] dark = [Palette.Blue[0], Palette.Blue[1], Palette.Ice[0], Palette.Ice[1], Palette.Ice[2]];
        c.Paint(c.NewShape().Ellipse(8, 11 + b, 6.5, 6.5), ice, Shade.Sphere, edge: true);
        // The ear takes the mixed ramp, which starts in Blue and ends at the middle of Ice, so it
        // stands out from the head painted in ice just before.
        c.Paint(c.NewShape().Ellipse(13, 13 + b, 3.5, 5.5), dark, Shade.Sphere, edge: true);
        int curl = f % 2;
        // The trunk's root moves with the head, its bend stays at 3, 23, and only the tip swings,
        // between x 4 and 5.
        c.Paint(c.NewShape().Line(5, 14 + b, 3, 23, 3.4).Line(3, 23, 4 + curl, 27, 2.6), ice, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Line(8, 17 + b, 3.5, 23 + b, 3.2).Line(3.5, 23 + b, 0.8, 18 + b, 2.6).Line(0.8, 18 + b, 1, 15 + b, 1.8), Palette.Bone, Shade.Rim, edge: true);
        Kit.GlowEye(c, 6, 10 + b, Palette.Blue, Blink(f));
        c.Set(8, 9 + b, ice[0]).Set(9, 9 + b, ice[0]);
        Kit.Finish(c, 17, 30, 14, 1.8);
        // Set after Finish, because the shadow and outline are in place by then; it shifts with
        // curl, in step with the trunk's tip.
        c.Set(2 + curl, 29, Palette.Blue[4]);
    }
}
