namespace QOR.Manager;

/// <summary>The top's stairs: "继续探索!" in the tip log, then (outside classic mode) the summit panel.</summary>
public partial class FightContorl
{
    private void ShowAtTop()
    {
        LevelScreen.UpdateTipText(TipMessages.KeepExploring);
        PanelSummit.OpenForPlay();
    }
}
