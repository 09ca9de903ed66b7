/*
 * Draws each floor-layer picture in code on a 32 × 32 cell, and Write registers them under their
 * numeric paths. Stone, Void, Wall and Lava colour the whole cell; Stairs and Door start from
 * Stone and Wall and paint over them, so a change to a base shows in both. Pillar, Tree and
 * Merchant leave their surroundings unpainted and end in Kit.Finish, because they are laid over a
 * floor. Random detail comes from generators with fixed seeds, so the number and order of draws
 * decide the picture.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>The pictures under Sprite/Floor: floors, the void, stairs, merchant, doors and scenery.</summary>
public static class Floors
{
    /// <summary>
    /// Must run before EditorIcons.Write, which looks up 10, 11, 71 to 74 and 4001 to 4003 among
    /// the output's entries by exact path and throws if one is missing.
    /// </summary>
    public static void Write(Output o)
    {
        o.Picture("Sprite/Floor/0", Void(), "floor", "the void: a black pit with faint purple specks (cell type 0, and the editor's empty icon)");
        o.Picture("Sprite/Floor/1", Stone(1), "floor", "stone floor, plain (about 70 % of the cells)");
        o.Picture("Sprite/Floor/2", Stone(2), "floor", "stone floor with cracks");
        o.Picture("Sprite/Floor/3", Stone(3), "floor", "stone floor with moss");
        o.Picture("Sprite/Floor/5", Merchant(), "floor", "the merchant (shop), drawn over the floor");
        o.Picture("Sprite/Floor/10", Stairs(up: true), "floor", "stairs up to the next level");
        o.Picture("Sprite/Floor/11", Stairs(up: false), "floor", "stairs down to the previous level");
        o.Picture("Sprite/Floor/71", Wall(), "floor", "scenery: brick wall");
        o.Picture("Sprite/Floor/72", Pillar(), "floor", "scenery: marble pillar, drawn over the floor");
        o.Picture("Sprite/Floor/73", Lava(), "floor", "scenery: lava");
        o.Picture("Sprite/Floor/74", Tree(), "floor", "scenery: a leafy tree, drawn over the floor");
        o.Picture("Sprite/Floor/4001", Door(Palette.Gold), "floor", "yellow door (needs a yellow key)");
        o.Picture("Sprite/Floor/4002", Door(Palette.Blue), "floor", "blue door (needs a blue key)");
        o.Picture("Sprite/Floor/4003", Door(Palette.Red), "floor", "red door (needs a red key)");
    }

    /// <summary>The stone floor; variant 1 plain, 2 cracked, 3 mossy. All three share the slab layout and tile.</summary>
    public static Canvas Stone(int variant)
    {
        var c = Kit.Cell();
        var r = Palette.Stone;
        // The seed depends on the variant, so the speckles differ between the three floors while
        // the slabs match. Speckles, cracks and moss share this generator: changing the speckle
        // loop also moves the cracks or moss drawn after it.
        var rng = new Rng(0xF100 + (ulong)variant);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                int row = y / 16, ly = y % 16;
                // The lower row is shifted so its joints fall at x = 8 and 24, between those of
                // the upper row at 0 and 16. For example x = 8 gives 32 % 32 = 0, a joint.
                int sx = row == 0 ? x : (x + 24) % 32;
                int lx = sx % 16;
                Rgba col;
                // The order of the tests settles the corners: joint first, then the shaded far
                // edge, then the lit near edge. A pixel with lx = 1 and ly = 15 is therefore
                // shaded, not lit.
                if (lx == 0 || ly == 0) col = r[0];
                else if (lx == 15 || ly == 15) col = r[1];
                else if (lx == 1 || ly == 1) col = r[3];
                else col = r[2];
                c[x, y] = col;
            }
        // Speckles: small pits and light grains.
        for (int i = 0; i < 14; i++)
        {
            int x = rng.Range(2, 29), y = rng.Range(2, 29);
            // Only plain slab face takes a speckle, which keeps joints and bevels whole; a miss is
            // not retried, so 14 is an upper limit.
            if (c[x, y] != r[2]) continue;
            c[x, y] = rng.Chance(60) ? r[1] : r[3];
        }
        if (variant == 2)
        {
            Crack(c, rng, 5, 5, 12, 12);
            Crack(c, rng, 20, 19, 27, 27);
            Crack(c, rng, 26, 4, 19, 9);
        }
        if (variant == 3)
        {
            var g = Palette.Green;
            foreach (var (mx, my) in new[] { (0, 0), (16, 3), (8, 16), (24, 22), (3, 27) })
            {
                for (int k = 0; k < 9; k++)
                {
                    // Adding 32 before the remainder keeps it from going negative in C#: 0 - 2 +
                    // 32 gives 30. Moss around the corner clump thus continues on the opposite
                    // edges, and the tile still joins up.
                    int x = (mx + rng.Range(-2, 3) + 32) % 32, y = (my + rng.Range(-2, 2) + 32) % 32;
                    c[x, y] = k % 3 == 0 ? g[3] : k % 3 == 1 ? g[2] : g[1];
                }
            }
            c[17, 3] = g[4];
            c[9, 16] = g[4];
        }
        return c;
    }

    /// <summary>
    /// Walks from the start to the end point one pixel at a time, sideways or vertically but never
    /// diagonally, so (5, 5) to (12, 12) paints 14 pixels. The end point itself is not painted.
    /// Both points must stay clear of the right and bottom edges, because the pixel below and to
    /// the right is touched too.
    /// </summary>
    private static void Crack(Canvas c, Rng rng, int x0, int y0, int x1, int y1)
    {
        int x = x0, y = y0;
        while (x != x1 || y != y1)
        {
            c[x, y] = Palette.Stone[0];
            // Lights the lower right lip of the crack, on plain face only, so joints and dark
            // crack pixels are not brightened. A later step may still paint over this light.
            if (c[x + 1, y + 1] == Palette.Stone[2]) c[x + 1, y + 1] = Palette.Stone[3];
            // The random choice is made only while both directions have distance left; once one is
            // used up the walk goes straight along the other, so it cannot overshoot and always
            // ends.
            if (x != x1 && (y == y1 || rng.Chance(55))) x += Math.Sign(x1 - x);
            else y += Math.Sign(y1 - y);
        }
    }

    /// <summary>
    /// EditorIcons calls this again for icon 0; the fixed seed makes that picture match
    /// Sprite/Floor/0.
    /// </summary>
    public static Canvas Void()
    {
        var c = Kit.Cell().Clear(Palette.Black);
        var rng = new Rng(0xF000);
        // The position is drawn before the colour, x first, so reordering these calls would change
        // the picture.
        for (int i = 0; i < 40; i++) c[rng.Int(32), rng.Int(32)] = rng.Chance(50) ? Palette.Purple[0] : Palette.Blue[0];
        for (int i = 0; i < 3; i++) c[rng.Int(32), rng.Int(32)] = Palette.Purple[2];
        return c;
    }

    public static Canvas Wall()
    {
        var c = Kit.Cell();
        var r = Palette.Sand;
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                int row = y / 8, ly = y % 8;
                // Bricks are 16 × 8 and odd rows shift by half a brick. Four rows fill the cell,
                // so row 3 is shifted and meets an unshifted row 0 in the tile below, and the bond
                // carries on.
                int sx = (x + (row % 2) * 8) % 32;
                int lx = sx % 16;
                // Mortar wins over shadow and shadow over light, so the lower and right sides stay
                // dark where they meet the lit top and left edges.
                Rgba col = ly == 7 || lx == 15 ? r[0]
                    : ly == 6 || lx == 14 ? r[1]
                    : ly == 0 || lx == 0 ? r[4]
                    : ly == 1 ? r[3] : r[2];
                c[x, y] = col;
            }
        var rng = new Rng(0xF071);
        for (int i = 0; i < 12; i++)
        {
            int x = rng.Int(32), y = rng.Int(32);
            if (c[x, y] == r[2]) c[x, y] = r[1];
        }
        return c;
    }

    /// <summary>
    /// Cellular noise: each pixel compares its distance to the nearest and second nearest of seven
    /// random points. Where the two are almost equal it lies on a border between cells and glows;
    /// elsewhere it is dark crust.
    /// </summary>
    public static Canvas Lava()
    {
        var c = Kit.Cell();
        var rng = new Rng(0xF073);
        var pts = new List<(double X, double Y)>();
        for (int i = 0; i < 7; i++) pts.Add((rng.Unit() * 32, rng.Unit() * 32));
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                double d1 = double.MaxValue, d2 = double.MaxValue;
                // Each point is also tried in the eight neighbouring cells, 32 pixels away, so
                // distances wrap around the edges and the veins run on into the next tile.
                foreach (var (px, py) in pts)
                    for (int oy = -1; oy <= 1; oy++)
                        for (int ox = -1; ox <= 1; ox++)
                        {
                            double dx = x + 0.5 - (px + ox * 32), dy = y + 0.5 - (py + oy * 32);
                            double d = Math.Sqrt(dx * dx + dy * dy);
                            // The old nearest distance must move to d2 before d1 is overwritten. A
                            // tie falls through to the second test and gives a gap of 0, the
                            // brightest vein.
                            if (d < d1) { d2 = d1; d1 = d; }
                            else if (d < d2) d2 = d;
                        }
                double gap = d2 - d1;
                // With d1 = 6 and d2 = 6.8 the gap is 0.8 and the pixel takes the brightest fire
                // colour; with 4 and 9 it is 5, so the pixel is dark red. The d1 test lightens the
                // crust close to each point.
                c[x, y] = gap < 1.0 ? Palette.Fire[4] : gap < 2.0 ? Palette.Fire[3] : gap < 3.2 ? Palette.Fire[2]
                    : d1 < 3 ? Palette.Red[1] : Palette.Red[0];
            }
        foreach (var (bx, by) in new[] { (9, 10), (23, 22) })
        {
            c[bx, by] = Palette.Fire[4];
            c[bx + 1, by] = Palette.Fire[3];
            c[bx, by - 1] = Palette.Fire[3];
        }
        return c;
    }

    public static Canvas Stairs(bool up)
    {
        var c = Stone(1);
        var st = Palette.Stone;
        var ramp = up ? Palette.Sand : Palette.Stone;
        // Seven steps between y = 3 and y = 30. Up: they narrow toward the top (rising away, lit from above);
        // down: they narrow toward the bottom and sink into the dark.
        const int steps = 7;
        for (int i = 0; i < steps; i++)
        {
            int y = 3 + i * 4;
            // Counts from the narrow end, so one width formula serves both directions. Integer
            // division gives half widths 8, 8, 9, 9, 10, 10, 11; with the 3-pixel side walls the
            // widest step covers x = 2 to 29.
            int k = up ? i : steps - 1 - i; // 0 = far step
            int half = 8 + k / 2;
            var wall = c.NewShape().Rect(16 - half - 3, y, 3, 4);
            wall.Add(c.NewShape().Rect(16 + half, y, 3, 4));
            c.Paint(wall, st, Shade.Flat);
            // The left wall gets a light top row and the right wall a dark one, as if lit from the
            // left.
            for (int x = 16 - half - 3; x < 16 - half; x++) c[x, y] = st[3];
            for (int x = 16 + half; x < 16 + half + 3; x++) c[x, y] = st[1];
            Rgba nose, face, riser;
            if (up)
            {
                nose = ramp[4];
                face = k < 3 ? ramp[3] : ramp[2];
                riser = ramp[1];
            }
            else
            {
                int d = i; // deeper = darker
                nose = d < 2 ? ramp[4] : d < 4 ? ramp[3] : d < 6 ? ramp[2] : ramp[1];
                face = d < 2 ? ramp[3] : d < 4 ? ramp[2] : d < 6 ? ramp[1] : ramp[0];
                riser = d < 4 ? ramp[0] : Palette.Black;
            }
            // Four rows make up a step: nose, two rows of face, riser. They fill the step height
            // of 4 exactly, so changing one means changing the other.
            for (int x = 16 - half; x < 16 + half; x++)
            {
                c[x, y] = nose;
                c[x, y + 1] = face;
                c[x, y + 2] = face;
                c[x, y + 3] = riser;
            }
            c[16 - half, y + 1] = up ? ramp[4] : nose;
        }
        if (!up)
            for (int x = 10; x < 22; x++)
            {
                // The last riser has already blackened row 30; row 31 carries the dark to the
                // cell's edge, two pixels narrower on each side.
                c[x, 30] = Palette.Black;
                c[x, 31] = Palette.Black;
            }
        // Comes last because the sign overlaps the stair walls.
        Arrow(c, 27, up ? 3 : 9, up);
        return c;
    }

    /// <summary>A small gold arrow sign, 5 wide and 7 high, with its top-left corner at (x - 2, y).</summary>
    private static void Arrow(Canvas c, int x, int y, bool up)
    {
        var g = Palette.Gold;
        var s = c.NewShape();
        if (up) s.Poly(x - 2.5, y + 3.5, x + 3.5, y + 3.5, x + 0.5, y - 0.2).Rect(x - 1, y + 3, 3, 4);
        else s.Poly(x - 2.5, y + 3.5, x + 3.5, y + 3.5, x + 0.5, y + 7.2).Rect(x - 1, y, 3, 4);
        c.Fill(s, g[3]);
        var (x0, y0, x1, y1) = s.Bounds();
        // Outlines the sign by hand, since it lies on a fully painted cell. A pixel outside the
        // shape turns dark if one of its four direct neighbours is inside, so diagonal corners
        // stay open.
        for (int j = y0 - 1; j <= y1 + 1; j++)
            for (int i = x0 - 1; i <= x1 + 1; i++)
                if (!s[i, j] && (s[i - 1, j] || s[i + 1, j] || s[i, j - 1] || s[i, j + 1])) c[i, j] = Palette.Outline;
        c[x, up ? y + 1 : y + 1] = g[4];
    }

    /// <summary>
    /// The ramp colours only the leaf, its planks and the keystone mark; stone and iron look the
    /// same on each door. It is read by index up to 3 here.
    /// </summary>
    public static Canvas Door(Rgba[] ramp)
    {
        var c = Wall();
        var st = Palette.Stone;
        // Stone arch frame.
        var frame = c.NewShape().Rect(4, 9, 24, 23).Ellipse(16, 10, 12, 9);
        c.Paint(frame, st, Shade.Rim);
        // Inset 3 pixels from the frame's sides and painted after it, which leaves the stone
        // showing as an arch. The shape is kept as a mask for the planks and bands.
        var leaf = c.NewShape().Rect(7, 11, 18, 21).Ellipse(16, 12, 9, 8);
        c.Paint(leaf, ramp, Shade.Sphere);
        // Planks.
        for (int y = 5; y < 32; y++)
        {
            foreach (int x in new[] { 12, 19 })
                if (leaf[x, y]) c[x, y] = ramp[1];
        }
        // Iron bands with studs.
        foreach (int by in new[] { 14, 25 })
            for (int x = 7; x < 25; x++)
                if (leaf[x, by])
                {
                    c[x, by] = Palette.Metal[2];
                    // Needs no mask test of its own: rows 15 and 26 lie in the straight part of
                    // the leaf, which is as wide as the loop.
                    c[x, by + 1] = Palette.Metal[1];
                    if (x % 4 == 1) c[x, by] = Palette.Metal[4];
                }
        // Keyhole plate.
        c.Paint(c.NewShape().Rect(14, 17, 5, 6), Palette.Metal, Shade.Rim);
        c.Set(16, 18, Palette.Black).Set(16, 19, Palette.Black).Set(16, 20, Palette.Black).Set(15, 20, Palette.Black).Set(17, 20, Palette.Black);
        // Keystone.
        c.Paint(c.NewShape().Rect(14, 0, 5, 4), st, Shade.Rim);
        // Puts the door's colour on the keystone as well, over the stone just painted.
        c.Set(16, 1, ramp[3]).Set(16, 2, ramp[2]);
        return c;
    }

    public static Canvas Pillar()
    {
        var c = Kit.Cell();
        var m = Palette.Bone;
        var shaft = c.NewShape().Rect(11, 6, 10, 20);
        c.PaintLit(shaft, m, Shade.Sphere, false, 15, 16, 6, 60);
        // Rows 7 to 24 are the part of the shaft left visible; the slabs painted next cover its
        // ends at rows 6 and 25, so they must follow the shaft.
        for (int y = 7; y < 25; y++)
        {
            c[13, y] = m[3];
            c[16, y] = m[1];
            c[19, y] = m[1];
        }
        c.Paint(c.NewShape().Rect(8, 2, 16, 3), m, Shade.Rim);
        c.Paint(c.NewShape().Rect(10, 5, 12, 2), m, Shade.Rim);
        c.Paint(c.NewShape().Rect(10, 25, 12, 2), m, Shade.Rim);
        c.Paint(c.NewShape().Rect(8, 27, 16, 3), m, Shade.Rim);
        return Kit.Finish(c, 17, 29.5, 10, 2);
    }

    public static Canvas Tree()
    {
        var c = Kit.Cell();
        var g = Palette.Green;
        // Trunk with roots.
        c.Paint(c.NewShape().Rect(14, 18, 5, 10).Poly(11, 28, 22, 28, 18, 23, 15, 23), Palette.Wood, Shade.Sphere);
        // Three clumps of leaves, back to front.
        c.Paint(c.NewShape().Circle(10, 14, 6.5), g, Shade.Sphere);
        c.Paint(c.NewShape().Circle(22, 14, 6.5), g, Shade.Sphere);
        c.Paint(c.NewShape().Circle(16, 9, 7.5), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 17, 8, 4.5), g, Shade.Sphere, edge: true);
        // Leaf texture.
        var rng = new Rng(0xF074);
        // Pushes mid tones one step apart, darker or lighter, and skips trunk and empty pixels.
        // The new shades match neither test, so hitting a pixel twice changes nothing more.
        for (int i = 0; i < 26; i++)
        {
            int x = rng.Range(4, 28), y = rng.Range(2, 21);
            if (c[x, y] == g[2]) c[x, y] = g[1];
            else if (c[x, y] == g[3]) c[x, y] = g[4];
        }
        return Kit.Finish(c, 16, 28.5, 9, 2);
    }

    /// <summary>
    /// Painted from back to front, so the order of the calls decides what hides what.
    /// </summary>
    public static Canvas Merchant()
    {
        var c = Kit.Cell();
        // Sack of coins behind, on the right.
        c.Paint(c.NewShape().Ellipse(24, 23, 5, 5).Rect(22, 16, 4, 4), Palette.Wood, Shade.Sphere);
        c.Paint(c.NewShape().Rect(21, 17, 6, 1), Palette.Gold, Shade.Flat);
        // Robe.
        var robe = c.NewShape().Poly(9, 14, 21, 14, 24, 28, 6, 28);
        c.Paint(robe, Palette.Teal, Shade.Sphere, edge: true);
        // The trim goes on before the sash and beard, which then cover parts of it.
        for (int y = 16; y < 28; y++) c[15, y] = Palette.Gold[2];
        c.Paint(c.NewShape().Rect(8, 20, 15, 2), Palette.Red, Shade.Rim, edge: true);
        // Head, beard, turban.
        c.Paint(c.NewShape().Ellipse(15.5, 10, 4.5, 4.5), Palette.Skin, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(11, 11, 20, 11, 18, 17, 15.5, 19, 13, 17), Palette.Bone, Shade.Sphere, edge: true);
        // The turban ends near row 9 and the beard starts at row 11, which leaves a strip of face
        // for the eyes at row 10. Moving either shape means moving the eyes.
        c.Paint(c.NewShape().Ellipse(15.5, 5.5, 6, 3.5), Palette.Purple, Shade.Sphere, edge: true);
        c.Set(15, 5, Palette.Gold[4]).Set(16, 5, Palette.Gold[3]).Set(15, 6, Palette.Red[3]).Set(16, 6, Palette.Red[2]);
        c.Set(13, 10, Palette.Outline).Set(17, 10, Palette.Outline);
        c.Set(15, 12, Palette.Skin[1]);
        // A gold coin in the raised hand.
        c.Paint(c.NewShape().Ellipse(7, 15, 2, 2), Palette.Skin, Shade.Sphere);
        // Overlaps the top of the hand, so it has to be painted after it to look held in front.
        c.Paint(c.NewShape().Circle(6, 12, 2.5), Palette.Gold, Shade.Sphere);
        return Kit.Finish(c, 16, 28.5, 11, 2.5);
    }
}
