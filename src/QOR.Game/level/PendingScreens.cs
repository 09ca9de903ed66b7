using QOR.View;

// Temporary stand-ins for the start screen, shop, defeat panel and monster manual, with only what level play calls.

public class PanelStart : BaseWindow
{
    public PanelStart()
    {
        resident = true;
        scenesType = ScenesType.Enter;
    }
}

public class PanelLose : BaseWindow
{
}

public class PanelStore : BaseWindow
{
    public PanelFight? panelFight;
}

public class PanelEnemyIllustrations : BaseWindow
{
    public int[] enemyIDs = [];

    public void InitPanelEnemyIllustrations(int[] enemyIDArr) => enemyIDs = enemyIDArr;
}
