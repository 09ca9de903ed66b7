namespace Kiv.Util.Vo;

/// <summary>The native side's answer to showing a leaderboard.</summary>
public sealed class RankShowVo
{
    public string? name;
}
