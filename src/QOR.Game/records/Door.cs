namespace QOR.Data;

/// <summary>A door of the configuration catalogue; <see cref="type"/> is the key type that opens it.</summary>
public class Door
{
    public int id;
    public string name = "";
    public int type;
    public string desc = "";
    public string icon = "";
}
