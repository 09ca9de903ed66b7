/// <summary>
/// A cell is due again when its picture turns (a hero or a monster), and otherwise only when other frames change what
/// it shows: its damage number follows the hero's values, which change only in frames that run anyway.
/// </summary>
public partial class GridPro
{
    public override double SecondsUntilDue => isUserOrEnemy ? Math.Max(0, FrameSeconds - timer) : double.PositiveInfinity;
}
