/*
 * Draws the small interface pictures pixel by pixel or from simple shapes, and hands each one to
 * an Output under its Sprite/UI name. Write drives everything: it calls the drawing methods,
 * passes the results on, registers slice borders for the panels and rectangular buttons, then lets
 * Backdrops and ColourMarks add to the same Output. Each drawing method starts from a new Canvas,
 * so the pictures share only the Palette colours and can be drawn in any order. Within a method
 * order does matter, because later strokes cover earlier ones.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>Sprite/UI/*: panel frames, buttons, HUD icons, keys, the move arrow, the close button and a white pixel.</summary>
public static class UiSkin
{
    public static void Write(Output o)
    {
        o.Picture("Sprite/UI/panel", Panel(Palette.Stone[1], Palette.Gold), "ui", "framed panel: gold-trimmed stone frame, slate fill; nine-slice border 12");
        // The border must match the ring count in Panel: rings 0 to 11 are frame and the flat fill
        // starts at 12.
        o.Slice("Sprite/UI/panel", 12, "48 × 48");
        o.Picture("Sprite/UI/panel_dark", Panel(Palette.Black, Palette.Metal), "ui", "dark panel: iron frame, near-black fill (tip log, dialogs); nine-slice border 12");
        o.Slice("Sprite/UI/panel_dark", 12, "48 × 48");
        o.Picture("Sprite/UI/button", Button(Palette.Teal, 0), "ui", "button, normal; nine-slice border 8");
        o.Picture("Sprite/UI/button_hover", Button(Palette.Teal, 1), "ui", "button under the pointer (lighter); nine-slice border 8");
        o.Picture("Sprite/UI/button_pressed", Button(Palette.Teal, 2), "ui", "button held down (darker, face sunk by 2 px); nine-slice border 8");
        // All three states need the same border, or the button's edges would shift when the state
        // changes.
        foreach (var b in new[] { "button", "button_hover", "button_pressed" }) o.Slice($"Sprite/UI/{b}", 8, "48 × 24");
        o.Picture("Sprite/UI/button_round", RoundButton(), "ui", "round stone button for the direction pad (32 × 32, not sliced)");
        o.Picture("Sprite/UI/arrow", Arrow(), "ui", "move arrow, pointing up at rotation 0 (32 × 32)");
        o.Picture("Sprite/UI/close", Close(), "ui", "close button: red disc with a white X (24 × 24)");
        o.Picture("Sprite/UI/icon_hp", IconHp(), "ui", "HUD icon: hit points (heart), 16 × 16");
        o.Picture("Sprite/UI/icon_attack", IconAttack(), "ui", "HUD icon: attack (sword), 16 × 16");
        o.Picture("Sprite/UI/icon_defend", IconDefend(), "ui", "HUD icon: defence (shield), 16 × 16");
        o.Picture("Sprite/UI/icon_gold", IconGold(), "ui", "HUD icon: gold (coin), 16 × 16");
        o.Picture("Sprite/UI/icon_strength", IconStrength(), "ui", "HUD icon: strength (green lightning bolt), 16 × 16");
        o.Picture("Sprite/UI/key_yellow", SmallKey(Palette.Gold), "ui", "HUD icon: yellow key, 16 × 16");
        o.Picture("Sprite/UI/key_blue", SmallKey(Palette.Blue), "ui", "HUD icon: blue key, 16 × 16");
        o.Picture("Sprite/UI/key_red", SmallKey(Palette.Red), "ui", "HUD icon: red key, 16 × 16");
        o.Picture("Sprite/UI/white", new Canvas(4, 4).Clear(new Rgba(255, 255, 255)), "ui", "4 × 4 opaque white, for tinted rectangles (dim layers, bars)");
        Backdrops.Write(o);
        ColourMarks.Write(o);
    }

    /// <summary>
    /// A 48 × 48 panel whose 12-pixel border is built from rings (so the edges are uniform along their length
    /// and the picture slices into nine): outline, metal rim lit at the top left, dark groove, inner bevel, fill.
    /// Corner studs stay inside the 12 × 12 corners.
    /// </summary>
    public static Canvas Panel(Rgba fill, Rgba[] rim)
    {
        const int s = 48;
        var c = new Canvas(s, s);
        var st = Palette.Stone;
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                // Distance in pixels to the nearest edge, which selects the ring. For (20, 3) the
                // four distances are 20, 3, 27 and 44, so d is 3.
                int d = Math.Min(Math.Min(x, y), Math.Min(s - 1 - x, s - 1 - y));
                // On a tie the top or left wins, so the diagonal pixels of the top-right and
                // bottom-left corners count as lit.
                bool lit = Math.Min(x, y) == d; // nearest edge is the top or the left
                // Ring 9 swaps the light and dark of ring 5, so the stone band between them looks
                // raised. The rim ramp is read up to index 4 and so needs at least five colours.
                Rgba col = d switch
                {
                    0 => Palette.Outline,
                    1 => lit ? rim[4] : rim[2],
                    2 => lit ? rim[3] : rim[1],
                    3 => rim[1],
                    4 => Palette.Outline,
                    5 => lit ? st[3] : st[1],
                    6 or 7 or 8 => st[2],
                    9 => lit ? st[1] : st[3],
                    10 => Palette.Outline,
                    11 => Blend(fill, Palette.Outline),
                    _ => fill,
                };
                c[x, y] = col;
            }
        // Rounded outer corners.
        foreach (var (x, y) in new[] { (0, 0), (s - 1, 0), (0, s - 1), (s - 1, s - 1) }) c[x, y] = Rgba.Clear;
        // Clearing the corner pixel breaks the outline there; darkening its diagonal neighbour
        // closes it again. This has to follow the ring loop, which gave these pixels a rim colour.
        c[1, 1] = Palette.Outline; c[s - 2, 1] = Palette.Outline; c[1, s - 2] = Palette.Outline; c[s - 2, s - 2] = Palette.Outline;
        // Corner studs: a gem in a metal socket, centred in the frame band.
        foreach (var (x, y) in new[] { (7, 7), (s - 8, 7), (7, s - 8), (s - 8, s - 8) })
        {
            // The stud's reach is 7.5 ± 3.6, about 3.9 to 11.1, which is inside the 12-pixel
            // corner. A larger radius would spill into the stretched edges.
            c.Fill(c.NewShape().Circle(x + 0.5, y + 0.5, 3.6), Palette.Outline);
            c.Paint(c.NewShape().Circle(x + 0.5, y + 0.5, 2.6), rim, Shade.Sphere);
            c[x - 1, y - 1] = rim[4];
        }
        return c;
    }

    /// <summary>
    /// The sums are computed as int, so two bytes cannot overflow before halving, and odd sums
    /// round down: 200 and 55 give 127.
    /// </summary>
    private static Rgba Blend(Rgba a, Rgba b) => new((byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2));

    /// <summary>A 48 × 24 chunky button, slicing with an 8-pixel border. state 0 normal, 1 hover, 2 pressed.</summary>
    public static Canvas Button(Rgba[] r, int state)
    {
        const int w = 48, h = 24;
        var c = new Canvas(w, h);
        var g = Palette.Gold;
        // The ramp index moves one step up for hover and one down for pressed, so r needs five
        // entries (0 to 4).
        Rgba face = state == 1 ? r[3] : state == 2 ? r[1] : r[2];
        Rgba light = state == 1 ? r[4] : state == 2 ? r[2] : r[3];
        Rgba dark = state == 2 ? r[0] : r[1];
        // Moves the light lip from rows 2 and 3 to rows 4 and 5 when pressed; the rows it leaves
        // are filled with r[0] as shadow.
        int sink = state == 2 ? 2 : 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Everything that varies lies within 8 pixels of an edge, as the slice border
                // requires; the lowest lip, rows 19 to 21, falls in the bottom 8.
                int dx = Math.Min(x, w - 1 - x), dy = Math.Min(y, h - 1 - y);
                int d = Math.Min(dx, dy);
                bool top = y < h / 2, left = x < w / 2;
                Rgba col;
                if (d == 0) col = Palette.Outline;
                else if (d == 1) col = (dy == 1 && top) || (dx == 1 && left && dy > 1) ? g[4] : g[1];
                else
                {
                    // Face with a lit lip at the top and a thick dark lip at the bottom (the button's depth).
                    int yy = y - sink;
                    // The order of these tests decides the corners: the bottom lip wins over the
                    // light left column, and in the pressed state the top shadow does. A pressed
                    // button has no bottom lip, so its face runs down to row 21.
                    if (state != 2 && y >= h - 5) col = dark;
                    else if (state == 2 && y <= 3) col = r[0];
                    else if (yy == 2 || yy == 3 || (dx == 2 && left)) col = light;
                    else if (dx == 2 && !left) col = dark;
                    else col = face;
                }
                c[x, y] = col;
            }
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1) }) c[x, y] = Rgba.Clear;
        // Restores the outline behind the cleared corners, as in Panel, over the gold trim drawn
        // there.
        c[1, 1] = Palette.Outline; c[w - 2, 1] = Palette.Outline; c[1, h - 2] = Palette.Outline; c[w - 2, h - 2] = Palette.Outline;
        return c;
    }

    public static Canvas RoundButton()
    {
        var c = new Canvas(32, 32);
        c.Paint(c.NewShape().Circle(16, 16, 15), Palette.Gold, Shade.Sphere);
        // Radius 13 over radius 15 leaves a 2-pixel gold rim showing.
        c.Paint(c.NewShape().Circle(16, 16, 13), Palette.Stone, Shade.Sphere, edge: true);
        // Two equal circles offset by 1.5 pixels, one subtracted from the other, leave a thin dark
        // crescent along the bottom.
        c.Fill(c.NewShape().Circle(16, 17.5, 11).Circle(16, 16, 11, add: false), Palette.Stone[1]);
        c.Outline(Palette.Outline);
        return c;
    }

    public static Canvas Arrow()
    {
        var c = new Canvas(32, 32);
        // Mirrored about x = 16, with a 9-pixel shaft from 11.5 to 20.5.
        var a = c.NewShape().Poly(16, 3, 28, 16, 20.5, 16, 20.5, 28, 11.5, 28, 11.5, 16, 4, 16);
        c.Paint(a, Palette.Gold, Shade.Vertical);
        var inner = c.NewShape().Poly(16, 7, 23, 14.5, 18.5, 14.5, 18.5, 26, 13.5, 26, 13.5, 14.5, 9, 14.5);
        // The inner shaft is 5 pixels wide, so 2 pixels of the gold arrow remain on either side.
        // This custom ramp keeps to the upper gold tones and white.
        c.Paint(inner, [Palette.Gold[3], Palette.Gold[3], Palette.Gold[4], Palette.White, Palette.White], Shade.Vertical);
        c.Outline(Palette.Outline);
        return c;
    }

    public static Canvas Close()
    {
        var c = new Canvas(24, 24);
        c.Paint(c.NewShape().Circle(12, 12, 11), Palette.Red, Shade.Sphere);
        // Radius 11 minus radius 10 leaves a one-pixel darker ring at the disc's edge.
        c.Fill(c.NewShape().Circle(12, 12, 11).Circle(12, 12, 10, add: false), Palette.Red[1]);
        c.Fill(c.NewShape().Line(7.5, 7.5, 16.5, 16.5, 3).Line(16.5, 7.5, 7.5, 16.5, 3), Palette.White);
        c.Outline(Palette.Outline);
        return c;
    }

    private static Canvas Icon() => new(16, 16);

    public static Canvas IconHp()
    {
        var c = Icon();
        // The two lobes and the point are joined into one shape first, so a single Paint call
        // shades the whole heart.
        var h = c.NewShape().Circle(5, 6, 3.6).Circle(11, 6, 3.6).Poly(1.5, 7, 14.5, 7, 8, 14.5);
        c.Paint(h, Palette.Red, Shade.Sphere);
        c.Set(4, 4, Palette.White);
        return c.Outline(Palette.Outline);
    }

    public static Canvas IconAttack()
    {
        var c = Icon();
        c.Paint(c.NewShape().Line(5, 11, 13, 3, 2.4), Palette.Metal, Shade.Rim);
        // Runs from (6, 9) to (12, 3), where x + y is 15; the blade's axis has x + y = 16, so the
        // glint sits just to its upper left.
        for (int i = 0; i < 7; i++) c.Set(6 + i, 9 - i, Palette.Metal[4]);
        // The guard crosses the blade at a right angle near its lower end and must be painted
        // after it to lie on top.
        c.Paint(c.NewShape().Line(3, 8, 8, 13, 1.8), Palette.Gold, Shade.Rim);
        c.Paint(c.NewShape().Line(2, 14, 5, 11, 1.8), Palette.Red, Shade.Rim);
        return c.Outline(Palette.Outline);
    }

    public static Canvas IconDefend()
    {
        var c = Icon();
        var s = c.NewShape().Poly(2, 2, 14, 2, 14, 8, 8, 14.5, 2, 8);
        c.Paint(s, Palette.Blue, Shade.Sphere);
        // Both bars are centred on x = 8, the shield's axis: 7 + 2 / 2 and 3 + 10 / 2.
        c.Fill(c.NewShape().Rect(7, 3, 2, 9), Palette.Ice[3]);
        c.Fill(c.NewShape().Rect(3, 5, 10, 2), Palette.Ice[3]);
        return c.Outline(Palette.Outline);
    }

    public static Canvas IconGold()
    {
        var c = Icon();
        c.Paint(c.NewShape().Circle(8, 8, 6.5), Palette.Gold, Shade.Sphere);
        // A ring one pixel wide, engraved inside the coin's edge; the bar below fits within its
        // inner radius of 3.5.
        c.Fill(c.NewShape().Circle(8, 8, 4.5).Circle(8, 8, 3.5, add: false), Palette.Gold[1]);
        c.Fill(c.NewShape().Rect(7, 6, 2, 5), Palette.Gold[1]);
        c.Set(5, 4, Palette.White);
        return c.Outline(Palette.Outline);
    }

    public static Canvas IconStrength()
    {
        var c = Icon();
        var b = c.NewShape().Poly(9.5, 0.5, 2.5, 9, 7, 9, 5.5, 15.5, 13.5, 6, 9, 6, 11.5, 0.5);
        c.Paint(b, Palette.Green, Shade.Sphere);
        // The highlights go on after Paint, which would otherwise cover them.
        c.Set(8, 3, Palette.Green[4]).Set(7, 5, Palette.Green[4]);
        return c.Outline(Palette.Outline);
    }

    public static Canvas SmallKey(Rgba[] r)
    {
        var c = Icon();
        // Subtracting the small circle opens the hole in the key's bow. All parts take their
        // colours from r, so one drawing serves every key colour.
        c.Paint(c.NewShape().Circle(5, 5, 3.6).Circle(5, 5, 1.4, add: false), r, Shade.Sphere);
        c.Paint(c.NewShape().Line(7, 7, 13, 13, 2), r, Shade.Rim);
        // Two teeth, both at right angles to the diagonal shaft, starting at (11, 11) and at its
        // tip (13, 13).
        c.Paint(c.NewShape().Line(11, 11, 13, 9, 1.6).Line(13, 13, 15, 11, 1.6), r, Shade.Rim);
        // Outlining once, after all the parts are down, gives the key one common contour instead
        // of lines across its joints.
        return c.Outline(Palette.Outline);
    }
}
