using QOR.Engine;

namespace QOR.Soak;

/// <summary>
/// How far the random play got, counted from the lines the platform-services facade logs for each moment of play:
/// runs started (continued or new), taps and presses that moved, battles and defeats.
/// </summary>
internal sealed class PlayTally : ILogSink
{
    public int Runs { get; private set; }

    public int Moves { get; private set; }

    public int Battles { get; private set; }

    public int Defeats { get; private set; }

    public void Write(string line)
    {
        if (!line.StartsWith("编辑器：", StringComparison.Ordinal)) return;
        if (Starts(line, "编辑器：开始游戏") || Starts(line, "编辑器：重置游戏")) Runs++;
        else if (Starts(line, "编辑器：方向键点击：")) Moves++;
        else if (Starts(line, "编辑器：显示战斗面板")) Battles++;
        else if (Starts(line, "编辑器：显示失败面板")) Defeats++;
    }

    public override string ToString() => $"{Runs} runs, {Moves} move reports, {Battles} battles, {Defeats} defeats";

    private static bool Starts(string line, string prefix) => line.StartsWith(prefix, StringComparison.Ordinal);
}
