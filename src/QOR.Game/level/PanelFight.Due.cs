/// <summary>
/// The level panel is due every frame while a direction key is held or a press is kept; otherwise its keys are input,
/// and what it follows (undo, strength, classic mode) changes only in frames that run anyway.
/// </summary>
public partial class PanelFight
{
    public override double SecondsUntilDue => IsKeyWalking ? 0 : double.PositiveInfinity;
}
