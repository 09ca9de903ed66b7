using System.Numerics;

namespace QOR.Engine;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rect.</summary>
    Simple,

    /// <summary>Nine slices: corners kept at size, edges stretched along, centre stretched both ways.</summary>
    Sliced,
}

/// <summary>
/// A picture drawn stretched over its node's rect, tinted by <see cref="Graphic.color"/>, with point sampling.
/// Without a sprite it is a solid rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    /// <summary>Draws a simple picture at its own aspect ratio inside the rect, placed by the node's pivot.</summary>
    public bool preserveAspect;

    /// <summary>Layout pixels per texture pixel of a sliced picture's border.</summary>
    public float pixelsPerUnitMultiplier = 1;

    /// <summary>The picture a <see cref="Button"/>'s sprite swap shows instead of <see cref="sprite"/>.</summary>
    internal Sprite? overrideSprite;

    /// <summary>The picture being drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    internal override void Draw(DrawList list, in Matrix3x2 world, in Rect rect, in Rect clip)
    {
        var picture = activeSprite;
        var tint = DrawColor;
        if (picture == null)
            QuadWriter.Add(list, world, rect, null, default, tint, false, clip);
        else if (type == ImageType.Sliced && !picture.Border.IsZero)
            SlicedQuads.Add(list, world, rect, picture, pixelsPerUnitMultiplier, tint, clip);
        else
            QuadWriter.Add(list, world, preserveAspect ? Fitted(rect, picture) : rect, picture.Texture, picture.Region, tint, false, clip);
    }

    private Rect Fitted(in Rect rect, Sprite picture)
    {
        if (picture.width <= 0 || picture.height <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        var aspect = picture.width / picture.height;
        var size = rect.width / rect.height > aspect ? new Vector2(rect.height * aspect, rect.height) : new Vector2(rect.width, rect.width / aspect);
        var min = rect.min + (rect.size - size) * Node.Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
