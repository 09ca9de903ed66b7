namespace Kiv.Util.Vo;

/// <summary>The native side's answer to saving an integer score.</summary>
public sealed class SaveScoreVo
{
    public string? status = "0";

    public string? info = "";
}
