namespace Kiv.Util.Vo;

/// <summary>The native side's answer to start-up.</summary>
public sealed class InitOverVo
{
    public int num;

    public string? language;
}
