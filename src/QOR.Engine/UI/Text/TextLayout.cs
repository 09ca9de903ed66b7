namespace QOR.Engine;

/// <summary>One character of a laid-out label: its glyph (when the font has it), colour and advance in layout pixels.</summary>
internal struct LaidChar
{
    public int CodePoint;
    public Color? Color;
    public float Advance;
    public bool HasGlyph;
    public FontGlyph Glyph;
}

/// <summary>One line of a laid-out label: characters [Start, End) and their width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// The characters and lines of one label, kept until the text, font, size or wrapping width changes, so that a
/// steady frame lays out nothing. Colour runs come from <see cref="RichText"/> when rich text is on.
/// </summary>
internal sealed class TextLayout
{
    private readonly ValueList<TextRun> _runs = new();
    private readonly ValueList<LaidChar> _chars = new();
    private readonly ValueList<TextLine> _lines = new();
    private string? _text;
    private Font? _font;
    private float _fontSize;
    private bool _richText;
    private float _wrapWidth = float.NaN;

    public ValueList<LaidChar> Chars => _chars;

    public ValueList<TextLine> Lines => _lines;

    /// <summary>Layout pixels per atlas pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Lays the text out again when anything it depends on changed; <paramref name="wrapWidth"/> is infinite for no wrapping.</summary>
    public void Update(string text, Font? font, float fontSize, bool richText, float wrapWidth)
    {
        var charsChanged = !ReferenceEquals(text, _text) || font != _font || fontSize != _fontSize || richText != _richText;
        if (!charsChanged && wrapWidth.Equals(_wrapWidth)) return;
        _text = text;
        _font = font;
        _fontSize = fontSize;
        _richText = richText;
        _wrapWidth = wrapWidth;
        if (charsChanged) ReadChars(text, font, fontSize, richText);
        BreakLines(wrapWidth);
    }

    private void ReadChars(string text, Font? font, float fontSize, bool richText)
    {
        _chars.Clear();
        Scale = font == null ? 0 : fontSize / font.size;
        if (font == null) return;
        if (richText) RichText.Parse(text, _runs);
        else
        {
            _runs.Clear();
            _runs.Add(new TextRun(text, 0, text.Length, null));
        }
        foreach (var run in _runs) ReadRun(run, font);
    }

    private void ReadRun(TextRun run, Font font)
    {
        var span = run.Span;
        for (var i = 0; i < span.Length; i++)
        {
            int c = span[i];
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1]))
                c = char.ConvertToUtf32(span[i], span[++i]);
            if (c == '\r') continue;
            var laid = new LaidChar { CodePoint = c, Color = run.Color };
            laid.HasGlyph = !LineBreaking.IsSpace(c) && font.TryGetGlyph(c, out laid.Glyph);
            laid.Advance = (laid.HasGlyph ? laid.Glyph.adv : font.spaceAdvance) * Scale;
            _chars.Add(laid);
        }
    }

    private void BreakLines(float width)
    {
        _lines.Clear();
        if (_chars.Count == 0) return;
        var start = 0;
        var x = 0f;
        var breakAt = -1;
        for (var i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            if (c.CodePoint == '\n')
            {
                EndLine(start, i);
                start = i + 1;
                x = 0;
                breakAt = -1;
                continue;
            }
            if (i > start && LineBreaking.CanBreakBetween(_chars[i - 1].CodePoint, c.CodePoint)) breakAt = i;
            if (x + c.Advance > width && i > start && !LineBreaking.IsSpace(c.CodePoint))
            {
                var end = breakAt > start ? breakAt : i;
                EndLine(start, end);
                start = end;
                breakAt = Rescan(start, i, out x);
            }
            x += c.Advance;
        }
        EndLine(start, _chars.Count);
    }

    // The pen position and last break opportunity of the characters carried over to a new line.
    private int Rescan(int start, int end, out float x)
    {
        x = 0;
        var breakAt = -1;
        for (var j = start; j < end; j++)
        {
            if (j > start && LineBreaking.CanBreakBetween(_chars[j - 1].CodePoint, _chars[j].CodePoint)) breakAt = j;
            x += _chars[j].Advance;
        }
        if (end > start && LineBreaking.CanBreakBetween(_chars[end - 1].CodePoint, _chars[end].CodePoint)) breakAt = end;
        return breakAt;
    }

    private void EndLine(int start, int end)
    {
        var last = end;
        while (last > start && LineBreaking.IsSpace(_chars[last - 1].CodePoint)) last--;
        var width = 0f;
        for (var j = start; j < last; j++) width += _chars[j].Advance;
        _lines.Add(new TextLine(start, end, width));
    }
}
