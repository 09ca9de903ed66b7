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
        SoundEffects.Play(SoundEffect.Pickup);
        LevelScreen.UpdateTipText(t.id);
        ChangeGirdItem(tempPoint);
        MoveToFloor(tempPoint);
        if (animation != EffectAnimation.None) StartRoutine(gridProDict[userPoint].ShowEffectByID(animation));
    }

    /// <summary>Gives the treasure's effect; returns the effect animation to play, <see cref="EffectAnimation.None"/> for none.</summary>
    private int ApplyTreasure(Treasure t)
    {
        var gain = TreasureEffect.GainOf(t.type);
        if (gain == TreasureGain.Broken) throw new InvalidDataException($"Treasure {t.id} has effect type {t.type}, which has no key slot.");
        LevelScreen.Give(gain, TreasureEffect.Amount(t));
        return TreasureEffect.Animation(gain);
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
        SoundEffects.Play(SoundEffect.Door);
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
