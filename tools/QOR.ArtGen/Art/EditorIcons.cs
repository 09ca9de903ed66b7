using QOR.ArtGen.Core;

namespace QOR.ArtGen.Art;

/// <summary>
/// Sprite/GirdIcon/&lt;id&gt;: the level editor's palette, one icon per palette code and per monster it leaves out (the same picture the game shows
/// for that code: the floor picture, the treasure, the monster's first frame, the door), and 0 for "nothing chosen".
/// </summary>
public static class EditorIcons
{
    /// <summary>The 29 palette codes of the level editor, in display order.</summary>
    public static readonly int[] PaletteIds =
    [
        10, 11, 71, 72, 73, 74,
        2001, 2002, 2003, 2004, 2005, 2007, 2010, 2014, 2015, 2020, 2021, 2022,
        3001, 3002, 3003, 3004, 3005, 3006, 3007, 3008,
        4001, 4002, 4003,
    ];

    /// <summary>The monsters the palette above leaves out, offered after it.</summary>
    public static readonly int[] ExtraMonsterIds = [3009, 3010, 3011, 3012, 3013, 3014, 3015];

    public static void Write(Output o)
    {
        o.Picture("Sprite/GirdIcon/0", Floors.Void(), "editor", "editor icon 0: nothing chosen yet (the void)");
        foreach (int id in PaletteIds.Concat(ExtraMonsterIds))
        {
            var (pic, what) = id switch
            {
                < 1000 => (Find(o, $"Sprite/Floor/{id}"), $"editor icon {id}: as Sprite/Floor/{id}"),
                < 3000 => (Find(o, $"Sprite/Treasure/{id}"), $"editor icon {id}: as Sprite/Treasure/{id}"),
                < 4000 => (Find(o, $"Sprite/Enemy/{id}"), $"editor icon {id}: first frame of Sprite/Enemy/{id}"),
                _ => (Find(o, $"Sprite/Floor/{id}"), $"editor icon {id}: as Sprite/Floor/{id}"),
            };
            o.Picture($"Sprite/GirdIcon/{id}", pic, "editor", what);
        }
    }

    private static Canvas Find(Output o, string path) =>
        o.Entries.FirstOrDefault(e => e.Path == path)?.Pictures[0]
        ?? throw new InvalidOperationException($"the editor icon needs {path}, which was not drawn");
}
