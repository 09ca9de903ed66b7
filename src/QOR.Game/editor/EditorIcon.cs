using System.Globalization;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// The picture the editor shows for a cell: the palette's icon of its code, or for a code an opened level holds but the
/// palette does not (the merchant, the void, a monster left out), the picture the game itself draws for that type.
/// </summary>
public static class EditorIcon
{
    public static Sprite? Of(GridItem item)
    {
        var id = item.id.ToString(CultureInfo.InvariantCulture);
        return Resources.LoadSprite("Sprite/GirdIcon/" + id) ?? item.type switch
        {
            CellType.Treasure => Resources.LoadSprite("Sprite/Treasure/" + id),
            CellType.Monster => Resources.LoadSprites("Sprite/Enemy/" + id).FirstOrDefault(),
            CellType.Merchant => Resources.LoadSprite("Sprite/Floor/5"),
            _ => Resources.LoadSprite("Sprite/Floor/" + id),
        };
    }
}
