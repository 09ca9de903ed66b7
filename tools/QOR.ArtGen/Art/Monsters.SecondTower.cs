using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// Sprite/Enemy/3016 to 3021: the second tower's own monsters, each showing its ability (the assassin's drawn
/// dagger for striking first, the wizard's glowing staff for magic, the two blades of the double striker, the
/// gargoyle's stone hide) and its two bosses, the demon general and the dragon king.
/// </summary>
public static partial class Monsters
{
    public static readonly (int Id, string What, Action<Canvas, int> Draw)[] SecondTower =
    [
        (3016, "shadow assassin 影刺客, hooded, dagger drawn", ShadowAssassin),
        (3017, "wizard 巫师, purple robe, glowing staff", Wizard),
        (3018, "twin-blade soldier 双刀兵, a sword in each hand", TwinBlade),
        (3019, "stone gargoyle 石像鬼, folded stone wings", Gargoyle),
        (3020, "demon general 魔将, red armour and horned helm", DemonGeneral),
        (3021, "dragon king 龙王, crowned golden dragon", DragonKing),
    ];

    // A standing figure: a robe or coat widening to the ground, arms at its sides, a round head.
    private static void Figure(Canvas c, int b, Rgba[] robe, Rgba[] head, double width = 6)
    {
        c.Paint(c.NewShape().Poly(16 - width / 2, 12 + b, 16 + width / 2, 12 + b, 16 + width, 28, 16 - width, 28), robe, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Circle(16, 9 + b, 4), head, Shade.Sphere, edge: true);
    }

    private static void ShadowAssassin(Canvas c, int f)
    {
        int b = Bob(f);
        Figure(c, b, Palette.Stone, Palette.Stone, 5);
        // Hood over the face, with only the eyes lit.
        c.Paint(c.NewShape().Poly(11, 10 + b, 16, 3 + b, 21, 10 + b, 19, 13 + b, 13, 13 + b), Palette.Purple, Shade.Rim, edge: true);
        Kit.GlowEye(c, 14, 10 + b, Palette.Red, Blink(f));
        Kit.GlowEye(c, 18, 10 + b, Palette.Red, Blink(f));
        // The dagger held forward, its edge catching the light.
        c.Paint(c.NewShape().Line(22, 18 + b, 28, 12 + b, 1.4), Palette.Metal, Shade.Rim);
        c.Set(28, 12 + b, f % 2 == 0 ? Palette.White : Palette.Metal[4]);
        c.Paint(c.NewShape().Circle(22, 18 + b, 1.6), Palette.Skin, Shade.Sphere);
        Kit.Finish(c);
    }

    private static void Wizard(Canvas c, int f)
    {
        int b = Bob(f);
        Figure(c, b, Palette.Purple, Palette.Skin, 6);
        // Pointed hat and a white beard.
        c.Paint(c.NewShape().Poly(10, 8 + b, 22, 8 + b, 17, 0 + b), Palette.Purple, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Poly(13, 11 + b, 19, 11 + b, 16, 17 + b), Palette.Bone, Shade.Flat);
        Kit.Eye(c, 14, 9 + b, Palette.Outline, Blink(f));
        Kit.Eye(c, 18, 9 + b, Palette.Outline, Blink(f));
        // Staff with an orb whose glow pulses.
        c.Paint(c.NewShape().Line(25, 28, 25, 8 + b, 1.3), Palette.Wood, Shade.Rim);
        c.Paint(c.NewShape().Circle(25, 7 + b, 2.4), Palette.Teal, Shade.Sphere, edge: true);
        Kit.Sparkle(c, 25, 7 + b, Palette.Teal[4], Palette.White, f % 2 + 1);
        Kit.Finish(c);
    }

    private static void TwinBlade(Canvas c, int f)
    {
        int b = Bob(f);
        Figure(c, b, Palette.Red, Palette.Skin, 5);
        c.Paint(c.NewShape().Rect(11, 4 + b, 10, 3), Palette.Metal, Shade.Rim, edge: true);
        Kit.Eye(c, 14, 9 + b, Palette.Outline, Blink(f));
        Kit.Eye(c, 18, 9 + b, Palette.Outline, Blink(f));
        // A blade in each hand, raised in turn.
        int lift = f % 2;
        c.Paint(c.NewShape().Line(9, 18 + b, 3, 8 + b - lift * 2, 1.4), Palette.Metal, Shade.Rim);
        c.Paint(c.NewShape().Line(23, 18 + b, 29, 8 + b - (1 - lift) * 2, 1.4), Palette.Metal, Shade.Rim);
        c.Paint(c.NewShape().Circle(9, 18 + b, 1.6).Circle(23, 18 + b, 1.6), Palette.Skin, Shade.Sphere);
        Kit.Finish(c);
    }

    private static void Gargoyle(Canvas c, int f)
    {
        int b = Bob(f);
        // Wings folded behind, then the crouching stone body and head with horns.
        c.Paint(c.NewShape().Poly(4, 8 + b, 12, 14 + b, 10, 24).Poly(28, 8 + b, 20, 14 + b, 22, 24), Palette.Stone, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Ellipse(16, 20 + b, 7, 6), Palette.Stone, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Circle(16, 11 + b, 4.5), Palette.Stone, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(12, 8 + b, 11, 3 + b, 14, 7 + b).Poly(20, 8 + b, 21, 3 + b, 18, 7 + b), Palette.Bone, Shade.Rim);
        Kit.GlowEye(c, 14, 11 + b, Palette.Gold, Blink(f));
        Kit.GlowEye(c, 18, 11 + b, Palette.Gold, Blink(f));
        // Cracks in the stone.
        c.Set(13, 19 + b, Palette.Outline).Set(14, 20 + b, Palette.Outline).Set(19, 22 + b, Palette.Outline);
        Kit.Finish(c, 16, 28.5, 9, 2);
    }

    private static void DemonGeneral(Canvas c, int f)
    {
        int b = Bob(f);
        Figure(c, b, Palette.Red, Palette.Red, 8);
        // Horned helm, shoulder plates and a cape of fire at the feet.
        c.Paint(c.NewShape().Poly(11, 7 + b, 7, 1 + b, 13, 5 + b).Poly(21, 7 + b, 25, 1 + b, 19, 5 + b), Palette.Bone, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Ellipse(9, 14 + b, 3, 2).Ellipse(23, 14 + b, 3, 2), Palette.Metal, Shade.Sphere, edge: true);
        Kit.GlowEye(c, 14, 9 + b, Palette.Fire, Blink(f));
        Kit.GlowEye(c, 18, 9 + b, Palette.Fire, Blink(f));
        Kit.PaintFlame(c, 9, 28, 5, 3, f, 1, Palette.Fire);
        Kit.PaintFlame(c, 23, 28, 5, 3, f, 2, Palette.Fire);
        Kit.Finish(c, 16, 28.5, 11, 2);
    }

    private static void DragonKing(Canvas c, int f)
    {
        int b = Bob(f);
        var g = Palette.Gold;
        // A coiled golden body, the head raised with a crown and whiskers.
        c.Paint(c.NewShape().Ellipse(18, 22 + b, 10, 5), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Line(12, 20 + b, 10, 12 + b, 4), g, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Ellipse(10, 10 + b, 5.5, 4), g, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Poly(6, 6 + b, 7, 2 + b, 9, 5 + b, 10, 1 + b, 11, 5 + b, 13, 2 + b, 14, 6 + b), Palette.Red, Shade.Rim, edge: true);
        c.Line(5, 12 + b, 1, 14 + b + f % 2, Palette.Fire[3]);
        c.Line(15, 12 + b, 19, 14 + b + f % 2, Palette.Fire[3]);
        Kit.GlowEye(c, 9, 9 + b, Palette.Red, Blink(f));
        Kit.Sparkle(c, 26, 16 + b, g[4], Palette.White, f % 2 + 1);
        Kit.Finish(c, 17, 28.5, 12, 2);
    }
}
