/*
 * Draws the treasure pictures, one canvas per item, and writes them with their descriptions. The
 * table All ties an id to a drawing delegate; Write runs the whole table, while Draw renders a
 * single item on request. An item method takes a cell from Kit, paints from back to front, calls
 * Kit.Finish and returns the canvas, with sparkles and other loose lights usually added after
 * Finish. Sword, Heart and Pixels are shared helpers that leave finishing to their callers. In the
 * colour ramps, the code uses low indexes for shadow and index 4 for the brightest lights.
 */
using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>Sprite/Treasure/2001 to 2022: keys, gems, weapons, armour, potions and strength items.</summary>
public static class Treasures
{
    /// <summary>
    /// Holds delegates, not pictures, so nothing is drawn until one is called. Lambdas wrap the
    /// methods that need a colour or variant. Ids must be unique, because Draw stops at the first
    /// match while Write would write both entries under the same name.
    /// </summary>
    public static readonly (int Id, string What, Func<Canvas> Draw)[] All =
    [
        (2001, "yellow key 黄钥匙 (a gold ring bow)", () => Key(Palette.Gold, KeyBow.Ring)),
        (2002, "blue key 蓝钥匙 (set with jade)", () => Key(Palette.Blue, KeyBow.Jade)),
        (2003, "red key 红钥匙 (a flame bow)", () => Key(Palette.Red, KeyBow.Flame)),
        (2004, "sapphire 蓝宝石 (defence +3)", () => Gem(Palette.Blue, brilliant: true)),
        (2005, "ruby 红宝石 (attack +3)", () => Gem(Palette.Red, brilliant: false)),
        (2006, "iron sword", IronSword),
        (2007, "purple evil sword 紫色的邪恶的剑 (attack +10)", EvilSword),
        (2008, "dragon-slaying saber 屠龙刀 (attack +15)", DragonSaber),
        (2009, "great axe 太平斧 (attack +30)", GreatAxe),
        (2010, "dragon blood tree 龙血树 in a pot (defence +10)", DragonBloodTree),
        (2011, "mirror shield 对角镜 (defence +15)", MirrorShield),
        (2012, "heart crystal 护心龙晶, a golden crystal (defence +30)", DragonHeart),
        (2013, "iron helmet", Helmet),
        (2014, "small red potion 小份药品 (hit points +100)", () => Potion(Palette.Red, large: false)),
        (2015, "large blue potion 大份药品 (hit points +500)", () => Potion(Palette.Blue, large: true)),
        (2016, "iron breastplate", Breastplate),
        (2017, "leather boots", Boots),
        (2018, "kite shield", KiteShield),
        (2019, "jade amulet", Amulet),
        (2020, "golden heart apple 龙吟心 (strength +25; the shop's apple)", GoldenApple),
        (2021, "magic palace 神奇的地宫, a jade pagoda (strength +30)", Palace),
        (2022, "star wheel 星形轮 (strength +100)", StarWheel),
    ];

    /// <summary>
    /// Draws the items in table order and passes each finished canvas straight on to the output.
    /// </summary>
    public static void Write(Output o)
    {
        foreach (var (id, what, draw) in All) o.Picture($"Sprite/Treasure/{id}", draw(), "treasure", what);
    }

    /// <summary>
    /// Runs the drawing again on each call. An unknown id makes First throw
    /// InvalidOperationException.
    /// </summary>
    public static Canvas Draw(int id) => All.First(t => t.Id == id).Draw();

    /// <summary>
    /// A new value also needs a case in Key: its switch has no default, so the key would come out
    /// with a shaft and teeth but no bow.
    /// </summary>
    public enum KeyBow { Ring, Jade, Flame }

    /// <summary>
    /// Builds a key from a shaft and teeth common to all three kinds, then a bow chosen by the
    /// enum. The ramp r colours the metal; the jade and the inner flame have colours of their own.
    /// </summary>
    public static Canvas Key(Rgba[] r, KeyBow bow)
    {
        var c = Kit.Cell();
        // Shaft from the bow (top left) to the bit (bottom right), 45 degrees.
        var shaft = c.NewShape().Line(13, 13, 24, 24, 3.2);
        // The shaft starts at (13, 13), about 4.2 from the bow's centre (10, 10). That is between
        // the ring's hole (2.6) and its rim (6), so the parts join without the shaft filling the
        // hole.
        c.Paint(shaft, r, Shade.Rim);
        // Both teeth leave the shaft up and to the right, at a right angle to it: 3 columns across
        // and 3 rows up.
        var teeth = c.NewShape().Line(21.5, 21.5, 24.5, 18.5, 2.6).Line(24.5, 24.5, 27.5, 21.5, 2.6);
        c.Paint(teeth, r, Shade.Rim);
        switch (bow)
        {
            case KeyBow.Ring:
                // The second circle is subtracted from the first, so it must come after it to open
                // the hole.
                c.Paint(c.NewShape().Circle(10, 10, 6).Circle(10, 10, 2.6, add: false), r, Shade.Sphere);
                break;
            case KeyBow.Jade:
                c.Paint(c.NewShape().Circle(10, 10, 6), r, Shade.Sphere);
                c.Paint(c.NewShape().Circle(10, 10, 3.2), Palette.Green, Shade.Sphere, edge: true);
                c.Set(9, 8, Palette.Green[4]);
                break;
            case KeyBow.Flame:
                // One round base and three triangles, with tips at (10, 1), (3, 4) and (17, 4),
                // form a single shape, so the shading runs across the whole flame.
                var f = c.NewShape().Circle(10, 11, 5.5).Poly(5, 10, 15, 10, 10, 1).Poly(4.5, 12, 8, 7, 3, 4).Poly(15.5, 12, 12, 7, 17, 4);
                c.Paint(f, r, Shade.Sphere);
                c.Fill(c.NewShape().Circle(10, 11.5, 2.6).Poly(8, 11, 12, 11, 10, 6), Palette.Fire[3]);
                c.Fill(c.NewShape().Circle(10, 12, 1.4), Palette.Fire[4]);
                break;
        }
        Kit.Finish(c, 17, 27.5, 9, 2);
        // Comes after Finish, so the sparkle is laid over the completed key.
        Kit.Sparkle(c, 6, 6, r[4], Palette.White);
        return c;
    }

    /// <summary>
    /// The flag picks the cut: true gives a pointed gem with a flat top, false an eight-sided one
    /// with bevelled edges. In both, flat facets are filled over a base coat, so corner points
    /// shared by neighbours must be moved together.
    /// </summary>
    public static Canvas Gem(Rgba[] r, bool brilliant)
    {
        var c = Kit.Cell();
        if (brilliant)
        {
            var body = c.NewShape().Poly(10, 7, 22, 7, 27, 13, 16, 27, 5, 13);
            c.Paint(body, r, Shade.Flat);
            // Crown (top band) lit, pavilion facets alternating.
            var crown = c.NewShape().Poly(10, 7, 22, 7, 27, 13, 5, 13);
            // Fills the whole top band first; the smaller and brighter facet after it leaves a
            // border of this shade.
            c.Fill(crown, r[3]);
            c.Fill(c.NewShape().Poly(12, 8, 20, 8, 21, 12, 11, 12), r[4]);
            c.Fill(c.NewShape().Poly(5, 13, 11, 13, 16, 27), r[3]);
            c.Fill(c.NewShape().Poly(21, 13, 27, 13, 16, 27), r[1]);
            // The lower part has four facets, but three are filled: the one between columns 16 and
            // 21 keeps the base coat from Paint.
            c.Fill(c.NewShape().Poly(11, 13, 16, 13, 16, 27), r[2]);
            // The facets above and below meet on row 13, so this dividing line is drawn after
            // them.
            c.Line(5, 13, 27, 13, r[0]);
        }
        else
        {
            var body = c.NewShape().Poly(10, 6, 22, 6, 26, 10, 26, 22, 22, 26, 10, 26, 6, 22, 6, 10);
            c.Paint(body, r, Shade.Flat);
            // The bevels are lit from the top left: top r[4], upper left and left r[3], right and
            // bottom r[1], lower right r[0]. The upper right and lower left corners keep the base
            // coat.
            c.Fill(c.NewShape().Poly(10, 6, 22, 6, 20, 9, 12, 9), r[4]);
            c.Fill(c.NewShape().Poly(6, 10, 10, 6, 12, 9, 9, 12), r[3]);
            c.Fill(c.NewShape().Poly(6, 10, 9, 12, 9, 20, 6, 22), r[3]);
            c.Fill(c.NewShape().Poly(26, 10, 23, 12, 23, 20, 26, 22), r[1]);
            c.Fill(c.NewShape().Poly(10, 26, 12, 23, 20, 23, 22, 26), r[1]);
            c.Fill(c.NewShape().Poly(22, 26, 20, 23, 23, 20, 26, 22), r[0]);
            c.Fill(c.NewShape().Rect(12, 12, 8, 8), r[2]);
            // Covers the upper left corner of the centre square, so it must follow the square's
            // own fill.
            c.Fill(c.NewShape().Rect(12, 12, 4, 3), r[3]);
        }
        Kit.Finish(c, 16, 28, 9, 2);
        Kit.Sparkle(c, 11, 9, Palette.White, Palette.White);
        Kit.Sparkle(c, 25, 5, r[4], Palette.White);
        return c;
    }

    /// <summary>A sword lying diagonally, the point to the top right.</summary>
    private static void Sword(Canvas c, Rgba[] blade, Rgba[] guard, Rgba[] grip, double width, bool wavy)
    {
        // Blade.
        var b = c.NewShape().Line(11, 21, 25, 7, width);
        // The sword lies on the diagonal where x + y is 32. The blade runs from (11, 21) to (25,
        // 7), and this triangle carries it on to a point at (27.5, 4.5), still on that line.
        b.Poly(24, 6.5, 27.5, 4.5, 25.5, 8);
        if (wavy)
            for (int i = 0; i < 4; i++)
            {
                double t = 13 + i * 3.4;
                b.Circle(t + 0.8, 34 - t - 0.8 - 2, 1.3);
            }
        c.Paint(b, blade, Shade.Flat);
        // Lit upper edge of the blade.
        for (int i = 0; i < 14; i++) c.Set(11 + i, 20 - i, blade[4]);
        // The guard crosses the blade at a right angle, with its middle at (11, 21), exactly where
        // the blade begins. Painted later, it hides the blade's blunt end.
        c.Paint(c.NewShape().Line(7, 17, 15, 25, 2.6), guard, Shade.Rim);
        c.Paint(c.NewShape().Line(6, 26, 10, 22, 2.4), grip, Shade.Rim);
        // The pommel's centre (5.2, 26.8) is on the same diagonal, just past the end of the grip.
        c.Paint(c.NewShape().Circle(5.2, 26.8, 2), guard, Shade.Sphere);
    }

    public static Canvas IronSword()
    {
        var c = Kit.Cell();
        Sword(c, Palette.Metal, Palette.Metal, Palette.Wood, 3, false);
        // Finish works on c itself and also returns it, so it can close the method in one step;
        // other methods ignore the result and return c after further drawing.
        return Kit.Finish(c, 16, 28.5, 10, 2);
    }

    public static Canvas EvilSword()
    {
        var c = Kit.Cell();
        Sword(c, Palette.Purple, Palette.Stone, Palette.Red, 3.4, true);
        // Two red pixels on the guard, set after Sword because the guard would otherwise cover
        // them.
        c.Set(11, 21, Palette.Red[4]).Set(12, 22, Palette.Red[3]);
        // Runs before the wisps, so the loose pixels around the blade are not part of what Finish
        // works on.
        Kit.Finish(c, 16, 28.5, 10, 2);
        // Dark aura wisps.
        foreach (var (x, y) in new[] { (20, 4), (28, 11), (17, 5), (29, 8), (22, 14) }) c.Set(x, y, Palette.Purple[3]);
        c.Set(24, 3, Palette.Purple[4]);
        return c;
    }

    public static Canvas DragonSaber()
    {
        var c = Kit.Cell();
        // A broad single-edged dao: the back straight, the edge curving out to a clipped point.
        var blade = c.NewShape().Poly(10, 19, 24, 5, 28, 4, 27, 9, 15, 23);
        // Widens the cutting edge into a belly. It changes the shape in place, so it has to
        // precede the Paint.
        blade.Circle(21.5, 12.5, 3.6);
        c.Paint(blade, Palette.Teal, Shade.Flat);
        // The light and dark rows are parallel diagonals: x + y stays 28 along the back here and
        // 36 along the belly in the next loop.
        for (int i = 0; i < 14; i++) c.Set(10 + i, 18 - i, Palette.Teal[4]);
        for (int i = 0; i < 10; i++) c.Set(17 + i, 19 - i, Palette.Teal[1]);
        c.Set(20, 11, Palette.Teal[4]).Set(21, 10, Palette.Teal[3]);
        // Ring guard and grip with a red tassel.
        c.Paint(c.NewShape().Circle(10, 22, 3).Circle(10, 22, 1.2, add: false), Palette.Gold, Shade.Sphere);
        c.Paint(c.NewShape().Line(4, 28, 8, 24, 2.6), Palette.Wood, Shade.Rim);
        c.Paint(c.NewShape().Line(3, 29, 2, 24, 1.6).Line(3, 29, 1, 27, 1.4), Palette.Red, Shade.Rim);
        return Kit.Finish(c, 16, 28.5, 10, 2);
    }

    public static Canvas GreatAxe()
    {
        var c = Kit.Cell();
        // The haft comes first so that the head, hub and bands lie over it.
        c.Paint(c.NewShape().Line(8, 28, 17, 4, 2.8), Palette.Wood, Shade.Rim);
        // A broad fan-shaped blade on the right of the haft, a spike on the left.
        var head = c.NewShape().Poly(15, 6, 24, 2, 27, 9, 24, 17, 13, 13).Circle(22, 9.5, 7.5).CutRect(0, 0, 15, 32);
        // The spike is added after the cut that cleared columns 0 to 14 of the blade. It reaches
        // out to column 10, so adding it earlier would have lost it.
        head.Poly(15, 6, 15, 12, 10, 9);
        c.Paint(head, Palette.Gold, Shade.Sphere);
        // The cutting edge shines.
        for (int y = 3; y <= 16; y++)
        {
            // Walks left from column 29 to the first pixel of the head in this row, which is its
            // outer edge. The walk stops at 15, and a row with nothing to the right of that gets
            // no light.
            int x = 29;
            while (x > 15 && !head[x, y]) x--;
            if (x > 15) c.Set(x, y, Palette.Gold[4]);
        }
        // The hub hides the place where blade, spike and haft meet.
        c.Paint(c.NewShape().Circle(17, 9.5, 2), Palette.Red, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Rect(15, 4, 4, 2).Rect(13, 14, 4, 2), Palette.Metal, Shade.Rim, edge: true);
        return Kit.Finish(c, 16, 28.5, 10, 2);
    }

    public static Canvas DragonBloodTree()
    {
        var c = Kit.Cell();
        // Clay pot.
        c.Paint(c.NewShape().Poly(10, 21, 22, 21, 20, 28, 12, 28), Palette.Wood, Shade.Sphere);
        c.Paint(c.NewShape().Rect(9, 20, 14, 2), Palette.Wood, Shade.Rim);
        // Trunk splitting into branches.
        var trunk = c.NewShape().Line(16, 20, 16, 13, 3).Line(16, 14, 10, 9, 2).Line(16, 14, 22, 9, 2).Line(16, 13, 16, 8, 2);
        // Painted after the pot, so the trunk's foot at row 20 stands in front of the rim.
        c.Paint(trunk, Palette.Sand, Shade.Rim);
        // Umbrella crown, dark green and dense.
        var crown = c.NewShape().Ellipse(16, 7, 12, 4.5);
        // The crown spans roughly rows 3 to 11 and comes after the trunk, so it covers the branch
        // ends at rows 8 and 9.
        c.Paint(crown, Palette.Green, Shade.Sphere);
        for (int x = 6; x <= 26; x += 3) c.Set(x, 10, Palette.Green[1]);
        // Red resin drops (the dragon's blood).
        foreach (var (x, y) in new[] { (15, 16), (17, 18), (12, 11), (20, 12) })
        {
            // Each drop is a bright pixel with a darker one below. They are set last because two
            // of them hang at the crown's lower edge and would be covered by it.
            c.Set(x, y, Palette.Red[3]).Set(x, y + 1, Palette.Red[2]);
        }
        return Kit.Finish(c, 16, 28.5, 8, 2);
    }

    public static Canvas MirrorShield()
    {
        var c = Kit.Cell();
        c.Paint(c.NewShape().Circle(16, 15, 11), Palette.Green, Shade.Sphere);
        // Kept in a variable because it serves twice: painted as the mirror, then used to clip the
        // reflections so that they do not run over the green rim.
        var face = c.NewShape().Circle(16, 15, 8.5);
        c.Paint(face, Palette.Ice, Shade.Sphere);
        // The diagonal reflections of the mirror.
        var band = c.NewShape().Line(9, 18, 19, 8, 2.4).Line(13, 22, 23, 12, 1.3).Clip(face);
        c.Fill(band, Palette.White);
        // The four studs lie 11 pixels from the centre (16, 15), the radius of the rim; a new rim
        // size needs new positions.
        foreach (var (x, y) in new[] { (16, 4), (16, 26), (5, 15), (27, 15) }) c.Set(x, y, Palette.Gold[3]);
        return Kit.Finish(c, 16, 28, 9, 2);
    }

    /// <summary>
    /// Builds a heart but does not paint it, so callers can also use the shape to test or clip
    /// pixels. (cx, cy) is the middle of the upper part, and s is roughly half the width.
    /// </summary>
    private static Shape Heart(Canvas c, double cx, double cy, double s)
    {
        // Two circles make the lobes and a triangle the point. With centre (16, 14) and s 9, the
        // circles sit at x 11.5 and 20.5 with radius 5.22, and the triangle narrows from x 6.55
        // and 25.45 at row 14 to a tip at row 23.9.
        return c.NewShape().Circle(cx - s * 0.5, cy - s * 0.2, s * 0.58).Circle(cx + s * 0.5, cy - s * 0.2, s * 0.58)
            .Poly(cx - s * 1.05, cy, cx + s * 1.05, cy, cx, cy + s * 1.1);
    }

    public static Canvas DragonHeart()
    {
        var c = Kit.Cell();
        var h = Heart(c, 16, 14, 9);
        // The shape h is still needed afterwards to keep the scales inside the heart. Their rows
        // are 12, 15, 18 and 21; y / 3 is odd on the second and fourth, which start at column 11
        // instead of 9, so the scales are staggered.
        c.Paint(h, Palette.Gold, Shade.Sphere);
        // Scale pattern: rows of little arcs.
        for (int y = 12; y < 24; y += 3)
            for (int x = 9 + (y / 3 % 2) * 2; x < 24; x += 4)
                if (h[x, y] && h[x + 1, y]) c.Set(x, y, Palette.Gold[1]).Set(x + 1, y + 1, Palette.Gold[1]);
        c.Paint(c.NewShape().Ellipse(16, 15, 2, 3), Palette.Red, Shade.Sphere, edge: true);
        Kit.Finish(c, 16, 28, 8, 2);
        Kit.Sparkle(c, 9, 8, Palette.White, Palette.White);
        Kit.Sparkle(c, 27, 6, Palette.Gold[4], Palette.White, 2);
        c.Set(4, 19, Palette.Gold[4]);
        return c;
    }

    public static Canvas Helmet()
    {
        var c = Kit.Cell();
        var dome = c.NewShape().Ellipse(16, 15, 9, 9).CutRect(0, 20, 32, 12);
        // Squares off the lower half. It reaches down to row 24, so it has to follow the cut,
        // which clears everything from row 20.
        dome.Rect(7, 15, 18, 10);
        c.Paint(dome, Palette.Metal, Shade.Sphere);
        // Visor slit and nose guard.
        c.Fill(c.NewShape().Rect(9, 16, 14, 2), Palette.Black);
        // Splits the slit, columns 9 to 22, into two eye openings of six columns each, so it must
        // be filled after the black.
        c.Fill(c.NewShape().Rect(15, 16, 2, 8), Palette.Metal[3]);
        c.Set(15, 16, Palette.Metal[4]);
        // Red plume.
        c.Paint(c.NewShape().Ellipse(18, 5, 6, 2.5).Ellipse(22, 7, 3, 2), Palette.Red, Shade.Sphere);
        return Kit.Finish(c, 16, 28, 9, 2);
    }

    /// <summary>
    /// One drawing serves both sizes: the flag sets radius, height and neck, and the remaining
    /// parts are placed from those, apart from the shine and the label.
    /// </summary>
    public static Canvas Potion(Rgba[] r, bool large)
    {
        var c = Kit.Cell();
        // The large bulb is centred higher so that both bottles stand at nearly the same level: 18
        // + 9 is 27, and 20 + 6.5 is 26.5.
        double rad = large ? 9 : 6.5, cy = large ? 18 : 20;
        // The neck widths are even, so half of each is exact and the neck stays centred on column
        // 16.
        int neckW = large ? 6 : 4, neckTop = large ? 4 : 9;
        // The neck runs from neckTop + 2 to two rows below the bulb's centre, so it merges fully
        // with the circle in either size.
        var glass = c.NewShape().Circle(16, cy, rad).Rect(16 - neckW / 2, neckTop + 2, neckW, (int)(cy - neckTop));
        c.Paint(glass, Palette.Ice, Shade.Sphere);
        // Liquid fills the bulb below its middle line.
        var liquid = c.NewShape().Circle(16, cy, rad - 1).CutRect(0, 0, 32, (int)(cy - rad * 0.35));
        // The liquid has lost its top, so the light is given the whole bulb's centre and radius to
        // shade it as part of that sphere. Its own radius is one less, which leaves a wall of
        // glass.
        c.PaintLit(liquid, r, Shade.Sphere, false, 16, cy, rad, rad);
        // Lights the surface, 0.35 of the radius above the bulb's centre: row 14 in the large
        // bottle, row 17 in the small one. This is the first row the cut left, and the test
        // against the liquid keeps the line inside the glass.
        for (int x = 0; x < 32; x++)
            if (liquid[x, (int)(cy - rad * 0.35)]) c.Set(x, (int)(cy - rad * 0.35), r[4]);
        // Cork and rim.
        c.Paint(c.NewShape().Rect(16 - neckW / 2 - 1, neckTop + 1, neckW + 2, 2), Palette.Ice, Shade.Rim);
        // The cork fills rows neckTop - 2 to neckTop, directly above the rim, which starts at
        // neckTop + 1.
        c.Paint(c.NewShape().Rect(16 - neckW / 2, neckTop - 2, neckW, 3), Palette.Wood, Shade.Rim);
        // Glass shine.
        c.Set(12, (int)cy - 3, Palette.White).Set(11, (int)cy - 2, Palette.White).Set(11, (int)cy - 1, Palette.Ice[4]);
        if (large)
        {
            // A label tied around the big bottle.
            c.Paint(c.NewShape().Rect(11, 19, 10, 5), Palette.Bone, Shade.Rim, edge: true);
            // Five pixels make a small cross in the potion's own colour, centred on (16, 21)
            // within the label.
            c.Set(15, 21, r[2]).Set(16, 21, r[2]).Set(16, 20, r[2]).Set(16, 22, r[2]).Set(17, 21, r[2]);
        }
        // Passes the radius on, so what Finish draws fits the size of the bottle.
        return Kit.Finish(c, 16, 28.5, rad, 2);
    }

    public static Canvas Breastplate()
    {
        var c = Kit.Cell();
        var body = c.NewShape().Poly(8, 7, 13, 7, 16, 10, 19, 7, 24, 7, 26, 13, 23, 16, 23, 26, 9, 26, 9, 16, 6, 13);
        c.Paint(body, Palette.Metal, Shade.Sphere);
        // The seam starts at row 11, just below the collar's notch at (16, 10), and runs on down;
        // the belt is painted afterwards and covers it on rows 22 and 23.
        for (int y = 11; y < 26; y++) c.Set(16, y, Palette.Metal[1]);
        c.Paint(c.NewShape().Rect(9, 22, 14, 2), Palette.Wood, Shade.Rim, edge: true);
        c.Set(16, 22, Palette.Gold[3]).Set(16, 23, Palette.Gold[2]);
        return Kit.Finish(c, 16, 28, 9, 2);
    }

    public static Canvas Boots()
    {
        var c = Kit.Cell();
        // Draws the same boot twice, nine columns apart. The first toe reaches slightly into the
        // second boot, so the second one lies in front.
        foreach (int dx in new[] { 0, 9 })
        {
            var boot = c.NewShape().Rect(7 + dx, 8, 6, 14).Ellipse(11 + dx, 24, 5, 3).Rect(6 + dx, 24, 9, 3);
            c.Paint(boot, Palette.Wood, Shade.Sphere, edge: true);
            // The cuff is one column wider than the shaft on either side, 6 to 13 against 7 to 12.
            c.Paint(c.NewShape().Rect(6 + dx, 7, 8, 3), Palette.Sand, Shade.Rim, edge: true);
            c.Set(9 + dx, 14, Palette.Gold[3]).Set(9 + dx, 18, Palette.Gold[3]);
        }
        return Kit.Finish(c, 16, 28.5, 11, 2);
    }

    public static Canvas KiteShield()
    {
        var c = Kit.Cell();
        var s = c.NewShape().Poly(7, 6, 25, 6, 25, 14, 16, 27, 7, 14);
        c.Paint(s, Palette.Blue, Shade.Sphere);
        // Cutting a smaller kite out of the full outline leaves a border. The outer points repeat
        // those of s, so change both lists together.
        var rim = c.NewShape().Poly(7, 6, 25, 6, 25, 14, 16, 27, 7, 14).Cut(c.NewShape().Poly(9, 8, 23, 8, 23, 13.5, 16, 24, 9, 13.5));
        c.Paint(rim, Palette.Metal, Shade.Rim);
        c.Fill(c.NewShape().Rect(15, 9, 2, 14).Rect(10, 12, 12, 2), Palette.Gold[3]);
        c.Set(15, 9, Palette.Gold[4]).Set(10, 12, Palette.Gold[4]);
        return Kit.Finish(c, 16, 28, 9, 2);
    }

    public static Canvas Amulet()
    {
        var c = Kit.Cell();
        // An ellipse with a slightly smaller one taken out leaves a thin loop, and the cut keeps
        // its part above row 14.
        var chain = c.NewShape().Ellipse(16, 11, 8, 8).Ellipse(16, 11, 6.5, 6.5, add: false).CutRect(0, 14, 32, 20);
        c.Fill(chain, Palette.Gold[3]);
        // At row 8 the loop has one strand on each side; testing the shape skips the hollow
        // between them, so dark links appear only on the chain.
        for (int x = 8; x <= 24; x += 2) if (chain[x, 8]) c.Set(x, 8, Palette.Gold[1]);
        c.Paint(c.NewShape().Circle(16, 20, 6), Palette.Gold, Shade.Sphere);
        c.Paint(c.NewShape().Circle(16, 20, 3.8), Palette.Green, Shade.Sphere, edge: true);
        c.Set(15, 18, Palette.Green[4]);
        return Kit.Finish(c, 16, 28.5, 7, 2);
    }

    public static Canvas GoldenApple()
    {
        var c = Kit.Cell();
        var apple = Heart(c, 16, 15, 9.5);
        c.Paint(apple, Palette.Gold, Shade.Sphere);
        // A blush of red on the shadow side.
        var blush = c.NewShape().Circle(20, 20, 4).Clip(apple);
        // Recolours only pixels that hold the two middle golds, which leaves the other shades of
        // the apple intact, so it must follow the Paint. Even x + y turns red and odd becomes
        // Gold[2]: (20, 20) is red and (21, 20) gold, a chequered blend.
        foreach (var (x, y) in Pixels(blush)) if (c[x, y] == Palette.Gold[2] || c[x, y] == Palette.Gold[1]) c.Set(x, y, (x + y) % 2 == 0 ? Palette.Fire[2] : Palette.Gold[2]);
        c.Paint(c.NewShape().Line(16, 9, 17, 4, 1.6), Palette.Wood, Shade.Rim);
        c.Paint(c.NewShape().Ellipse(21, 5, 4, 2), Palette.Green, Shade.Sphere);
        Kit.Finish(c, 16, 28, 9, 2);
        Kit.Sparkle(c, 10, 11, Palette.White, Palette.White);
        return c;
    }

    public static Canvas Palace()
    {
        var c = Kit.Cell();
        var st = Palette.Stone;
        c.Paint(c.NewShape().Rect(6, 24, 20, 4), st, Shade.Rim);
        c.Paint(c.NewShape().Rect(9, 17, 14, 7), Palette.Red, Shade.Rim);
        c.Fill(c.NewShape().Rect(14, 19, 4, 5), Palette.Fire[3]);
        c.Fill(c.NewShape().Rect(15, 20, 2, 4), Palette.Fire[4]);
        // Two curved jade roofs.
        c.Paint(c.NewShape().Poly(4, 18, 28, 18, 24, 14, 8, 14).Dot(3, 17).Dot(28, 17), Palette.Green, Shade.Vertical);
        // The storeys are painted from the bottom up: this one stands on the lower roof's top edge
        // at row 14, and the upper roof then covers its first row.
        c.Paint(c.NewShape().Rect(11, 10, 10, 4), Palette.Red, Shade.Rim);
        // The two dots stretch the roof by a pixel at each side, one row above its lower edge,
        // which makes the eaves look turned up.
        c.Paint(c.NewShape().Poly(6, 11, 26, 11, 21, 6, 11, 6).Dot(5, 10).Dot(26, 10), Palette.Green, Shade.Vertical);
        c.Paint(c.NewShape().Rect(15, 2, 2, 4), Palette.Gold, Shade.Rim);
        Kit.Finish(c, 16, 28.5, 11, 2);
        Kit.Sparkle(c, 27, 4, Palette.Green[4], Palette.White);
        return c;
    }

    public static Canvas StarWheel()
    {
        var c = Kit.Cell();
        var pts = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between radius 12 and 5.2, which gives five
            // tips. Rows grow downwards, so starting at minus a quarter turn puts the first tip
            // straight up, at (16, 3).
            double a = -Math.PI / 2 + i * Math.PI / 5, rr = i % 2 == 0 ? 12 : 5.2;
            pts.Add(16 + rr * Math.Cos(a));
            pts.Add(15 + rr * Math.Sin(a));
        }
        // The list holds x and y in turn, as Poly takes them, so the two Add calls must keep their
        // order.
        var star = c.NewShape().Poly([.. pts]);
        c.Paint(star, Palette.Red, Shade.Sphere);
        // The hole lets the red star show through around the bright centre pixel.
        var ring = c.NewShape().Circle(16, 15, 4.5).Circle(16, 15, 2.5, add: false);
        c.Paint(ring, Palette.Gold, Shade.Sphere);
        c.Set(16, 15, Palette.Gold[4]);
        Kit.Finish(c, 16, 28, 9, 2);
        Kit.Sparkle(c, 6, 5, Palette.Fire[4], Palette.White);
        return c;
    }

    /// <summary>
    /// Lists the pixels covered by a shape, row by row from the top. It reads the shape lazily
    /// while the caller loops, so the caller may paint on the canvas but should leave the shape
    /// alone.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Pixels(Shape s)
    {
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
                if (s[x, y]) yield return (x, y);
    }
}
