using QOR.Data;
using QOR.Engine;
using QOR.Manager;

/// <summary>Stat changes: a signed amount goes to the shown value and its label, and to the hero store, which saves.</summary>
public partial class PanelFight
{
    public void UpdateHp(int _hp) => hp = Change(hp, _hp, UserInfo.Instance.AddCurrentHp, UserInfo.Instance.SubCurrentHp, hpText);

    public void UpdateAttack(int _attack) => attack = Change(attack, _attack, UserInfo.Instance.AddAttack, UserInfo.Instance.SubAttack, attackText);

    public void UpdateDefend(int _defend) => defend = Change(defend, _defend, UserInfo.Instance.AddDefend, UserInfo.Instance.SubDefend, defendText);

    public void UpdateMoney(int _money) => money = Change(money, _money, UserInfo.Instance.AddGold, UserInfo.Instance.SubGold, moneyText);

    public void UpdateStrength(int _strength) =>
        strength = Change(strength, _strength, UserInfo.Instance.AddStrength, UserInfo.Instance.SubStrength, strengthText);

    /// <summary>Adds a signed amount to the count of one key colour (1 yellow, 2 blue, 3 red).</summary>
    public void UpdateKeyCount(int keyType, int count)
    {
        var slot = keyType - 1;
        keyCount[slot] = Change(keyCount[slot], count, d => UserInfo.Instance.AddKey(keyType, d), d => UserInfo.Instance.SubKey(keyType, d), keyText[slot]);
    }

    /// <summary>Gives the hero what a treasure or an offer gives: a key of its colour, or the amount to its value.</summary>
    public void Give(TreasureGain gain, int amount)
    {
        switch (gain)
        {
            case TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey: UpdateKeyCount((int)gain, amount); break;
            case TreasureGain.Defence: UpdateDefend(amount); break;
            case TreasureGain.Attack: UpdateAttack(amount); break;
            case TreasureGain.Hp: UpdateHp(amount); break;
            case TreasureGain.Strength: UpdateStrength(amount); break;
        }
    }

    public bool CanOpenDoor(int doorType) => keyCount[doorType - 1] > 0;

    // An amount of 0 still goes through the store, which rewrites the hero file.
    private static int Change(int shown, int amount, Action<int> add, Action<int> sub, Text label)
    {
        shown += amount;
        if (amount > 0) add(amount);
        else sub(-amount);
        label.text = Show(shown);
        return shown;
    }
}
