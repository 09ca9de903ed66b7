using Kiv.Util;
using QOR.Data;
using QOR.Tool;
using QOR.View;

namespace QOR.Manager;

/// <summary>What treasures, monsters, doors and the merchant do when the hero steps onto them.</summary>
public partial class FightContorl
{
    private void MoveToTreasure(Point tempPoint)
    {
        var t = ConfigData.Instance.GetOneTreasureByID(gridItemDict[tempPoint].id);
        var animation = ApplyTreasure(t);
        LevelScreen.UpdateTipText(t.id);
        ChangeGirdItem(tempPoint);
        MoveToFloor(tempPoint);
        if (animation != 0) StartRoutine(gridProDict[userPoint].ShowEffectByID(animation));
    }

    /// <summary>Gives the treasure's effect; returns the effect animation to play, 0 for none.</summary>
    private int ApplyTreasure(Treasure t)
    {
        switch (t.type)
        {
            case <= 3: LevelScreen.UpdateKeyCount(t.type, 1); return 0;
            case 4 or 8: LevelScreen.UpdateDefend(t.defend); return 11;
            case 5 or 7: LevelScreen.UpdateAttack(t.attack); return 12;
            case 6: LevelScreen.UpdateHp(t.hp); return 14;
            case 9: LevelScreen.UpdateStrength(t.strength); return 13;
            default: return 0;
        }
    }

    /// <summary>
    /// The battle is settled here: a monster the hero cannot beat is refused; otherwise the battle window replays it
    /// while the monster is already gone and the hero already stands on its cell.
    /// </summary>
    private void MoveToEnemy(Point tempPoint)
    {
        var e = ConfigData.Instance.GetOneEnemyByID(gridItemDict[tempPoint].id);
        var refusal = BattleOdds.Refusal(UserInfo.Instance.GetCurrentUser(), e);
        if (refusal != 0)
        {
            LevelScreen.UpdateTipText(refusal);
            return;
        }
        LevelScreen.UpdateTipText(e.id);
        var fight = WindowManager.Instance.Open<Fight>(false);
        GcFacade.Instance.QorShowFightPanel();
        fight.InitFight(gridItemDict[tempPoint]);
        UpdateEnemyCountDict(-e.id);
        ChangeGirdItem(tempPoint);
        MoveToFloor(tempPoint);
    }

    private void MoveToDoor(Point tempPoint)
    {
        var d = ConfigData.Instance.GetOneDoorByID(gridItemDict[tempPoint].id);
        if (!LevelScreen.CanOpenDoor(d.type)) return;
        LevelScreen.UpdateKeyCount(d.type, -1);
        ChangeGirdItem(tempPoint);
        MoveToFloor(tempPoint);
    }

    /// <summary>The shop opens; the hero stays where he is and spends nothing.</summary>
    private void MoveToNpc()
    {
        var store = WindowManager.Instance.Open<PanelStore>(false);
        store.panelFight = LevelScreen;
    }
}
