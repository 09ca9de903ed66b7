using System.Numerics;
using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>The pieces the ads are built of, made from the engine's UI components.</summary>
internal static class AdWidgets
{
    private const float PictureHeight = 800;
    private static readonly Color Dim = new(0, 0, 0, 0.8f);
    private static readonly Color CloseBackground = new(0.15f, 0.15f, 0.15f, 0.9f);
    private static readonly Color TagOutline = new(0, 0, 0, 0.85f);

    // Room for the two characters at the overlay's 14 px floor down to an 800 × 600 window, where a layout pixel is
    // about half a screen pixel and a line takes 1.45 times the font's size.
    private static readonly Vector2 TagSize = new(66, 46);

    private const string TagText = "广告";

    public static Node Panel(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.AnchorMin = anchorMin;
        node.AnchorMax = anchorMax;
        node.SizeDelta = size;
        return node;
    }

    /// <summary>Draws the picture (as <see cref="AdPictureChoice"/> chooses it) over the node's rect; a picture that is not found draws nothing.</summary>
    public static Image Picture(Node node, string picture)
    {
        var sprite = AdPictureChoice.Load(picture);
        var image = new Image { sprite = sprite, color = sprite == null ? Color.Clear : Color.White };
        node.AddComponent(image);
        return image;
    }

    public static void Clickable(Node node, Action onClick) => node.AddComponent<Button>().onClick.AddListener(onClick);

    /// <summary>The "广告" mark in the top-left corner of <paramref name="ad"/>, which tells the player it is an advertisement.</summary>
    public static void Tag(Node ad)
    {
        var corner = new Vector2(0, 1);
        var tag = Panel(ad, "Tag", corner, corner, TagSize);
        tag.Pivot = corner;
        // Outlined rather than boxed: the mark adds no picture of its own over the banner's.
        // Read through the world's text table, as the templates' labels are, so that it speaks the game's language.
        var label = Label(tag, "Text", World.Current.Resources.TextTable?.Invoke(TagText) ?? TagText, 20);
        label.outlineColor = TagOutline;
    }

    /// <summary>A dimmed layer over the whole window that takes every click, with a close button in its top-right corner.</summary>
    public static Node Cover(Node parent, string name, Action onClose)
    {
        var cover = Panel(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero);
        cover.AddComponent(new Image { color = Dim });
        var close = Panel(cover, "CloseButton", Vector2.One, Vector2.One, new Vector2(96, 96));
        close.Pivot = Vector2.One;
        close.AnchoredPosition = new Vector2(-32, -32);
        close.AddComponent(new Image { color = CloseBackground });
        Clickable(close, onClose);
        Label(close, "Text", "X", 56);
        return cover;
    }

    /// <summary>The ad's picture in the middle of <paramref name="cover"/>, at its own aspect ratio, shrunk to fit a narrow window.</summary>
    public static Node CentredPicture(Node cover, string picture)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var node = Panel(cover, "Picture", centre, centre, Vector2.Zero);
        node.AddComponent<ScaleToFit>();
        var image = Picture(node, picture);
        if (image.sprite is { height: > 0 } sprite)
            node.SizeDelta = new Vector2(PictureHeight * sprite.width / sprite.height, PictureHeight);
        return node;
    }

    /// <summary>A centred white label filling its node, which takes no clicks.</summary>
    public static Text Label(Node parent, string name, string text, int fontSize)
    {
        var node = Panel(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero);
        var label = new Text { text = text, fontSize = fontSize, alignment = TextAnchor.MiddleCenter, color = Color.White };
        node.AddComponent(label);
        return label;
    }
}
