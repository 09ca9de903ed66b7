using QOR.Engine;
using QOR.Rules;

/// <summary>
/// The HUD's stats. The Show operations change what is shown only: play's events bring the HUD to the state the
/// rules already committed, in the order the player sees it happen. The Update operations change a stat outside the
/// rules: shown and saved at once (an amount of 0 still rewrites the hero file).
/// </summary>
public partial class PanelFight
{
    public void UpdateHp(int _hp) => Update(() => ShowHp(_hp), h => h.Give(TreasureGain.Hp, _hp));

    public void UpdateAttack(int _attack) => Update(() => ShowAttack(_attack), h => h.Give(TreasureGain.Attack, _attack));

    public void UpdateDefend(int _defend) => Update(() => ShowDefend(_defend), h => h.Give(TreasureGain.Defence, _defend));

    public void UpdateMoney(int _money) => Update(() => ShowMoney(_money), h => h.AddGold(_money));

    public void UpdateStrength(int _strength) => Update(() => ShowStrength(_strength), h => h.Give(TreasureGain.Strength, _strength));

    /// <summary>Adds a signed amount to the count of one key colour (1 yellow, 2 blue, 3 red).</summary>
    public void UpdateKeyCount(int keyType, int count) => Update(() => ShowKeyCount(keyType, count), h => h.AddKeys(keyType, count));

    public void ShowHp(int amount) => hp = Shown(hp, amount, hpText);

    public void ShowAttack(int amount) => attack = Shown(attack, amount, attackText);

    public void ShowDefend(int amount) => defend = Shown(defend, amount, defendText);

    public void ShowMoney(int amount) => money = Shown(money, amount, moneyText);

    public void ShowStrength(int amount) => strength = Shown(strength, amount, strengthText);

    public void ShowKeyCount(int keyType, int amount) => keyCount[keyType - 1] = Shown(keyCount[keyType - 1], amount, keyText[keyType - 1]);

    /// <summary>Shows what a treasure or an offer gave: a key of its colour, or the amount to its value.</summary>
    public void ShowGive(TreasureGain gain, int amount)
    {
        switch (gain)
        {
            case TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey: ShowKeyCount((int)gain, amount); break;
            case TreasureGain.Defence: ShowDefend(amount); break;
            case TreasureGain.Attack: ShowAttack(amount); break;
            case TreasureGain.Hp: ShowHp(amount); break;
            case TreasureGain.Strength: ShowStrength(amount); break;
        }
    }

    public bool CanOpenDoor(int doorType) => keyCount[doorType - 1] > 0;

    private void Update(Action show, Func<Hero, Hero> change)
    {
        show();
        Controller.ChangeHero(change);
    }

    private static int Shown(int shown, int amount, Text label)
    {
        shown += amount;
        label.text = Show(shown);
        return shown;
    }
}
