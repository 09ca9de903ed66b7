using QOR.Data;

namespace QOR.LevelCheck.Rules;

/// <summary>The hero's values that the rules read and change; position and names live elsewhere.</summary>
public readonly record struct Stats(int Hp, int Attack, int Defend, int Gold, int Strength, int Yellow, int Blue, int Red)
{
    public static Stats Of(User u) =>
        new(u.hp, u.attack, u.defend, u.money, u.strength, u.yellowKey, u.blueKey, u.redKey);

    /// <summary>Keys of one key type; the hero store counts every type other than 1 and 2 as red.</summary>
    public int Keys(int keyType) => keyType switch { 1 => Yellow, 2 => Blue, _ => Red };

    public Stats AddKeys(int keyType, int n) => keyType switch
    {
        1 => this with { Yellow = Yellow + n },
        2 => this with { Blue = Blue + n },
        _ => this with { Red = Red + n },
    };

    /// <summary>True when every value is at least the other's: whatever the other hero can do, this one can.</summary>
    public bool AtLeast(in Stats o) =>
        Hp >= o.Hp && Attack >= o.Attack && Defend >= o.Defend && Gold >= o.Gold && Strength >= o.Strength
        && Yellow >= o.Yellow && Blue >= o.Blue && Red >= o.Red;

    /// <summary>The values as a hero record placed at a cell, in the save file's member names.</summary>
    public User ToUser(int row, int column) => new()
    {
        hp = Hp, attack = Attack, defend = Defend, money = Gold, strength = Strength,
        posX = row, posY = column, yellowKey = Yellow, blueKey = Blue, redKey = Red,
    };

    public override string ToString() =>
        $"hp {Hp}, attack {Attack}, defence {Defend}, gold {Gold}, strength {Strength}, keys {Yellow}/{Blue}/{Red}";
}
