namespace QOR.Engine;

/// <summary>
/// Where a line may wrap: after a space, and between CJK characters (which carry no spaces), but never before
/// closing punctuation nor after opening punctuation.
/// </summary>
internal static class LineBreaking
{
    private const string Closing = ",.!?;:)]}%，。、；：！？）」』】》〉”’…·～";
    private const string Opening = "([{（「『【《〈“‘";

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    public static bool CanBreakBetween(int previous, int current)
    {
        if (IsSpace(current) || IsIn(Closing, current) || IsIn(Opening, previous)) return false;
        return IsSpace(previous) || IsCjk(previous) || IsCjk(current);
    }

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    private static bool IsIn(string set, int c) => c <= char.MaxValue && set.Contains((char)c);
}
