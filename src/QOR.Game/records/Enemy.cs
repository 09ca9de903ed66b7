namespace QOR.Data;

/// <summary>A monster of the configuration catalogue; read-only in play.</summary>
public class Enemy
{
    public int id;
    public string name = "";
    public int hp;
    public int attack;
    public int defend;
    public int gold;
    public string desc = "";
    public string icon = "";

    /// <summary>The monster's abilities by their document names (see <c>MonsterAbilities</c>); none when missing.</summary>
    public string[]? abilities;

    /// <summary>For a solid monster: while the hero's attack is below this, his blow does at most 1 damage.</summary>
    public int solidBelow;
}
