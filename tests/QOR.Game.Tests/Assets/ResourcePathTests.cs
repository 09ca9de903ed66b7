/*
 * Works out which pictures the shipped levels, palette and hero looks need, and asks the resource
 * loader for them. RequiredSingles and RequiredSets turn the cells of the configuration into
 * resource paths, so new level content is covered without a change here. Two further tests check
 * the sprite catalogue and load the templates and scenes. Failures are gathered in lists, so one
 * run names them together.
 */
using System.Text.Json;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;

namespace QOR.Game.Tests.Assets;

/// <summary>Every picture the game can ask for exists and is not empty.</summary>
public class ResourcePathTests
{
    private static readonly int[] PaletteIds =
        [0, 10, 11, 71, 72, 73, 74, 2001, 2002, 2003, 2004, 2005, 2007, 2010, 2014, 2015, 2020, 2021, 2022, 3001, 3002, 3003, 3004, 3005, 3006, 3007, 3008, 4001, 4002, 4003];

    [Fact]
    public void Every_sprite_and_sprite_set_the_game_loads_exists()
    {
        using var host = new HeadlessHost();
        // The pattern rejects both a sprite that is null and one with no width.
        var missing = RequiredSingles().Where(p => host.World.Resources.LoadSprite(p) is not { width: > 0 }).ToList();
        missing.AddRange(RequiredSets().Where(p => host.World.Resources.LoadSprites(p).Length == 0).Select(p => p + "/*"));

        Assert.Empty(missing);
    }

    [Fact]
    public void The_catalogue_has_frames_for_all_21_sprite_sets()
    {
        using var host = new HeadlessHost();
        ConfigData.Instance.InitUserSpriteArrDict();

        var empty = ConfigData.Instance.spriteArrDict.Where(kv => kv.Value.Length == 0).Select(kv => kv.Key);

        // 21 is the two hero looks, the four effects 11 to 14 and the fifteen monsters from 3001
        // to 3015.
        Assert.Equal(21, ConfigData.Instance.spriteArrDict.Count);
        Assert.Empty(empty);
    }

    [Fact]
    public void Every_template_and_scene_loads_with_all_its_pictures()
    {
        using var host = new HeadlessHost();
        // Must come before the loads, as the templates refer to the game's components.
        GameSetup.RegisterComponents();
        var failures = new List<string>();
        foreach (var path in RepoFiles.TemplatePaths())
        {
            try
            {
                // LoadScene takes the bare name, so "Scenes/Boot" is passed as "Boot"; a template
                // keeps its whole path.
                if (path.StartsWith("Scenes/", StringComparison.Ordinal)) host.World.Resources.LoadScene(path["Scenes/".Length..]);
                else host.World.Resources.LoadTemplate(path);
            }
            catch (TemplateException ex)
            {
                failures.Add(ex.Message);
            }
        }
        // Adds what was only logged and not thrown, so that a missing picture fails the test too.
        failures.AddRange(host.Log.Lines.Where(l => l.Contains("not found", StringComparison.Ordinal)));

        Assert.Empty(failures);
    }

    private static IEnumerable<string> RequiredSingles()
    {
        foreach (var cell in ShippedCells()) yield return CellPicture(cell);
        foreach (var n in Enumerable.Range(1, 3)) yield return $"Sprite/Floor/{n}";
        foreach (var id in PaletteIds) yield return $"Sprite/GirdIcon/{id}";
        foreach (var look in new[] { 1, 2 })
        {
            yield return $"Sprite/{look}";
            foreach (var n in Enumerable.Range(1, 6)) yield return $"Sprite/User{look}/{n}";
        }
    }

    private static IEnumerable<string> RequiredSets()
    {
        // Monsters need the whole animation folder as well as the single icon. Hidden monsters are
        // included, since ShippedCells yields them as cells of type 3.
        foreach (var cell in ShippedCells().Where(c => c.type == 3)) yield return $"Sprite/Enemy/{cell.id}";
    }

    // What a cell of each type draws as its icon.
    private static string CellPicture(GridItem cell) => cell.type switch
    {
        1 => "Sprite/Floor/1",
        2 => $"Sprite/Treasure/{cell.id}",
        3 => $"Sprite/Enemy/{cell.id}/1",
        5 => "Sprite/Floor/5",
        _ => $"Sprite/Floor/{cell.id}",
    };

    // Every cell of every shipped level, hidden contents included.
    private static IEnumerable<GridItem> ShippedCells()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFiles.ConfigPath));
        var levels = doc.RootElement.GetProperty("checkpointInfo").Deserialize<CheckpointList>(StoreJson.Options)!;
        foreach (var cell in levels.data.SelectMany(l => l.gridInfo))
        {
            yield return cell;
            // A hideID of 0 means that nothing is hidden. Otherwise the thousands give the type:
            // 3005 / 1000 = 3, so the picture asked for is Sprite/Enemy/3005/1.
            if (cell.hideID != 0) yield return new GridItem { id = cell.hideID, type = cell.hideID / 1000 };
        }
    }
}
