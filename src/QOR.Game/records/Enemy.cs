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
}
