using QOR.Rules;

namespace QOR.Manager;

/// <summary>A flight with the floor flyer: one command of the rules, committed and undone as any move is, the level set up anew.</summary>
public partial class FightContorl
{
    public void FlyTo(int level)
    {
        var outcome = Act(new FlyTo(level));
        if (outcome.Events is not [ChangedLevel]) return;
        StopAllRoutines();
        LevelScreen.ShowMask(false);
        LevelScreen.Init();
        LevelScreen.AddTipLine(GameTexts.Format(GameTexts.FlyerFlown, level));
    }
}
