namespace QOR.Rules;

/// <summary>What a treasure gives the hero: one key of a colour (its value is the key type), or an amount of one value.</summary>
public enum TreasureGain
{
    /// <summary>Scenery such as coin bags: picked up, gives nothing.</summary>
    Nothing = 0,
    YellowKey = 1,
    BlueKey = 2,
    RedKey = 3,
    Defence,
    Attack,
    Hp,
    Strength,
    /// <summary>An effect type of 0 or below: a broken record, whose pick-up the level screen refuses.</summary>
    Broken,
}
