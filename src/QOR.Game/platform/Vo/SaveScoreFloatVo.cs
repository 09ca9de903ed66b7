namespace Kiv.Util.Vo;

/// <summary>The native side's answer to saving a decimal score.</summary>
public sealed class SaveScoreFloatVo
{
    public string? status = "0";

    public string? info = "";
}
