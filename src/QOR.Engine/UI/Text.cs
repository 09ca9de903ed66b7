using System.Numerics;

namespace QOR.Engine;

public enum HorizontalWrapMode
{
    /// <summary>Lines wrap at the rect's width: by word for Latin text, by character for CJK.</summary>
    Wrap,

    /// <summary>Lines run past the rect; only '\n' breaks them.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit wholly in the rect's height are left out.</summary>
    Truncate,

    /// <summary>All lines are drawn, past the rect if need be.</summary>
    Overflow,
}

/// <summary>
/// A text label drawn from a bitmap <see cref="Font"/> (the world's default font, "Font/qor", unless one is set),
/// with colour tags when <see cref="supportRichText"/> is on. <see cref="fontSize"/> is the line's pixel size in
/// layout pixels; lines are spaced by the font's line height at that size times <see cref="lineSpacing"/>.
/// A character the font lacks takes the room of a space.
/// </summary>
public sealed class Text : Graphic
{
    private TextLayout _layout = new();
    private (FitKey Key, float Size)? _fit;

    public Text()
    {
        raycastTarget = false;
        color = Color.FromBytes(50, 50, 50);
    }

    public string text = "";

    public int fontSize = 14;

    /// <summary>The font to draw with; null for the world's default font.</summary>
    public Font? font;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    public bool supportRichText = true;

    public float lineSpacing = 1;

    /// <summary>A border drawn around every glyph, for small labels over busy pictures; none while fully transparent.</summary>
    public Color outlineColor = Color.Clear;

    /// <summary>How far the outline reaches beyond the glyphs, layout pixels.</summary>
    public float outlineSize = 2;

    /// <summary>
    /// The colour behind the label, when it is known: a colour tag's colour too close to it is drawn lightened or
    /// darkened to a readable contrast (<see cref="ColorContrast.Readable"/>), keeping its hue. Clear (the default)
    /// leaves tag colours as they are.
    /// </summary>
    public Color readableOn = Color.Clear;

    /// <summary>
    /// The contrast a tag colour is brought to against <see cref="readableOn"/>. Small glyphs are drawn mostly of
    /// their soft edges, which show less than the colour itself, so a label of small text asks for more than
    /// <see cref="ColorContrast.Readable"/> to be read as well as that.
    /// </summary>
    public float readableRatio = ColorContrast.Readable;

    /// <summary>
    /// This label's own floor for its drawn size on the screen, pixels, above the canvas's: short labels of digits,
    /// whose glyphs are much shorter than the font's size, use it to stay as legible as the letters elsewhere.
    /// </summary>
    public float minimumPixels;

    /// <summary>
    /// Leaves out lines that the clipping mask would show only in part, so a scrolled log shows whole lines and a
    /// clean edge instead of the halves of letters.
    /// </summary>
    public bool wholeLinesInClip;

    /// <summary>
    /// Shrinks the drawn size, down to the canvas's floor, until the widest line fits the rect's width unwrapped: for
    /// a short label on a small button whose text is longer in another language.
    /// </summary>
    public bool bestFit;

    private (string Text, float Width, float Size, float Lowest, float Fitted) _bestFit;

    private Dictionary<Color, Color>? _readableColours;

    /// <summary>The height all lines of the text take at the rect's current width.</summary>
    public float preferredHeight => PreferredHeightAt(RectLayout.LocalRect(Node).width);

    /// <summary>The width of the widest line, laid out without wrapping.</summary>
    public float preferredWidth => WidestLine(drawnFontSize);

    private float WidestLine(float size)
    {
        var f = ResolvedFont();
        if (f == null) return 0;
        var unwrapped = new TextLayout();
        unwrapped.Update(text ?? "", f, size, supportRichText, float.PositiveInfinity);
        return Widest(unwrapped);
    }

    /// <summary>The number of lines at the rect's current width.</summary>
    public int lineCount => LayOut(RectLayout.LocalRect(Node).width, drawnFontSize)?.Lines.Count ?? 0;

    /// <summary>
    /// The number of lines drawn: all of them, or those that fit wholly in the rect's height when the text is
    /// truncated there.
    /// </summary>
    public int drawnLineCount
    {
        get
        {
            var rect = RectLayout.LocalRect(Node);
            var layout = LayOut(rect.width, drawnFontSize);
            return layout == null ? 0 : VisibleLines(layout, rect.height);
        }
    }

    /// <summary>
    /// The size the label is drawn at, layout pixels: <see cref="fontSize"/> grown by the world's
    /// <see cref="UiSystem.TextScale"/> as far as the label still fits its rect (<see cref="ScaledFontSize"/>), or
    /// larger where that would come out under its canvas scaler's <see cref="CanvasScaler.minimumTextPixels"/> on the
    /// screen.
    /// </summary>
    public float drawnFontSize => DrawnFontSize(RectLayout.WorldMatrix(Node), RectLayout.LocalRect(Node).width);

    /// <summary>The height of the drawn size on the screen, pixels.</summary>
    public float pixelSize => drawnFontSize * ScreenScale(RectLayout.WorldMatrix(Node));

    internal float PreferredHeightAt(float width)
    {
        var layout = LayOut(width, drawnFontSize);
        return layout == null ? 0 : layout.Lines.Count * LineStep(layout);
    }

    protected internal override void OnCloned()
    {
        _layout = new TextLayout();
        _readableColours = null;
        _fit = null;
        _bestFit = default;
    }

    internal override void Draw(DrawList list, in Matrix3x2 world, in Rect rect, in Rect clip)
    {
        var layout = LayOut(rect.width, DrawnFontSize(world, rect.width));
        if (layout == null || layout.Lines.Count == 0) return;
        var step = LineStep(layout);
        var lines = layout.Lines;
        var visible = VisibleLines(layout, rect.height);
        var block = visible * step;
        var top = rect.y + block + (rect.height - block) * alignment.Vertical();
        for (var k = 0; k < visible; k++)
        {
            if (wholeLinesInClip && !WhollyInside(world, rect.x, top - k * step, step, clip)) continue;
            var pen = rect.x + (rect.width - lines[k].Width) * alignment.Horizontal();
            if (outlineColor.a > 0) DrawOutline(list, world, layout, lines[k], pen, top - k * step, clip);
            DrawLine(list, world, layout, lines[k], pen, top - k * step, clip, null);
        }
    }

    // Whether a line's band, from its top down one line step, lies within the clip's height on the screen.
    private static bool WhollyInside(in Matrix3x2 world, float x, float lineTop, float step, in Rect clip)
    {
        const float Slack = 0.5f;
        var (a, b) = (Vector2.Transform(new Vector2(x, lineTop), world).Y, Vector2.Transform(new Vector2(x, lineTop - step), world).Y);
        return Math.Min(a, b) >= clip.y - Slack && Math.Max(a, b) <= clip.yMax + Slack;
    }

    // The line drawn in the outline colour eight times around its place, under the line itself.
    private void DrawOutline(DrawList list, in Matrix3x2 world, TextLayout layout, TextLine line, float pen, float lineTop, in Rect clip)
    {
        var tint = outlineColor * new Color(1, 1, 1, DrawColor.a);
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) DrawLine(list, world, layout, line, pen + dx * outlineSize, lineTop + dy * outlineSize, clip, tint);
    }

    private void DrawLine(DrawList list, in Matrix3x2 world, TextLayout layout, TextLine line, float pen, float lineTop, in Rect clip, Color? only)
    {
        var chars = layout.Chars;
        var pages = ResolvedFont()!.Pages;
        var scale = layout.Scale;
        var tint = DrawColor;
        for (var j = line.Start; j < line.End; j++)
        {
            var c = chars[j];
            if (c.HasGlyph && c.Glyph.p >= 0 && c.Glyph.p < pages.Count && pages[c.Glyph.p] is { } page)
            {
                var g = c.Glyph;
                var local = new Rect(pen + g.ox * scale, lineTop - (g.oy + g.h) * scale, g.w * scale, g.h * scale);
                var colour = only ?? (c.Color is { } run ? TagColour(run) * stateTint : tint);
                QuadWriter.Add(list, world, local, page, new Rect(g.x, g.y, g.w, g.h), colour, true, clip);
            }
            pen += c.Advance;
        }
    }

    // A tag's colour as drawn: faded with the label, and made readable on the background when that is known.
    private Color TagColour(Color run)
    {
        if (readableOn.a > 0)
        {
            _readableColours ??= new Dictionary<Color, Color>();
            if (!_readableColours.TryGetValue(run, out var readable))
                _readableColours[run] = readable = ColorContrast.AtLeast(run, readableOn, readableRatio);
            run = readable;
        }
        return run with { a = run.a * color.a };
    }

    private float LineStep(TextLayout layout) => ResolvedFont()!.lineHeight * layout.Scale * lineSpacing;

    private int VisibleLines(TextLayout layout, float height) => verticalOverflow == VerticalWrapMode.Truncate
        ? Math.Min(layout.Lines.Count, (int)((height + 0.01f) / LineStep(layout)))
        : layout.Lines.Count;

    private float DrawnFontSize(in Matrix3x2 world, float width)
    {
        var floor = MathF.Max(CanvasFloor(), minimumPixels);
        var scale = ScreenScale(world);
        var lowest = floor > 0 && scale > 0 ? floor / scale : 0;
        var size = MathF.Max(ScaledFontSize(), lowest);
        return bestFit ? Fitted(size, lowest, width) : size;
    }

    // The size at which the widest line fits the width, in half-pixel steps so rounding never tips it over; kept
    // while the text, width, size and floor stay the same, as a label is drawn every frame.
    private float Fitted(float size, float lowest, float width)
    {
        var current = text ?? "";
        if (_bestFit.Fitted > 0 && _bestFit.Text == current && _bestFit.Width == width && _bestFit.Size == size && _bestFit.Lowest == lowest) return _bestFit.Fitted;
        var widest = WidestLine(size);
        var fitted = widest > width && widest > 0 ? MathF.Max(lowest, MathF.Floor(size * width / widest * 2) / 2) : size;
        _bestFit = (current, width, size, lowest, fitted);
        return fitted;
    }

    /// <summary>
    /// <see cref="fontSize"/> times the world's text scale, or the largest size between the two at which the label
    /// still keeps to its place: its lines no taller than the rect (or than they were at <see cref="fontSize"/>, for
    /// a label whose lines may run past it), none unless a content size fitter sizes the rect to them; its lines
    /// no wider than nine tenths of the rect (or than they were), so a grown label keeps a margin. Found again only
    /// when the text, the rect or the scale changed.
    /// </summary>
    private float ScaledFontSize()
    {
        var scale = UiSystem.Of(this).TextScale;
        if (scale <= 1) return fontSize;
        var rect = RectLayout.LocalRect(Node);
        var key = new FitKey(text ?? "", rect.width, rect.height, fontSize, scale);
        if (_fit is { } fit && fit.Key == key) return fit.Size;
        var size = LargestFitting(rect, scale);
        _fit = (key, size);
        return size;
    }

    private float LargestFitting(in Rect rect, float scale)
    {
        if (LayOut(rect.width, fontSize) is not { } layout) return fontSize;
        var room = new Vector2(MathF.Max(0.9f * rect.width, Widest(layout)), verticalOverflow == VerticalWrapMode.Truncate
            ? rect.height
            : MathF.Max(rect.height, layout.Lines.Count * LineStep(layout)));
        var step = MathF.Max(1, fontSize * 0.05f);
        for (var size = fontSize * scale; size > fontSize; size -= step)
            if (Fits(rect.width, size, room)) return size;
        return fontSize;
    }

    private bool Fits(float width, float size, Vector2 room)
    {
        if (LayOut(width, size) is not { } layout) return true;
        if (!SizedToLines() && layout.Lines.Count * LineStep(layout) > room.Y + 0.01f) return false;
        return Widest(layout) <= room.X + 0.01f;
    }

    private static float Widest(TextLayout layout)
    {
        var widest = 0f;
        foreach (var line in layout.Lines) widest = MathF.Max(widest, line.Width);
        return widest;
    }

    // A content size fitter on the label or on the node it is stretched over gives it the height of its lines.
    private bool SizedToLines() =>
        Node.GetComponent<ContentSizeFitter>() != null || Node.Parent?.GetComponent<ContentSizeFitter>() != null;

    private readonly record struct FitKey(string Text, float Width, float Height, int FontSize, float Scale);

    // Screen pixels per layout pixel along the label's vertical axis.
    private static float ScreenScale(in Matrix3x2 world) => new Vector2(world.M21, world.M22).Length();

    private float CanvasFloor()
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        return root.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.minimumTextPixels : 0;
    }

    private TextLayout? LayOut(float width, float size)
    {
        var f = ResolvedFont();
        if (f == null) return null;
        var wrapWidth = horizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;
        _layout.Update(text ?? "", f, size, supportRichText, wrapWidth);
        return _layout;
    }

    private Font? ResolvedFont() => font ?? UiSystem.Of(this).DefaultFont;
}
