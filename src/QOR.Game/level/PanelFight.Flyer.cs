using QOR;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

/// <summary>
/// The level screen's way to the floor flyer: G or the flyer button opens its panel, in a tower that places the
/// flyer, once it is held. The button is there only in such a tower.
/// </summary>
public partial class PanelFight
{
    private QOR.Engine.Node? flyButton;

    private void ShowFlyButton()
    {
        flyButton ??= View.GetNode("Up/FlyButton");
        var offered = FightContorl.Instance.Rules.FlyerCells.Count > 0;
        if (flyButton.ActiveSelf != offered) flyButton.SetActive(offered);
    }

    private static void OpenFlyer()
    {
        var controller = FightContorl.Instance;
        if (controller.Rules.FlyerCells.Count == 0) return;
        if (!FloorFlyer.IsHeld(controller.Rules, controller.State)) Notice.Show(GameTexts.FlyerNotHeld);
        else WindowManager.Instance.Open<PanelFlyer>(false);
    }
}
