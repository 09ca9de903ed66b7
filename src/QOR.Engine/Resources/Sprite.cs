namespace QOR.Engine;

/// <summary>A picture to draw: a region of a texture (pixels, top-left origin) and its nine-slice border.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture)
        : this(name, texture, new Rect(0, 0, texture.Width, texture.Height), default)
    {
    }

    public Sprite(string name, Texture texture, Rect region, SliceBorder border)
    {
        this.name = name;
        Texture = texture;
        Region = region;
        Border = border;
    }

    /// <summary>The resource path it was loaded from, or its file name.</summary>
    public string name { get; }

    public Texture Texture { get; }

    public Rect Region { get; }

    /// <summary>Nine-slice border in texture pixels; zero for a plain picture.</summary>
    public SliceBorder Border { get; }

    public float width => Region.width;

    public float height => Region.height;

    public override string ToString() => name;
}

/// <summary>Widths of the four edges of a nine-slice picture, in texture pixels.</summary>
public readonly record struct SliceBorder(float left, float bottom, float right, float top)
{
    public bool IsZero => left == 0 && bottom == 0 && right == 0 && top == 0;
}
