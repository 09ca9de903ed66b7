using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The hero's values that the rules read and change. They are the save file's 32-bit numbers; a gain that would go
/// past their range stops at its end instead of wrapping round to the other sign.
/// </summary>
public readonly record struct Hero(int Hp, int Attack, int Defend, int Gold, int Strength, int Yellow, int Blue, int Red)
{
    public static Hero Of(User u) => new(u.hp, u.attack, u.defend, u.money, u.strength, u.yellowKey, u.blueKey, u.redKey);

    /// <summary>Writes the values into the hero record, leaving its id, name and cell as they are.</summary>
    public void CopyTo(User u) =>
        (u.hp, u.attack, u.defend, u.money, u.strength, u.yellowKey, u.blueKey, u.redKey) = (Hp, Attack, Defend, Gold, Strength, Yellow, Blue, Red);

    /// <summary>Keys of a key type; every type other than 1 (yellow) and 2 (blue) counts as red.</summary>
    public int Keys(int keyType) => keyType switch { 1 => Yellow, 2 => Blue, _ => Red };

    public Hero AddKeys(int keyType, long n) => keyType switch
    {
        1 => this with { Yellow = Sum(Yellow, n) },
        2 => this with { Blue = Sum(Blue, n) },
        _ => this with { Red = Sum(Red, n) },
    };

    /// <summary>The hero given <paramref name="amount"/> of <paramref name="gain"/>: keys of its colour or the amount to its value.</summary>
    public Hero Give(TreasureGain gain, long amount) => gain switch
    {
        TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey => AddKeys((int)gain, amount),
        TreasureGain.Defence => this with { Defend = Sum(Defend, amount) },
        TreasureGain.Attack => this with { Attack = Sum(Attack, amount) },
        TreasureGain.Hp => this with { Hp = Sum(Hp, amount) },
        TreasureGain.Strength => this with { Strength = Sum(Strength, amount) },
        _ => this,
    };

    public Hero AddGold(long gold) => this with { Gold = Sum(Gold, gold) };

    public Hero Spend(long strength) => this with { Strength = Sum(Strength, -strength) };

    /// <summary>True when every value is at least the other's: whatever the other hero can do, this one can.</summary>
    public bool AtLeast(in Hero o) =>
        Hp >= o.Hp && Attack >= o.Attack && Defend >= o.Defend && Gold >= o.Gold && Strength >= o.Strength
        && Yellow >= o.Yellow && Blue >= o.Blue && Red >= o.Red;

    public override string ToString() =>
        $"hp {Hp}, attack {Attack}, defence {Defend}, gold {Gold}, strength {Strength}, keys {Yellow}/{Blue}/{Red}";

    private static int Sum(int value, long change) => (int)Math.Clamp(value + change, int.MinValue, int.MaxValue);
}
