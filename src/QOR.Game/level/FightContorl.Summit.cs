namespace QOR.Manager;

/// <summary>The top's stairs: the specified line, then (outside classic mode) the summit panel.</summary>
public partial class FightContorl
{
    private void ShowAtTop()
    {
        LevelScreen.UpdateTipText(TipMessages.KeepExploring);
        PanelSummit.OpenForPlay();
    }
}
