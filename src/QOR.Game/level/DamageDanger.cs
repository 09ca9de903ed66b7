using QOR.Data;
using QOR.Engine;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// How dangerous a battle is against the hero's hit points now, as a colour: green when it costs nothing, white below
/// a third of them, yellow below two thirds, orange below all, red when the battle would be refused.
/// </summary>
public static class DamageDanger
{
    public static readonly Color Harmless = Color.FromBytes(0x6E, 0xE0, 0x6E);
    public static readonly Color Light = Color.White;
    public static readonly Color Serious = Color.FromBytes(0xFF, 0xE1, 0x4D);
    public static readonly Color Grave = Color.FromBytes(0xFF, 0x9A, 0x3C);
    public static readonly Color Refused = Color.FromBytes(0xFF, 0x4D, 0x4D);

    public static Color Of(User hero, Enemy enemy)
    {
        if (BattleOdds.Refusal(hero, enemy) != 0 || BattleOdds.Loss(hero, enemy) is not { } loss) return Refused;
        if (loss == 0) return Harmless;
        if (3 * (Int128)loss < hero.hp) return Light;
        if (3 * (Int128)loss < 2L * hero.hp) return Serious;
        return Grave;
    }
}
