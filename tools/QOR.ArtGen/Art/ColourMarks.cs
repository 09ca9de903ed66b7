using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// Sprite/Marks/*: the colour-blind aid's marks, drawn in a corner of a map cell over a door, a key or a monster.
/// Each is a white shape on a dark plate, so it reads by its outline whatever the colours around it.
/// </summary>
public static class ColourMarks
{
    private const int Size = 16;

    public static void Write(Output o)
    {
        o.Picture("Sprite/Marks/circle", Mark(s => s.Circle(8, 8, 4.6)), "ui", "colour-blind mark of yellow: a disc (16 × 16)");
        o.Picture("Sprite/Marks/triangle", Mark(s => s.Poly(8, 2.6, 13.6, 12.6, 2.4, 12.6)), "ui", "colour-blind mark of blue: a triangle pointing up (16 × 16)");
        o.Picture("Sprite/Marks/square", Mark(s => s.Rect(4, 4, 8, 8)), "ui", "colour-blind mark of red: a square (16 × 16)");
        o.Picture("Sprite/Marks/skull", Skull(), "ui", "danger mark: a skull, a battle the hero cannot win (16 × 16)");
        o.Picture("Sprite/Marks/warn", Warn(), "ui", "danger mark: \"!\", a battle costing over half the hit points (16 × 16)");
    }

    // The dark round plate every mark stands on.
    private static Canvas Plate()
    {
        var c = new Canvas(Size, Size);
        c.Fill(c.NewShape().Circle(8, 8, 7.5), Palette.Outline.WithAlpha(220));
        return c;
    }

    private static Canvas Mark(Func<Shape, Shape> shape)
    {
        var c = Plate();
        c.Fill(shape(c.NewShape()), Palette.White);
        return c;
    }

    private static Canvas Skull()
    {
        var c = Plate();
        c.Fill(c.NewShape().Circle(8, 7, 4.6).Rect(5, 9, 6, 4), Palette.Bone[4]);
        c.Fill(c.NewShape().Circle(6, 7, 1.3).Circle(10, 7, 1.3).Rect(7, 12, 1, 1).Rect(9, 12, 1, 1), Palette.Outline);
        return c;
    }

    private static Canvas Warn()
    {
        var c = Plate();
        c.Fill(c.NewShape().Rect(7, 3, 2, 7).Rect(7, 11, 2, 2), Palette.White);
        return c;
    }
}
