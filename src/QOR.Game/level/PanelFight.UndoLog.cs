using QOR;

/// <summary>
/// The tip log's record of undo: the lines of an action stay when it is taken back, and a line after them says so,
/// naming the action by its last line, so the log still reads true.
/// </summary>
public partial class PanelFight
{
    /// <summary>Where the next line of the tip log will begin, for an action to mark its lines by.</summary>
    public int TipLogMark => tipText.text.Length;

    /// <summary>Says the action whose lines span <paramref name="from"/> to <paramref name="to"/> (−1: the log's end) was taken back.</summary>
    public void SayUndone(int from, int to)
    {
        var log = tipText.text;
        var end = to < 0 || to > log.Length ? log.Length : to;
        var last = from < end ? log[from..end].Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() : null;
        AddTipLine(last == null ? GameTexts.UndoneStepInLog : GameTexts.Format(GameTexts.UndoneInLog, last));
    }
}
