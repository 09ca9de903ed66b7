using QOR.Engine;

/// <summary>A right click on the level's cells drops the plan's last tap.</summary>
public sealed class PlanRightClick : Component, IRightClickHandler
{
    public PanelFight? screen;

    public void OnRightClick() => screen?.DropLastPlannedTap();
}
