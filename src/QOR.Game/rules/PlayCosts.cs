namespace QOR.Rules;

/// <summary>What moving costs in strength. The stairs are paid once the hero stands on the other level.</summary>
public static class PlayCosts
{
    public const int Step = 1;
    public const int ClimbUp = 4;
    public const int ClimbDown = 2;
}
