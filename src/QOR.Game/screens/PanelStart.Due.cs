/// <summary>The start screen is due every frame while the hero walks into the tower; otherwise only on input.</summary>
public partial class PanelStart
{
    public override double SecondsUntilDue => isMove ? 0 : double.PositiveInfinity;
}
