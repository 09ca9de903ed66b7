/*
 * Draws the idle frames of the enemies in two tables and hands them to the output, building the
 * creatures from shapes painted on a small canvas. Write walks All and then SecondTower; Frames
 * looks an id up in both, takes a canvas per frame and passes it with the frame index f to the
 * creature's draw delegate. The draw methods turn f into a pose, often through Bob and Blink, and
 * paint from back to front so that near parts cover far ones. Nothing is kept between frames, so a
 * pose must follow from f alone.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// Sprite/Enemy/3001 to 3015: one creature each, four idle frames (files 1 to 4). Frames 1 and 2 breathe
/// (the body sinks a pixel), frame 3 blinks; flames and sparks flicker every frame. Later ids are bigger and fiercer.
/// </summary>
public static partial class Monsters
{
    /// <summary>
    /// The id is both the output folder name and the key that Frames searches for. It must be
    /// unique across All and SecondTower together: the search stops at the first match, so a
    /// repeated id would be written with the earlier creature's picture.
    /// </summary>
    public static readonly (int Id, string What, Action<Canvas, int> Draw)[] All =
    [
        (3001, "golden bull 金牛", GoldenBull),
        (3002, "azure dragon 青龙, a coiling Chinese dragon", AzureDragon),
        (3003, "fire dragon 火龙, red, with a burning tail", FireDragon),
        (3004, "blue-winged dragon 蓝翼龙, a wyvern flapping its wings", BlueWingedDragon),
        (3005, "flame turtle 火焰龟, fire on its shell", FlameTurtle),
        (3006, "phoenix 凤求凰, golden-red bird with long plumes", Phoenix),
        (3007, "purple ape 紫猿", PurpleApe),
        (3008, "unicorn king 独角兽之王, crowned white unicorn", UnicornKing),
        (3009, "grey wolf 大灰狼", GreyWolf),
        (3010, "mechanical dog 机械狗", MechanicalDog),
        (3011, "flame swallow 焰燕, flying", FlameSwallow),
        (3012, "ice-flame horse 冰焰马, mane of blue fire", IceFlameHorse),
        (3013, "thunder tiger 震虎, with lightning", ThunderTiger),
        (3014, "three-headed hell hound 地狱三头犬", HellHound),
        (3015, "ice-flame mammoth 冰焰猛犸象", Mammoth),
    ];

    /// <summary>
    /// Changing this needs a look at the poses: Blink closes the eyes at f 3, and BlueWingedDragon
    /// indexes a four-entry array with f, so a fifth frame would throw there.
    /// </summary>
    public const int FrameCount = 4;

    /// <summary>
    /// Renders and writes the creatures in table order, All first and SecondTower after it.
    /// </summary>
    public static void Write(Output o)
    {
        // The delegate is dropped here because Frames finds it again from the id; the description
        // gets the frame count appended.
        foreach (var (id, what, _) in All.Concat(SecondTower)) o.Frames($"Sprite/Enemy/{id}", Frames(id), "enemy", $"{what}, {FrameCount} idle frames");
    }

    /// <summary>
    /// Returns the frames in order, f 0 first. An id found in neither table makes First throw
    /// InvalidOperationException.
    /// </summary>
    public static IReadOnlyList<Canvas> Frames(int id)
    {
        // The tables are joined and searched on each call, so a new entry in either is found
        // without further registration.
        var draw = All.Concat(SecondTower).First(m => m.Id == id).Draw;
        var frames = new List<Canvas>();
        for (int f = 0; f < FrameCount; f++)
        {
            // The canvas is taken inside the loop because the list keeps a reference to it. One
            // canvas shared by all passes would leave four references to the same, overdrawn
            // picture.
            var c = Kit.Cell();
            draw(c, f);
            frames.Add(c);
        }
        return frames;
    }

    /// <summary>How far the body sinks in frame f (breathing).</summary>
    private static int Bob(int f) => f is 1 or 2 ? 1 : 0;

    /// <summary>
    /// Frame 3 is also a frame where Bob gives 0, so the eyes close while the body is up.
    /// </summary>
    private static bool Blink(int f) => f == 3;

    /// <summary>A leg as a rounded column from (x, top) down to the ground, with a darker hoof or paw.</summary>
    private static void Leg(Canvas c, double x, double top, double bottom, double w, Rgba[] r, Rgba foot)
    {
        // The height is bottom minus top, so a caller that passes top + b with a fixed bottom
        // shortens the leg instead of moving the foot: 21 to 28 gives 7 rows, 22 to 28 gives 6.
        // Fractions are cut off by the casts.
        c.Paint(c.NewShape().Rect((int)x, (int)top, (int)w, (int)(bottom - top)), r, Shade.Rim, edge: true);
        // The column ends just above row bottom, so the foot goes on row bottom - 1, which is row
        // 27 for a leg standing on 28.
        for (int i = (int)x; i < (int)(x + w); i++) c.Set(i, (int)bottom - 1, foot);
    }

    private static void GoldenBull(Canvas c, int f)
    {
        int b = Bob(f);
        var g = Palette.Gold;
        // The far pair of legs is painted before the body, which then overlaps them. Their tops
        // have no b, so they stand still while the body breathes.
        Leg(c, 21, 21, 28, 3, g, Palette.Wood[1]);
        Leg(c, 11, 21, 28, 3, g, Palette.Wood[1]);
        // Tail with a tuft.
        c.Paint(c.NewShape().Line(26, 15 + b, 28, 21, 1.4), g, Shade.Flat);
        c.Paint(c.NewShape().Circle(28.5, 22, 1.6), Palette.Wood, Shade.Sphere);
        c.Paint(c.NewShape().Ellipse(18, 17 + b, 9, 6), g, Shade.Sphere, edge: true);
        // The near pair comes after the body so that it lies in front. The top follows b and the
        // bottom stays at 28, so the body sinks without the hooves sliding.
        Leg(c, 24, 21 + b, 28, 3, g, Palette.Wood[1]);
        Leg(c, 14, 21 + b, 28, 3, g, Palette.Wood[1]);
        // Head, lighter muzzle, horns.
        c.Paint(c.NewShape().Ellipse(9, 14 + b, 5, 4.5), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(6, 17 + b, 3.5, 2.5), Palette.Sand, Shade.Sphere, edge: true);
        c.Set(5, 17 + b, Palette.Outline).Set(7, 17 + b, Palette.Outline);
        // The four strokes are two bent horns gathered in one shape, so they are shaded together
        // in a single Paint.
        var horns = c.NewShape().Line(7, 10 + b, 4, 7 + b, 1.6).Line(4, 7 + b, 4, 5 + b, 1.3).Line(11, 10 + b, 13, 7 + b, 1.6).Line(13, 7 + b, 12.5, 5 + b, 1.3);
        c.Paint(horns, Palette.Bone, Shade.Rim);
        Kit.Eye(c, 8, 13 + b, Palette.Outline, Blink(f));
        c.Set(6, 19 + b, Palette.Metal[4]).Set(7, 20 + b, Palette.Metal[3]).Set(5, 20 + b, Palette.Metal[3]);
        Kit.Finish(c, 17, 28, 11, 2.2);
        // The glint shows in frame 2 alone and is added after Finish, so that Finish works on the
        // bull without it.
        if (f == 2) Kit.Sparkle(c, 20, 12, g[4], Palette.White);
    }

    /// <summary>
    /// Uses no Bob: the body moves by a travelling sine wave and the head by alternating between
    /// two rows.
    /// </summary>
    private static void AzureDragon(Canvas c, int f)
    {
        var t = Palette.Teal;
        // The body coils in an S from the tail (right) to the neck (left); the wave travels along it.
        var body = c.NewShape();
        var belly = c.NewShape();
        // Lays 41 overlapping circles along the curve to make a smooth tube, from the tail at u =
        // 0 (x 28, radius 1.6) to the neck at u = 1 (x 9, radius 3.8).
        for (int i = 0; i <= 40; i++)
        {
            double u = i / 40.0;
            // The phase advances a quarter turn per frame, so four frames make one full wave and
            // the loop closes without a jump. At the tail, y runs 19, 24, 19, 14. The last term
            // lifts the neck end by 4 rows.
            double x = 28 - 19 * u, y = 19 + 5 * Math.Sin(u * Math.PI * 2.4 + f * Math.PI / 2) - 4 * u;
            double r = 1.6 + 2.2 * u;
            body.Circle(x, y, r);
            // The belly circle sits 0.55 r below the centre with radius 0.5 r, so it reaches 1.05
            // r down, slightly past the body.
            belly.Circle(x, y + r * 0.55, r * 0.5);
        }
        c.Paint(body, t, Shade.Rim);
        // Trims that overhang, so the gold stays inside the body. It must run before the Fill.
        belly.Clip(body);
        c.Fill(belly, Palette.Gold[3]);
        // Spines along the back.
        for (int i = 4; i <= 36; i += 6)
        {
            // Repeats the body's curve, so a change to one formula must be made in both or the
            // spines leave the back. The offset 2 + 2.2u is 0.4 more than the body's radius, which
            // puts them just above it.
            double u = i / 40.0, x = 28 - 19 * u, y = 19 + 5 * Math.Sin(u * Math.PI * 2.4 + f * Math.PI / 2) - 4 * u;
            c.Set((int)x, (int)(y - 2 - 2.2 * u), Palette.Red[3]);
        }
        // Claws.
        c.Paint(c.NewShape().Line(14, 21, 13, 26, 1.6).Line(22, 21, 23, 26, 1.6), t, Shade.Flat);
        // Head with antlers, whiskers and a mane.
        double hy = 9 + (f % 2);
        // The mane is painted before the head so that the head covers its front edge. hy is 9 or
        // 10, a whole number, so the casts below lose nothing.
        c.Paint(c.NewShape().Poly(9, hy - 2, 14, hy - 1, 15, hy + 4, 12, hy + 3), Palette.Red, Shade.Rim);
        c.Paint(c.NewShape().Ellipse(8, hy, 5, 4).Ellipse(3.5, hy + 1.5, 3, 2.2), t, Shade.Sphere, edge: true);
        c.Line(1, (int)hy + 3, 5, (int)hy + 3, Palette.Outline);
        c.Set(2, (int)hy + 4, Palette.White);
        c.Paint(c.NewShape().Line(8, hy - 3, 10, hy - 7, 1.3).Line(9.5, hy - 5, 12, hy - 6, 1.2), Palette.Sand, Shade.Rim);
        c.Line(2, (int)hy + 2, 0, (int)hy + 5, Palette.Gold[3]).Line(4, (int)hy + 3, 3, (int)hy + 7, Palette.Gold[3]);
        // Repaints the pixel where the first whisker starts, so it has to follow the whisker
        // lines.
        c.Set(2, (int)hy + 2, Palette.White);
        Kit.GlowEye(c, 6, (int)hy - 1, Palette.Gold, Blink(f));
        Kit.Finish(c, 17, 28, 11, 2);
    }

    private static void FireDragon(Canvas c, int f)
    {
        int b = Bob(f);
        var r = Palette.Red;
        // Wing behind.
        var wing = c.NewShape().Poly(17, 13 + b, 25, 2 + b, 29, 5 + b, 29, 14 + b, 24, 12 + b, 22, 16 + b);
        c.Paint(wing, Palette.Red, Shade.Vertical);
        c.Line(25, 2 + b, 22, 15 + b, r[0]).Line(29, 5 + b, 24, 13 + b, r[0]);
        // Tail curling to the right, burning at the tip.
        c.Paint(c.NewShape().Line(22, 24, 28, 25, 3).Line(28, 25, 29, 20, 2), r, Shade.Rim);
        // The flame stands at (29, 20), the end point of the tail's second stroke; move both
        // together.
        Kit.PaintFlame(c, 29, 20, 7, 4, f, 1, Palette.Fire);
        // Body, belly, legs.
        c.Paint(c.NewShape().Ellipse(17, 20 + b, 7, 6.5), r, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(14.5, 21 + b, 3.5, 5), Palette.Fire, Shade.Rim, edge: true);
        // Marks rows 18, 20, 22 and 24 of the belly, shifted by b so that they stay on it as it
        // sinks.
        for (int y = 18; y < 26; y += 2) c.Set(14, y + b, Palette.Fire[1]);
        Leg(c, 18, 24, 28, 4, r, r[0]);
        Leg(c, 11, 24, 28, 3, r, r[0]);
        // Neck and head, horns back.
        c.Paint(c.NewShape().Line(13, 17 + b, 11, 11 + b, 4), r, Shade.Rim);
        c.Paint(c.NewShape().Ellipse(9, 9 + b, 5, 3.5).Ellipse(5, 10.5 + b, 3, 2.2), r, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Line(11, 7 + b, 15, 4 + b, 1.4).Line(9, 6.5 + b, 11, 3 + b, 1.3), Palette.Bone, Shade.Rim);
        c.Set(3, 10 + b, Palette.Outline);
        Kit.GlowEye(c, 8, 8 + b, Palette.Gold, Blink(f));
        // Smoke and embers from the nostrils.
        Kit.Finish(c, 18, 28.5, 11, 2);
        // Ember and smoke take turns. On even frames b - f / 2 cancels out (0 - 0, then 1 - 1), so
        // the ember stays on row 9; the smoke is on row 9 in frame 1 and row 8 in frame 3. Both
        // are set after Finish.
        if (f % 2 == 0) c.Set(1, 9 + b - f / 2, Palette.Fire[3]);
        else c.Set(1, 8 + b, Palette.Stone[3]);
    }

    private static void BlueWingedDragon(Canvas c, int f)
    {
        // Rows grow downwards, so larger values lower the wings: down over frames 0 to 2, then
        // half-way up in frame 3, which leads back to frame 0.
        var wingUp = new[] { 0, 2, 4, 2 }[f];
        var bl = Palette.Blue;
        // Symmetric front view: wings spread, flapping.
        var wing = c.NewShape().Poly(14, 14, 3, 5 + wingUp * 2, 1, 10 + wingUp * 2, 2, 18 + wingUp, 6, 16 + wingUp, 9, 20, 14, 19);
        // The polygon covers the left wing alone, columns 1 to 14. Mirroring has to happen before
        // the Paint, or the right wing would be missing.
        wing.Symmetric();
        c.Paint(wing, bl, Shade.Vertical);
        // Wing bones.
        c.Line(14, 14, 3, 5 + wingUp * 2, Palette.Ice[1]).Line(17, 14, 28, 5 + wingUp * 2, Palette.Ice[1]);
        // The bones are not mirrored by the shape, so their right-hand columns are worked out by
        // hand as 31 - x: 6 becomes 25, as 14 became 17 and 3 became 28 above.
        c.Line(6, 10 + wingUp, 6, 16 + wingUp, bl[1]).Line(25, 10 + wingUp, 25, 16 + wingUp, bl[1]);
        // Tail.
        c.Paint(c.NewShape().Line(16, 24, 22, 27, 2).Poly(21, 25, 25, 26, 22, 29), Palette.Ice, Shade.Rim);
        // Body and belly.
        var body = c.NewShape().Ellipse(16, 19, 5, 6.5);
        c.Paint(body, Palette.Ice, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 20.5, 2.5, 4), Palette.Bone, Shade.Sphere);
        foreach (int y in new[] { 18, 20, 22 }) c.Set(15, y, Palette.Bone[1]).Set(16, y, Palette.Bone[1]);
        Leg(c, 12, 23, 28, 3, Palette.Ice, Palette.Ice[0]);
        Leg(c, 18, 23, 28, 3, Palette.Ice, Palette.Ice[0]);
        // Neck and head with horns.
        c.Paint(c.NewShape().Rect(14, 10, 4, 5), Palette.Ice, Shade.Rim);
        var head = c.NewShape().Ellipse(16, 8, 4.5, 3.5).Ellipse(16, 11, 2.5, 2);
        c.Paint(head, Palette.Ice, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Line(13, 6, 11, 2, 1.3).Line(19, 6, 21, 2, 1.3), bl, Shade.Rim);
        Kit.GlowEye(c, 13, 7, Palette.Gold, Blink(f));
        Kit.GlowEye(c, 17, 7, Palette.Gold, Blink(f));
        c.Set(15, 11, Palette.Outline).Set(17, 11, Palette.Outline);
        Kit.Finish(c, 16, 28.5, 10, 2);
    }

    private static void FlameTurtle(Canvas c, int f)
    {
        // Used for the head, eye and mouth only, and subtracted there: the head lifts a row in
        // frames 1 and 2 while shell and legs stay still.
        int b = Bob(f);
        // Flames dance on the shell.
        Kit.PaintFlame(c, 12, 14, 9, 5, f, 0, Palette.Fire);
        // The flames come before the shell so that the dome hides their bases.
        Kit.PaintFlame(c, 18, 13, 12, 6, f, 2, Palette.Fire);
        Kit.PaintFlame(c, 24, 15, 8, 4, f, 1, Palette.Fire);
        var sk = Palette.Green;
        Leg(c, 9, 22, 28, 4, sk, sk[0]);
        Leg(c, 22, 22, 28, 4, sk, sk[0]);
        // Tail and head.
        c.Paint(c.NewShape().Poly(27, 21, 31, 23, 27, 24), sk, Shade.Flat);
        c.Paint(c.NewShape().Ellipse(5, 19 - b, 4, 3.5).Rect(6, 19 - b, 4, 4), sk, Shade.Sphere);
        Kit.GlowEye(c, 3, 18 - b, Palette.Gold, Blink(f));
        c.Set(1, 20 - b, Palette.Outline).Set(2, 21 - b, Palette.Outline);
        // Domed shell with plates.
        var shell = c.NewShape().Ellipse(17, 21, 11, 8).CutRect(0, 24, 32, 8);
        // The cut removes everything from row 24 down, which turns the ellipse into a dome with a
        // flat underside; the sand-coloured band then covers that lower edge.
        c.Paint(shell, Palette.Red, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Rect(6, 23, 22, 2), Palette.Sand, Shade.Rim, edge: true);
        foreach (var (x, y) in new[] { (12, 18), (18, 16), (23, 19), (15, 21), (21, 21) })
        {
            // Draws a roof-shaped mark with a bright pixel under its peak. Plate (12, 18) runs
            // from (10, 18) up to (12, 16) and down to (14, 18), with the light at (12, 17).
            c.Line(x - 2, y, x, y - 2, Palette.Red[0]).Line(x, y - 2, x + 2, y, Palette.Red[0]);
            c.Set(x, y - 1, Palette.Fire[3]);
        }
        // This pair follows the shell and starts at row 24, where the dome was cut, so it stands
        // in front of the far legs.
        Leg(c, 12, 24, 28, 3, sk, sk[0]);
        Leg(c, 19, 24, 28, 3, sk, sk[0]);
        Kit.Finish(c, 17, 28.5, 12, 2);
        Ember(c, f, 0x3005);
    }

    /// <summary>Two rising embers in the top half, moving with the frame.</summary>
    private static void Ember(Canvas c, int f, int seed)
    {
        // Seeding anew with the same value gives the same columns and start rows in each frame, so
        // the movement comes from f alone. Adding or reordering draws would move the embers.
        var rng = new Rng((ulong)seed);
        for (int i = 0; i < 2; i++)
        {
            int x = rng.Range(6, 26), y = rng.Range(3, 10) - f * 2;
            // The start row minus 2f can fall below zero, so 12 is added before the remainder,
            // which wraps the ember into rows 1 to 12. A start row of 4 gives 5, 3, 1 and then 11
            // over the four frames.
            c.Set(x, (y + 12) % 12 + 1, i == 0 ? Palette.Fire[4] : Palette.Fire[3]);
        }
    }

    private static void Phoenix(Canvas c, int f)
    {
        int b = Bob(f);
        var fi = Palette.Fire;
        // Long plumes sweeping down to the right, curled at the ends.
        int sw = f % 2;
        // The plumes sway with f % 2, changing on each frame, while the body follows the slower
        // Bob; the two rhythms keep them from moving as one piece.
        c.Paint(c.NewShape().Line(16, 18, 27, 24 + sw, 2.4).Circle(28, 22 + sw, 2.2), Palette.Pink, Shade.Rim);
        c.Paint(c.NewShape().Line(16, 17, 23, 16, 2.2).Line(23, 16, 28, 18 + sw, 2).Line(28, 18 + sw, 30, 22 + sw, 1.8).Circle(29.5, 23 + sw, 1.8), Palette.Gold, Shade.Rim);
        c.Paint(c.NewShape().Line(15, 19, 22, 28, 2.2).Circle(23, 27.5, 1.8), fi, Shade.Rim);
        // The coloured spots lie within the plumes' end circles and use the same sw, so they
        // travel with them.
        c.Set(28, 22 + sw, Palette.Purple[3]).Set(29, 23 + sw, Palette.Teal[3]).Set(23, 27, Palette.Purple[3]);
        // Raised wing behind.
        int wy = f is 1 or 2 ? 1 : 0;
        var wing = c.NewShape().Poly(13, 14 + b, 20, 2 + wy, 27, 1 + wy, 24, 7 + wy, 26, 9 + wy, 20, 12, 18, 17 + b);
        c.Paint(wing, Palette.Red, Shade.Vertical);
        c.Line(20, 3 + wy, 16, 14 + b, Palette.Fire[3]).Line(24, 7 + wy, 18, 14 + b, Palette.Fire[3]);
        // Body and front wing.
        c.Paint(c.NewShape().Ellipse(13, 17 + b, 5, 5), fi, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(12, 15 + b, 19, 14 + b, 21, 18 + b, 14, 20 + b), Palette.Red, Shade.Rim, edge: true);
        // Legs.
        c.Line(12, 22, 11, 27, Palette.Gold[2]).Line(15, 22, 15, 27, Palette.Gold[2]);
        c.Set(10, 27, Palette.Gold[2]).Set(16, 27, Palette.Gold[2]);
        // Neck, head, crest, beak.
        c.Paint(c.NewShape().Line(11, 15 + b, 9, 10 + b, 3), fi, Shade.Rim);
        c.Paint(c.NewShape().Circle(8.5, 8 + b, 3.2), Palette.Gold, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(6, 7 + b, 3, 9 + b, 6, 10 + b), Palette.Bone, Shade.Flat);
        var crest = c.NewShape().Line(9, 5 + b, 7, 1 + b, 1.2).Line(10, 5 + b, 11, 1 + b, 1.2).Line(10.5, 6 + b, 14, 3 + b, 1.2);
        c.Fill(crest, Palette.Red[3]);
        Kit.Eye(c, 8, 7 + b, Palette.Red[1], Blink(f));
        Kit.Finish(c, 16, 28.5, 10, 2);
        // The spark climbs one row per frame, from 15 to 12, and jumps back when the loop
        // restarts.
        Kit.Sparkle(c, 4, 15 - f, Palette.Fire[3], Palette.Fire[4]);
    }

    private static void PurpleApe(Canvas c, int f)
    {
        int b = Bob(f);
        var p = Palette.Purple;
        // Legs.
        Leg(c, 10, 22, 28, 4, p, p[0]);
        Leg(c, 18, 22, 28, 4, p, p[0]);
        // Big torso, front view.
        c.Paint(c.NewShape().Ellipse(16, 17 + b, 9, 7.5), p, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 19 + b, 5, 4.5), Palette.Pink, Shade.Sphere, edge: true);
        // Long arms down to the knuckles on the ground; on frame 2 the right fist is raised.
        bool raise = f == 2;
        // The shoulder follows b while the hand end stays at row 24, so the knuckles remain
        // planted as the body sinks.
        c.Paint(c.NewShape().Line(8, 14 + b, 5, 24, 4.2), p, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Circle(5, 25, 2.8), Palette.Pink, Shade.Sphere, edge: true);
        // Raising moves the arm's end from (27, 24) to (28, 8); the fist below makes the same
        // choice and must stay in step with it.
        c.Paint(c.NewShape().Line(24, 14 + b, raise ? 28 : 27, raise ? 8 : 24, 4.2), p, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Circle(raise ? 28 : 27, raise ? 6 : 25, 2.8), Palette.Pink, Shade.Sphere, edge: true);
        // Head with a heavy brow and a lighter face.
        c.Paint(c.NewShape().Ellipse(16, 8 + b, 5.5, 5), p, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 10 + b, 4, 3), Palette.Pink, Shade.Sphere, edge: true);
        c.Line(12, 7 + b, 20, 7 + b, p[0]);
        Kit.GlowEye(c, 13, 8 + b, Palette.Red, Blink(f));
        Kit.GlowEye(c, 17, 8 + b, Palette.Red, Blink(f));
        c.Line(14, 11 + b, 18, 11 + b, Palette.Outline);
        c.Set(15, 12 + b, Palette.White).Set(17, 12 + b, Palette.White);
        Kit.Finish(c, 16, 28.5, 12, 2);
    }

    /// <summary>A horse in profile facing left; the unicorn and the ice-flame horse share it.</summary>
    private static void Horse(Canvas c, int f, Rgba[] coat, Rgba hoof, Action<Canvas, int, int> maneAndTail)
    {
        // Draws the shared parts but no eye, and does not call Finish; the caller adds both after
        // its own details.
        int b = Bob(f);
        Leg(c, 22, 20, 28, 2, coat, hoof);
        Leg(c, 10, 20, 28, 2, coat, hoof);
        // Called after the far legs and before the body, so the body and neck cover the roots of
        // mane and tail. The two integers are the frame and then the bob; swapping them would
        // still compile.
        maneAndTail(c, f, b);
        c.Paint(c.NewShape().Ellipse(18, 17 + b, 8.5, 5), coat, Shade.Sphere, edge: true);
        Leg(c, 25, 20 + b, 28, 3, coat, hoof);
        Leg(c, 12, 20 + b, 28, 3, coat, hoof);
        // Neck rising to the head, muzzle down-left.
        c.Paint(c.NewShape().Poly(9, 17 + b, 15, 15 + b, 11, 6 + b, 7, 8 + b), coat, Shade.Rim);
        c.Paint(c.NewShape().Ellipse(8, 7 + b, 3.5, 3).Line(7, 8 + b, 3.5, 11 + b, 3.2), coat, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(9, 4 + b, 10, 1 + b, 11, 5 + b), coat, Shade.Flat);
        c.Set(3, 11 + b, Palette.Outline);
    }

    private static void UnicornKing(Canvas c, int f)
    {
        // The same value as the b that Horse passes to the callback; it is needed again for the
        // horn, crown and eye, which are drawn after Horse returns.
        int b0 = Bob(f);
        Horse(c, f, Palette.Bone, Palette.Gold[2], (cv, fr, b) =>
        {
            // Flowing purple-pink mane and tail.
            int w = fr % 2;
            // The middle of the tail swings with w while its lower end stays at (28, 25).
            cv.Paint(cv.NewShape().Line(26, 15 + b, 29, 20 + w, 2.6).Line(29, 20 + w, 28, 25, 2), Palette.Purple, Shade.Rim);
            cv.Paint(cv.NewShape().Line(11, 5 + b, 15, 12 + b, 2.6).Line(15, 12 + b, 15 + w, 16 + b, 2), Palette.Pink, Shade.Rim);
        });
        // Spiral golden horn and crown.
        c.Paint(c.NewShape().Line(7, 4 + b0, 3, -1 + b0, 1.8), Palette.Gold, Shade.Rim);
        // A dark and a light pixel on the horn break up its plain gold to suggest the twist.
        c.Set(5, 2 + b0, Palette.Gold[1]).Set(4, 1 + b0, Palette.Gold[4]);
        c.Paint(c.NewShape().Rect(8, 3 + b0, 4, 2).Dot(8, 2 + b0).Dot(10, 2 + b0), Palette.Gold, Shade.Rim);
        c.Set(9, 3 + b0, Palette.Red[3]);
        Kit.Eye(c, 7, 6 + b0, Palette.Purple[2], Blink(f));
        Kit.Finish(c, 17, 28.5, 11, 2);
        Kit.Sparkle(c, 2, 1 + (f % 2) * 2, Palette.Gold[4], Palette.White);
    }

    private static void IceFlameHorse(Canvas c, int f)
    {
        int b0 = Bob(f);
        Horse(c, f, Palette.Ice, Palette.Blue[1], (cv, fr, b) =>
        {
            // Mane and tail of blue-white fire.
            Kit.PaintFlame(cv, 28, 22, 10, 4, fr, 0, Palette.Blue);
            // The next three flames step down the neck at (12, 8), (14, 12) and (16, 16) and
            // follow b, whereas the tail flame above is fixed.
            Kit.PaintFlame(cv, 12, 8 + b, 8, 4, fr, 1, Palette.Blue);
            Kit.PaintFlame(cv, 14, 12 + b, 9, 4, fr, 2, Palette.Blue);
            Kit.PaintFlame(cv, 16, 16 + b, 7, 4, fr, 3, Palette.Ice);
        });
        Kit.GlowEye(c, 7, 6 + b0, Palette.Blue, Blink(f));
        // Finish comes before the hoof fire, so those loose pixels are not part of what it works
        // on.
        Kit.Finish(c, 17, 28.5, 11, 2);
        // Blue fire at the hooves.
        foreach (int x in new[] { 11, 24 })
            c.Set(x + (f % 2), 26, Palette.Blue[4]).Set(x + 1, 25 - (f % 2), Palette.Blue[3]);
    }
}
