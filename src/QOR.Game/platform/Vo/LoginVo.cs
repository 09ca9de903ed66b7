namespace Kiv.Util.Vo;

/// <summary>The native side's answer to a login: the player's id on the platform.</summary>
public sealed class LoginVo
{
    public string? openID;
}
