using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// The hero's two looks: look 1 a young swordsman in blue, look 2 a fire mage in red with golden hair.
/// Sprite/Player and Sprite/Player1 are the grid's idle frames; Sprite/User1 and User2 hold the start screen's
/// standing picture (1), front walking frames (2, 3) and walking-up frames seen from behind (4 to 6);
/// Sprite/1 and Sprite/2 are the chosen look of each choice button.
/// </summary>
public static class Heroes
{
    public sealed record Look(Rgba[] Hair, Rgba[] Cloth, Rgba[] Trim, Rgba[] Legs, bool LongHair, bool Sword);

    public static readonly Look Swordsman = new(Palette.Wood, Palette.Blue, Palette.Red, Palette.Stone, false, true);
    public static readonly Look Mage = new(Palette.Gold, Palette.Red, Palette.Bone, Palette.Purple, true, false);

    public static void Write(Output o)
    {
        o.Frames("Sprite/Player", Idle(Swordsman), "hero", "hero look 1 (swordsman) on the grid, idle frames");
        o.Frames("Sprite/Player1", Idle(Mage), "hero", "hero look 2 (fire mage) on the grid, idle frames");
        WriteUser(o, 1, Swordsman, "swordsman");
        WriteUser(o, 2, Mage, "fire mage");
        o.Picture("Sprite/1", Chosen(Swordsman), "hero", "choice button 1 when chosen: the swordsman, lit in gold");
        o.Picture("Sprite/2", Chosen(Mage), "hero", "choice button 2 when chosen: the fire mage, lit in gold");
    }

    private static void WriteUser(Output o, int n, Look look, string name)
    {
        o.Picture($"Sprite/User{n}/1", Draw(look, false, 0, 0, false), "hero", $"{name}: standing picture (start screen, choice button when not chosen)");
        o.Picture($"Sprite/User{n}/2", Draw(look, false, -1, 0, false), "hero", $"{name}: walking toward the viewer, left foot");
        o.Picture($"Sprite/User{n}/3", Draw(look, false, 1, 0, false), "hero", $"{name}: walking toward the viewer, right foot");
        o.Picture($"Sprite/User{n}/4", Draw(look, true, -1, 0, false), "hero", $"{name}: walking up, seen from behind, left foot");
        o.Picture($"Sprite/User{n}/5", Draw(look, true, 0, 1, false), "hero", $"{name}: walking up, seen from behind, feet together");
        o.Picture($"Sprite/User{n}/6", Draw(look, true, 1, 0, false), "hero", $"{name}: walking up, seen from behind, right foot");
    }

    public static IReadOnlyList<Canvas> Idle(Look look) =>
    [
        Draw(look, false, 0, 0, false),
        Draw(look, false, 0, 1, false),
        Draw(look, false, 0, 1, false),
        Draw(look, false, 0, 0, true),
    ];

    public static Canvas Chosen(Look look)
    {
        var c = Draw(look, false, 0, 0, false);
        // Turn the outline gold and add a second, darker ring and sparkles.
        c.Swap([(Palette.Outline, Palette.Gold[3])]);
        c.Outline(Palette.Gold[1]);
        Kit.Sparkle(c, 4, 6, Palette.Gold[3], Palette.White, 2);
        Kit.Sparkle(c, 28, 12, Palette.Gold[3], Palette.White);
        Kit.Sparkle(c, 26, 3, Palette.Gold[4], Palette.White);
        return c;
    }

    /// <summary>One picture of the hero. step: -1 left foot forward, 1 right foot, 0 both down; bob: body 1 px lower.</summary>
    public static Canvas Draw(Look look, bool back, int step, int bob, bool blink)
    {
        var c = Kit.Cell();
        int b = bob;
        Rgba[] sk = [Palette.Skin[1], Palette.Skin[2], Palette.Skin[3], Palette.Skin[4], Palette.Skin[4]];
        // Long hair behind the body.
        if (look.LongHair) c.Paint(c.NewShape().Ellipse(16, 15 + b, 7, 8).CutRect(0, 22 + b, 32, 10).CutRect(11, 12 + b, 10, 4), look.Hair, Shade.Sphere);
        // A sword across the back, hilt above the right shoulder.
        if (look.Sword) c.Paint(c.NewShape().Line(9, 24 + b, 22, 12 + b, 2), Palette.Metal, Shade.Rim);
        if (look.Sword) c.Paint(c.NewShape().Line(21, 13 + b, 24, 10 + b, 2).Line(20, 10 + b, 24, 14 + b, 1.5), Palette.Wood, Shade.Rim);
        // Legs: the stepping foot is raised by a pixel.
        int lLift = step < 0 ? 1 : 0, rLift = step > 0 ? 1 : 0;
        c.Paint(c.NewShape().Rect(12, 23 + b, 3, 5 - lLift - b), look.Legs, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(17, 23 + b, 3, 5 - rLift - b), look.Legs, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(11, 26 - lLift, 4, 2), Palette.Wood, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(17, 26 - rLift, 4, 2), Palette.Wood, Shade.Rim, edge: true);
        // Body.
        var body = c.NewShape().Poly(11, 15 + b, 21, 15 + b, 22.5, 24 + b, 9.5, 24 + b);
        c.Paint(body, look.Cloth, Shade.Sphere, edge: true);
        c.Paint(c.NewShape().Rect(10, 21 + b, 12, 2), Palette.Wood, Shade.Rim, edge: true);
        c.Set(16, 21 + b, Palette.Gold[3]);
        if (!back) for (int y = 16; y < 21; y++) c.Set(16, y + b, look.Trim[2]);
        // Arms swing against the step.
        int la = step > 0 ? -1 : step < 0 ? 1 : 0;
        c.Paint(c.NewShape().Rect(8, 16 + b + la, 3, 6), look.Cloth, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(21, 16 + b - la, 3, 6), look.Cloth, Shade.Rim, edge: true);
        c.Paint(c.NewShape().Rect(8, 22 + b + la, 3, 2), sk, Shade.Flat);
        c.Paint(c.NewShape().Rect(21, 22 + b - la, 3, 2), sk, Shade.Flat);
        // Scarf or collar.
        c.Paint(c.NewShape().Rect(11, 14 + b, 10, 2), look.Trim, Shade.Rim, edge: true);
        if (back) c.Paint(c.NewShape().Poly(14, 15 + b, 18, 15 + b, 19 + step, 21 + b, 13 + step, 21 + b), look.Trim, Shade.Rim, edge: true);
        // Head.
        c.Paint(c.NewShape().Circle(16, 9 + b, 6), sk, Shade.Flat);
        var hair = c.NewShape().Ellipse(16, 5.2 + b, 7, 3.6);
        if (back) hair.Ellipse(16, 9 + b, 6.5, 5.5);
        else hair.Rect(9, 5 + b, 2, look.LongHair ? 8 : 5).Rect(21, 5 + b, 2, look.LongHair ? 8 : 5).Rect(11, 7 + b, 3, 1).Rect(18, 7 + b, 3, 1);
        c.Paint(hair, look.Hair, Shade.Sphere, edge: true);
        if (!back)
        {
            // Fringe.
            c.Set(11, 8 + b, look.Hair[2]).Set(16, 8 + b, look.Hair[1]).Set(20, 8 + b, look.Hair[2]);
            if (blink)
            {
                c.Set(13, 11 + b, Palette.Outline).Set(18, 11 + b, Palette.Outline);
            }
            else
            {
                c.Set(13, 10 + b, Palette.Outline).Set(13, 11 + b, Palette.Outline);
                c.Set(18, 10 + b, Palette.Outline).Set(18, 11 + b, Palette.Outline);
            }
            c.Set(12, 12 + b, sk[4]).Set(19, 12 + b, Palette.Pink[3]).Set(12, 12 + b, Palette.Pink[3]);
            c.Set(16, 13 + b, sk[1]);
        }
        if (look.LongHair)
        {
            // A ribbon.
            c.Paint(c.NewShape().Rect(19, 2 + b, 3, 2).Dot(22, 1 + b).Dot(22, 4 + b), Palette.Teal, Shade.Rim);
        }
        return Kit.Finish(c, 16, 28.2, 7, 2);
    }
}
