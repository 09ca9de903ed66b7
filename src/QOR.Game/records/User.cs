namespace QOR.Data;

/// <summary>The hero. Field order is the member order of the hero save file.</summary>
public class User
{
    public int id;
    public string name = "";
    public int hp;
    public int attack;
    public int defend;
    public int money;
    public int strength;
    public int posX;
    public int posY;
    public int yellowKey;
    public int blueKey;
    public int redKey;
}
