using QOR.Data;
using QOR.Engine;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// The colour-blind aid (色盲辅助, the "ColourMarks" preference, off by default and in classic mode): a shape for each
/// key colour (● yellow, ▲ blue, ■ red) on doors and keys, and on the map's monsters a skull for a battle the hero
/// cannot win, "!" for one that costs over half his hit points. The lines that name a key colour name its shape too.
/// </summary>
public static class ColourMarks
{
    private const int Skull = 4;
    private const int Warn = 5;
    private static readonly string[] Paths = ["", "Sprite/Marks/circle", "Sprite/Marks/triangle", "Sprite/Marks/square", "Sprite/Marks/skull", "Sprite/Marks/warn"];

    public static bool IsOn => Prefs.GetInt(PrefKeys.ColourMarks, 0) == 1 && !ClassicMode.IsOn;

    public static void Set(bool on) => Prefs.SetInt(PrefKeys.ColourMarks, on ? 1 : 0);

    /// <summary>The shape of a key type (1 yellow, 2 blue, 3 red).</summary>
    public static Sprite? OfKeyType(int type) => type is >= 1 and <= 3 ? Picture(type) : null;

    /// <summary>The danger mark of a battle against <paramref name="enemy"/> now, or null for one that costs at most half.</summary>
    public static Sprite? OfBattle(User hero, Enemy enemy)
    {
        if (BattleOdds.Refusal(hero, enemy) != 0 || BattleOdds.Loss(hero, enemy) is not { } loss) return Picture(Skull);
        return 2 * (Int128)loss > hero.hp ? Picture(Warn) : null;
    }

    /// <summary><paramref name="line"/>, naming the shape of key type <paramref name="type"/> while the aid is on.</summary>
    public static string Named(string line, int type) =>
        IsOn && type is >= 1 and <= 3 ? string.Format(GameTexts.WithShape, line, GameTexts.ShapeOfType[type]) : line;

    // Loaded once a world: the map asks every frame.
    private static Sprite? Picture(int mark)
    {
        var loaded = World.Current.Store.Get(static _ => new Sprite?[Paths.Length]);
        return loaded[mark] ??= Resources.LoadSprite(Paths[mark]);
    }
}
