namespace QOR.Data;

/// <summary>An item of the configuration catalogue. <see cref="type"/> selects the effect on pick-up.</summary>
public class Treasure
{
    public int id;
    public string name = "";
    public int type;
    public int hp;
    public int attack;
    public int defend;
    public int gold;
    public int strength;
    public string desc = "";
    public string icon = "";
}
