/*
 * Checks that label texts pass through the loader's TextTable when a tree is read, and that trees
 * already read keep their texts. A change of the table therefore shows only after ForgetTrees,
 * which the test calls both after setting the table and after removing it.
 */
namespace QOR.Engine.Tests;

/// <summary>The resource loader's text table: every label of a template or scene, inactive ones too, read through it.</summary>
public sealed class TextTableTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private ResourceLoader Loader => _t.World.Resources;

    [Fact]
    public void Labels_of_templates_and_scenes_are_read_through_the_table_and_read_again_once_the_trees_are_forgotten()
    {
        _t.WriteResource("UI/View/Panel.json", """
            {"name":"Panel","components":[{"type":"Text","text":"开"}],
             "children":[{"name":"Off","active":false,"components":[{"type":"Text","text":"关"}]}]}
            """);
        _t.WriteResource("Scenes/Menu.json", """{"name":"Menu","children":[{"name":"Title","components":[{"type":"Text","text":"开"}]}]}""");
        var table = new Dictionary<string, string> { ["开"] = "On", ["关"] = "Off" };
        string Texts(Node? tree) => string.Join(",", tree!.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text));

        Assert.Equal("开,关", Texts(Loader.LoadTemplate("UI/View/Panel")));
        // A text missing from the table comes back unchanged.
        Loader.TextTable = text => table.GetValueOrDefault(text, text);
        // The panel was loaded before the table was set, so its remembered tree still answers with
        // the old texts.
        Assert.Equal("开,关", Texts(Loader.LoadTemplate("UI/View/Panel")));

        Loader.ForgetTrees();

        Assert.Equal("On,Off", Texts(Loader.LoadTemplate("UI/View/Panel")));
        Assert.Equal("On", Texts(Loader.LoadScene("Menu")));
        Loader.TextTable = null;
        Loader.ForgetTrees();
        Assert.Equal("开,关", Texts(Loader.LoadTemplate("UI/View/Panel")));
    }
}
