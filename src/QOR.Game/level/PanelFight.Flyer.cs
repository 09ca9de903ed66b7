using QOR;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

/// <summary>The level screen's way to the floor flyer: G opens its panel, in a tower that places the flyer, once it is held.</summary>
public partial class PanelFight
{
    private static void OpenFlyer()
    {
        var controller = FightContorl.Instance;
        if (controller.Rules.FlyerCells.Count == 0) return;
        if (!FloorFlyer.IsHeld(controller.Rules, controller.State)) Notice.Show(GameTexts.FlyerNotHeld);
        else WindowManager.Instance.Open<PanelFlyer>(false);
    }
}
