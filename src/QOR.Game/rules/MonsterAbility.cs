using QOR.Data;

namespace QOR.Rules;

/// <summary>What a monster does beyond trading blows; the towers' monsters may have several, most have none.</summary>
[Flags]
public enum MonsterAbility
{
    None = 0,

    /// <summary>先攻: the monster's blow comes first in every round.</summary>
    FirstStrike = 1,

    /// <summary>魔攻: the monster's blow ignores the hero's defence.</summary>
    Magic = 2,

    /// <summary>连击: the monster strikes twice a round.</summary>
    Double = 4,

    /// <summary>坚固: while the hero's attack is below the monster's mark, his blow does at most 1 damage.</summary>
    Solid = 8,
}

/// <summary>The abilities' names in a tower document, and a monster's abilities read from them.</summary>
public static class MonsterAbilities
{
    private static readonly (string key, MonsterAbility ability)[] Names =
    [
        ("firstStrike", MonsterAbility.FirstStrike),
        ("magic", MonsterAbility.Magic),
        ("double", MonsterAbility.Double),
        ("solid", MonsterAbility.Solid),
    ];

    /// <summary>The document names, in the order the manual lists them.</summary>
    public static IEnumerable<string> Keys => Names.Select(n => n.key);

    /// <summary>The abilities one by one, in the order of <see cref="Keys"/>.</summary>
    public static IEnumerable<MonsterAbility> All => Names.Select(n => n.ability);

    /// <summary>The abilities the monster's document lists; names it does not know count for nothing (the validator reports them).</summary>
    public static MonsterAbility Of(Enemy enemy)
    {
        if (enemy.abilities is not { Length: > 0 } listed) return MonsterAbility.None;
        var found = MonsterAbility.None;
        foreach (var key in listed)
            foreach (var (name, ability) in Names)
                if (key == name) found |= ability;
        return found;
    }

    /// <summary>The first listed name that is no ability, or null.</summary>
    public static string? Unknown(Enemy enemy) => enemy.abilities?.FirstOrDefault(k => Names.All(n => n.key != k));
}
