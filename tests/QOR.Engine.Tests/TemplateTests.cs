/*
 * Checks how JSON templates become node trees: defaults, conversion of values to component
 * members, references between nodes, and the error messages. Some tests give text straight to
 * TemplateReader; others write files into a TestWorld and go through its resource loader, which
 * adds caching and turns sprite and audio paths into objects. Component types are found by name in
 * ComponentRegistry, so this assembly has to be registered before a template can use its
 * components.
 */
using System.Numerics;

namespace QOR.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Hides System.IO.File inside this class. The direct reads use it just as the name that opens
    /// their error messages, so no such file has to exist.
    /// </summary>
    private const string File = "UI/View/Test.json";
    private readonly TestWorld _t = new();

    /// <summary>
    /// The registry is static and xUnit builds this class anew for each test, so the same assembly
    /// is registered repeatedly; that must not make a name such as "Settings" ambiguous.
    /// </summary>
    public TemplateTests() => ComponentRegistry.Register(typeof(Settings).Assembly);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Node_members_default_like_a_new_node_and_set_every_rect_field()
    {
        var root = TemplateReader.Read(File, """
            {"name":"Panel","children":[
              {"name":"A","active":false,"anchorMin":[0,0],"anchorMax":[1,1],"pivot":[0,1],"size":[-20,30],
               "pos":[5,6],"rotation":90,"scale":[2,3]},
              {}
            ]}
            """);
        var a = root.GetChild(0);
        var plain = root.GetChild(1);
        Assert.Equal(("Panel", 2), (root.name, root.ChildCount));
        Assert.False(a.ActiveSelf);
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0, 1), new Vector2(-20, 30)), (a.AnchorMin, a.AnchorMax, a.Pivot, a.SizeDelta));
        // Two numbers are enough for position and scale: the missing z becomes 0 for the position
        // and 1 for the scale. Rotation is a single number.
        Assert.Equal((new Vector3(5, 6, 0), 90f, new Vector3(2, 3, 1)), (a.LocalPosition, a.LocalRotation, a.LocalScale));
        // An empty object is a valid node and gets the name "Node".
        Assert.Equal("Node", plain.name);
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector3.One, true), (plain.AnchorMin, plain.LocalScale, plain.ActiveSelf));
        // Reading a template builds a tree that belongs to no scene.
        Assert.Null(root.Scene);
    }

    [Fact]
    public void Settings_fill_fields_and_properties_of_every_supported_type_case_insensitively()
    {
        _t.WriteResource("Sprite/UI/panel.png", PngFile.Solid(4, 2, 255, 0, 0));
        _t.WriteResource("Sprite/Hero/1.png", PngFile.Solid(1, 1, 0, 0, 255));
        _t.WriteResource("Audio/beep.wav", WavFile.Pcm(8000, 1, 16, [1, 2, 3]));
        // "Count" and "angry" differ in case from the field and the enum value they must match.
        // Node references are paths from the node that carries the component: ".." is its parent
        // and "." the node itself.
        _t.WriteResource("UI/View/Test.json", """
            {"name":"Panel","components":[{"type":"Settings","Count":3,"speed":1.5,"ratio":0.25,"flag":true,"title":null,
              "mood":"angry","tint":"#FF000080","corner":[1,2],"offset":[1,2,3],"icon":"Sprite/UI/panel",
              "frames":["Sprite/Hero/1","Sprite/Hero/missing"],"clip":"Audio/beep","content":"Viewport/Content",
              "other":"Viewport","ids":[4,5],"weights":[0.5],"names":["a","b"],"level":9}],
             "children":[{"name":"Viewport","components":[{"type":"Settings","content":"..","other":".","tint":[0,1,0]}],
                          "children":[{"name":"Content"}]}]}
            """);
        var root = _t.World.Resources.LoadTemplate("UI/View/Test")!;
        var s = root.GetComponent<Settings>()!;
        var viewport = root.Find("Viewport")!;
        var inner = viewport.GetComponent<Settings>()!;

        Assert.Equal((3, 1.5f, 0.25, true, (string?)null, Mood.Angry), (s.count, s.speed, s.ratio, s.flag, s.title, s.mood));
        // The last hex pair is alpha: 80 is 128 of 255. The array form of a colour may leave alpha
        // out and then gets 1, as the inner tint shows.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), s.tint);
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (s.corner, s.offset));
        Assert.Equal(("Sprite/UI/panel", 4f, 2f), (s.icon!.name, s.icon.width, s.icon.height));
        // A picture that is not found keeps its place in the array as null, so the indexes of the
        // others do not shift.
        Assert.Equal(2, s.frames.Length);
        Assert.Equal("Sprite/Hero/1", s.frames[0]!.name);
        Assert.Null(s.frames[1]);
        // Three 16-bit mono samples take 6 bytes.
        Assert.Equal((8000, 1, 6), (s.clip!.SampleRate, s.clip.Channels, s.clip.Pcm16.Length));
        Assert.Same(root.Find("Viewport/Content"), s.content);
        // The path names a node, but the field is of a component type, so it receives that node's
        // Settings.
        Assert.Same(inner, s.other);
        Assert.Equal([4, 5], s.ids);
        Assert.Equal([0.5f], s.weights);
        Assert.Equal(["a", "b"], s.names);
        Assert.Equal(9, s.Level);
        Assert.Same(root, inner.content);
        Assert.Same(inner, inner.other);
        Assert.Equal(new Color(0, 1, 0, 1), inner.tint);
        // A missing picture costs one log line and does not stop the template from loading, unlike
        // the malformed input below.
        Assert.Equal(["picture \"Sprite/Hero/missing\" not found"], _t.Log.Lines);
    }

    /// <summary>
    /// Pairs of a faulty template and a piece of the message it must cause. The place is given as a
    /// node path for people and a JSON path for the exact spot, as in "P/A" with $.children[0];
    /// syntax errors give a line counted from 1 instead. References to nodes are checked during the
    /// read too, so a mistyped path fails here and not on first use.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { """{"name":"P","children":[{"name":"A",}""", "UI/View/Test.json: line 1: " },
        { "{\n\"name\":\"P\",\n\"children\":[{\"name\":\"A\"} {\"name\":\"B\"}]}", "UI/View/Test.json: line 3: " },
        { """{"name":"P","children":[{"name":"A","colour":1}]}""", "node \"P/A\" ($.children[0]): member \"colour\": unknown node member" },
        { """{"name":"P","size":[1]}""", "node \"P\" ($): member \"size\": expected an array of 2 numbers, found [1]" },
        { """{"name":"P","components":[{"type":"Imgae"}]}""", "node \"P\" ($.components[0]): unknown component type \"Imgae\"" },
        { """{"name":"P","components":[{"count":1}]}""", "node \"P\" ($.components[0]): a component needs a \"type\"" },
        { """{"name":"P","components":[{"type":"Widget"}]}""", "component type \"Widget\" is ambiguous (QOR.Engine.Tests.Alpha.Widget, QOR.Engine.Tests.Beta.Widget)" },
        { """{"name":"P","children":[{"name":"B","components":[{"type":"Settings","spirte":"x"}]}]}""", "node \"P/B\" ($.children[0].components[0]), component Settings, member \"spirte\": no such field or property" },
        { """{"name":"P","components":[{"type":"Settings","count":1.5}]}""", "member \"count\": expected a whole number, found 1.5" },
        { """{"name":"P","components":[{"type":"Settings","mood":"Sad"}]}""", "member \"mood\": \"Sad\" is not one of Calm, Angry" },
        { """{"name":"P","components":[{"type":"Settings","tint":"red"}]}""", "member \"tint\": expected a colour" },
        { """{"name":"P","components":[{"type":"Settings","readOnly":1}]}""", "member \"readOnly\": no such field or property" },
        { """{"name":"P","components":[{"type":"Settings","icon":"../secret"}]}""", "member \"icon\": \"../secret\" is not a resource path" },
        { """{"name":"P","components":[{"type":"Settings","content":"Viewport/Contnet"}]}""", "member \"content\": no node at \"Viewport/Contnet\"" },
        { """{"name":"P","components":[{"type":"Settings","content":"../.."}]}""", "member \"content\": no node at \"../..\"" },
        { """{"name":"P","components":[{"type":"Settings","other":"A"}],"children":[{"name":"A"}]}""", "member \"other\": node \"A\" at \"A\" has no Settings" },
        { """{"name":"P","children":[7]}""", "under node \"P\" ($.children[0]): a node must be a JSON object" },
        { """{"name":5}""", "$.name: expected a string, found 5" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_template_names_the_file_the_place_and_the_problem(string json, string expected)
    {
        var ex = Assert.Throws<TemplateException>(() => TemplateReader.Read(File, json));
        // The file name must come first; the expected piece may stand anywhere after it, so the
        // rows need not repeat the whole message.
        Assert.StartsWith("UI/View/Test.json: ", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void A_scene_file_top_node_takes_only_a_name_and_children()
    {
        // The same "components" member is accepted on the top node of an ordinary template;
        // ReadScene is stricter, and an empty list is refused as well.
        var ex = Assert.Throws<TemplateException>(() => TemplateReader.ReadScene("Scenes/S.json", """{"name":"S","components":[]}"""));
        Assert.Equal("Scenes/S.json: node \"S\" ($): the top node of a scene file takes only \"name\" and \"children\", not \"components\"", ex.Message);
    }

    [Fact]
    public void The_registry_knows_short_and_full_names_and_skips_classes_it_cannot_create()
    {
        // The full name settles which Widget is meant; the short one throws further down because
        // two classes share it.
        Assert.Equal(typeof(Alpha.Widget), ComponentRegistry.Find("QOR.Engine.Tests.Alpha.Widget"));
        Assert.IsType<Settings>(ComponentRegistry.Create("Settings"));
        // Abstract classes and those without a parameterless constructor are left out at
        // registration, so they look like unknown names: Find gives null and does not throw.
        Assert.Null(ComponentRegistry.Find("AbstractPart"));
        Assert.Null(ComponentRegistry.Find("NeedsArgument"));
        Assert.Throws<InvalidOperationException>(() => ComponentRegistry.Find("Widget"));
        Assert.Null(ComponentRegistry.Create("Nothing"));
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed()
    {
        // The text holds a line comment, a block comment and trailing commas in both an array and
        // an object, none of which strict JSON permits.
        var root = TemplateReader.Read(File, "{ // the panel\n \"name\":\"P\", /* kids */ \"children\":[{\"name\":\"A\"},],}");
        Assert.Equal("A", root.GetChild(0).name);
    }

    [Fact]
    public void Loaded_templates_are_cached_and_missing_or_escaping_paths_are_empty()
    {
        _t.WriteResource("UI/View/Cell.json", """{"name":"Cell"}""");
        var loader = _t.World.Resources;
        // Both calls return the same Node, so a change to a loaded template would reach its other
        // users; code that needs its own copy clones it with Node.Instantiate.
        Assert.Same(loader.LoadTemplate("UI/View/Cell"), loader.LoadTemplate("UI/View/Cell"));
        // Missing files and paths that leave the resource folder end alike, in null and without an
        // exception, so a caller has one case to handle.
        Assert.Null(loader.LoadTemplate("UI/View/None"));
        Assert.Null(loader.LoadTemplate("../assets/Resources/UI/View/Cell"));
        Assert.Null(loader.LoadTemplate("/etc/passwd"));
    }

    [Fact]
    public void A_node_missing_from_a_cloned_view_is_reported_with_its_path_and_the_template_it_was_looked_for_in()
    {
        _t.WriteResource("UI/View/Hud.json", """{"name":"Hud","children":[{"name":"Top","children":[{"name":"Hp"}]}]}""");
        // The clone's name gets the suffix "(Clone)", which is why it shows in the paths of the
        // messages below.
        var view = Node.Instantiate(_t.World.Resources.LoadTemplate("UI/View/Hud")!, new Node("Canvas"));
        var top = view.GetNode("Top");

        // Paths are relative to the node asked, so "Top/Hp" from the view and "Hp" from Top reach
        // the same node.
        Assert.Same(top.Find("Hp"), view.GetNode("Top/Hp"));
        Assert.Equal("No node \"Top/Mp\" under \"Canvas/Hud(Clone)\" (template \"UI/View/Hud\").",
            Assert.Throws<KeyNotFoundException>(() => view.GetNode("Top/Mp")).Message);
        // Asked from Top, a child inside the clone, the message still names the template the view
        // came from. It also differs from the one above: here the node exists and the component is
        // what is missing.
        Assert.Equal("Node \"Hp\" under \"Canvas/Hud(Clone)/Top\" (template \"UI/View/Hud\") has no Image.",
            Assert.Throws<KeyNotFoundException>(() => top.GetNode<Image>("Hp")).Message);
        Assert.Equal("Node \"Canvas/Hud(Clone)/Top\" (template \"UI/View/Hud\") has no Image.",
            Assert.Throws<KeyNotFoundException>(() => top.GetRequiredComponent<Image>()).Message);
        // A node made in code has no template, so that part of the message is dropped.
        Assert.Equal("No node \"Hp\" under \"Loose\".", Assert.Throws<KeyNotFoundException>(() => new Node("Loose").GetNode("Hp")).Message);
    }
}
