/*
 * Finds colour tags first, pairs them second and cuts the text last, because whether an opening
 * tag counts depends on a closing tag further on. FindTags lists the well-formed tags in text
 * order, MatchTags marks those that form pairs, and Parse walks the list with a stack of colours,
 * handing the text between marked tags to Append. Runs point into the source string by start and
 * length.
 */
namespace QOR.Engine;

/// <summary>
/// Splits a label's text into colour runs by its colour tags: <c>&lt;color=NAME&gt;</c> or
/// <c>&lt;color=#RRGGBB[AA]&gt;</c> … <c>&lt;/color&gt;</c>, nested, names as <see cref="ColorNames"/> knows them.
/// A tag that is unknown, malformed, unclosed or closes nothing stays in the text as plain characters.
/// </summary>
public static class RichText
{
    private const string Close = "</color>";
    private const string OpenPrefix = "<color=";

    public static List<TextRun> Parse(string text)
    {
        var runs = new ValueList<TextRun>();
        Parse(text, runs);
        var list = new List<TextRun>(runs.Count);
        foreach (var run in runs) list.Add(run);
        return list;
    }

    /// <summary>Replaces the contents of <paramref name="runs"/> with the runs of <paramref name="text"/>.</summary>
    internal static void Parse(string text, ValueList<TextRun> runs)
    {
        runs.Clear();
        // Most labels (numbers, names) hold no tag: one plain run, nothing allocated for a label that changes often.
        if (!text.Contains('<'))
        {
            if (text.Length > 0) runs.Add(new TextRun(text, 0, text.Length, null));
            return;
        }
        var tags = FindTags(text);
        MatchTags(tags);
        var colours = new Stack<Color>();
        var at = 0;
        foreach (var tag in tags)
        {
            // An unmatched tag leaves "at" where it is, so its characters fall into the next
            // stretch appended.
            if (!tag.Matched) continue;
            Append(runs, text, at, tag.Start - at, colours);
            // Matched tags nest properly, so the stack holds a colour whenever a matched closing
            // tag comes up.
            if (tag.IsClose) colours.Pop();
            else colours.Push(tag.Color);
            // In "a<color=red>b</color>c" the tags start at 1 and 13 with lengths 11 and 8, giving
            // runs at 0, 12 and 21, one character each.
            at = tag.Start + tag.Length;
        }
        Append(runs, text, at, text.Length - at, colours);
    }

    private static void Append(ValueList<TextRun> runs, string text, int start, int length, Stack<Color> colours)
    {
        if (length <= 0) return;
        Color? colour = colours.Count > 0 ? colours.Peek() : null;
        if (runs.Count > 0 && runs[runs.Count - 1] is var last && last.Color == colour && last.Start + last.Length == start)
            runs[runs.Count - 1] = last with { Length = last.Length + length };
        else
            runs.Add(new TextRun(text, start, length, colour));
    }

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        // The search resumes one character on, so a failed tag cannot hide a later one:
        // "<color=<color=red>" yields the tag at 7.
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            var rest = text.AsSpan(i);
            if (rest.StartsWith(Close, StringComparison.OrdinalIgnoreCase))
                tags.Add(new Tag(i, Close.Length, true, default));
            else if (TryOpenTag(rest, out var length, out var colour))
                tags.Add(new Tag(i, length, false, colour));
        }
        return tags;
    }

    private static bool TryOpenTag(ReadOnlySpan<char> rest, out int length, out Color colour)
    {
        length = 0;
        colour = default;
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        var end = rest.IndexOf('>');
        if (end < 0) return false;
        var value = rest[OpenPrefix.Length..end];
        // The length check keeps a lone quote, which is both first and last character, from being
        // sliced with an end before its start.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (!ColorNames.TryParse(value, out colour)) return false;
        length = end + 1;
        return true;
    }

    /// <summary>
    /// A closing tag takes the nearest opening one still free: in
    /// "&lt;color=red&gt;a&lt;color=blue&gt;b&lt;/color&gt;" blue is matched and red stays as text.
    /// </summary>
    private static void MatchTags(List<Tag> tags)
    {
        var open = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (!tags[i].IsClose) open.Push(i);
            else if (open.Count > 0)
            {
                tags[open.Pop()].Matched = true;
                tags[i].Matched = true;
            }
        }
    }

    /// <summary>
    /// A class, so that MatchTags can set Matched through the list's indexer on the very objects
    /// Parse reads.
    /// </summary>
    private sealed class Tag(int start, int length, bool isClose, Color color)
    {
        public int Start { get; } = start;
        public int Length { get; } = length;
        public bool IsClose { get; } = isClose;
        public Color Color { get; } = color;
        public bool Matched { get; set; }
    }
}
