namespace QOR.Engine;

/// <summary>A stretch of a label's text drawn in one colour: <see cref="Color"/> null means the label's own colour.</summary>
public readonly record struct TextRun(string Source, int Start, int Length, Color? Color)
{
    public string Text => Source.Substring(Start, Length);

    public ReadOnlySpan<char> Span => Source.AsSpan(Start, Length);
}
