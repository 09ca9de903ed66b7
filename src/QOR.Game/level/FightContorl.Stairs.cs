using Kiv.Util;
using QOR.Engine;

namespace QOR.Manager;

/// <summary>The stairs between levels. Level 6 is the top; the new level is set up before the climb is paid for.</summary>
public partial class FightContorl
{
    private const int TopCheckpoint = 6;

    /// <summary>The strength the stairs up and down cost, paid once the new level is set up.</summary>
    public const int ClimbUpStrength = 4;
    public const int ClimbDownStrength = 2;

    private void MoveToNextLevel()
    {
        if (checkpointNum == TopCheckpoint)
        {
            LevelScreen.UpdateTipText(TipMessages.KeepExploring);
            return;
        }
        var next = checkpointNum + 1;
        Prefs.SetInt("CurrentCheckpoint", next);
        Prefs.SetInt("IsNextLevel", 1);
        if (next > Prefs.GetInt("MaxCheckpoint", 1))
        {
            Prefs.SetInt("MaxCheckpoint", next);
            GcFacade.Instance.SaveRank("RankQOR", next, null);
        }
        LevelScreen.Init();
        LevelScreen.UpdateStrength(-ClimbUpStrength);
    }

    private void MoveToPreviousLevel()
    {
        Prefs.SetInt("CurrentCheckpoint", checkpointNum - 1);
        Prefs.SetInt("IsNextLevel", -1);
        LevelScreen.Init();
        LevelScreen.UpdateStrength(-ClimbDownStrength);
    }
}
