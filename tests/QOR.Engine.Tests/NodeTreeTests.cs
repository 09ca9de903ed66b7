/*
 * Checks how nodes are found, cloned, destroyed and carried across scene switches. Most tests
 * build a small tree in code or write scene files into the test world's resources, then compare
 * node references by identity. Destruction and scene switches are only requested by their calls
 * and take effect when a frame ends, so these tests look at the state both before and after
 * running one.
 */
namespace QOR.Engine.Tests;

public sealed class NodeTreeTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>A component with the kinds of fields a clone must copy or redirect.</summary>
    public sealed class Holder : Component
    {
        public Node? target;
        public Holder? partner;
        public int count;
        public string? text;
        public List<int> numbers = new();
        public Node[] nodes = [];
        public int clonedCalls;

        protected internal override void OnCloned() => clonedCalls++;
    }

    /// <summary>
    /// Builds Panel with Top/HP/Text below it and an inactive child, Hidden.
    /// </summary>
    private static Node Tree()
    {
        var root = new Node("Panel");
        var top = root.CreateChild("Top");
        top.CreateChild("HP").CreateChild("Text");
        root.CreateChild("Hidden").SetActive(false);
        return root;
    }

    [Fact]
    public void Find_walks_name_paths_including_inactive_nodes_and_FindActive_skips_them()
    {
        var root = Tree();
        // The path given to Find starts below the node it is called on, while Path includes the
        // root's own name. For a missing path Find returns null, but GetNode throws and names the
        // path.
        Assert.Equal("Panel/Top/HP/Text", root.Find("Top/HP/Text")!.Path);
        Assert.NotNull(root.Find("Hidden"));
        Assert.Null(root.Find("Top/Nope"));
        Assert.Contains("Top/Nope", Assert.Throws<KeyNotFoundException>(() => root.GetNode("Top/Nope")).Message);

        Assert.Same(root.Find("Top/HP"), Node.FindActive("HP"));
        Assert.Null(Node.FindActive("Hidden"));
    }

    [Fact]
    public void A_clone_is_named_with_Clone_copies_settings_and_redirects_references_into_itself()
    {
        var root = Tree();
        var holder = root.AddComponent<Holder>();
        var other = root.Find("Top")!.AddComponent<Holder>();
        var outside = new Node("Outside");
        holder.target = root.Find("Top/HP");
        holder.partner = other;
        holder.count = 7;
        holder.text = "seven";
        holder.numbers.Add(1);
        // Mixes a node inside the cloned tree with one outside it, so that the array must be
        // redirected element by element: Top becomes the clone's Top, Outside stays the same node.
        holder.nodes = [root.Find("Top")!, outside];
        other.target = outside;

        var clone = Node.Instantiate(root);
        var copy = clone.GetComponent<Holder>()!;

        // Only the clone's root gets the suffix; children keep their names, so the same relative
        // paths work in both trees.
        Assert.Equal("Panel(Clone)", clone.name);
        Assert.Equal("Top", clone.GetChild(0).name);
        Assert.False(clone.Find("Hidden")!.ActiveSelf);
        Assert.Equal((7, "seven"), (copy.count, copy.text));
        Assert.Same(clone.Find("Top/HP"), copy.target);
        Assert.Same(clone.Find("Top")!.GetComponent<Holder>(), copy.partner);
        Assert.Same(outside, copy.partner!.target);
        Assert.Equal([clone.Find("Top")!, outside], copy.nodes);
        // OnCloned has run once on the copied component by the time Instantiate returns.
        Assert.Equal(1, copy.clonedCalls);

        // Changes the copy's list to show that it is a list of its own: sharing it would make the
        // source read 1, 2.
        copy.numbers.Add(2);
        Assert.Equal([1], holder.numbers);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_references_report_destroyed()
    {
        var journal = new List<string>();
        var root = Tree();
        var child = root.Find("Top/HP")!;
        var recorder = new Recorder { journal = journal, label = "HP" };
        child.AddComponent(recorder);
        _t.Frames(1);

        Node.Destroy(root.Find("Top"));
        // Until the frame ends the subtree stays attached, active and not destroyed, so code
        // holding a reference can go on using it. FindActive is the exception: it already skips
        // nodes below the one marked for destruction.
        Assert.False(child.IsDestroyed);
        Assert.NotNull(root.Find("Top"));
        Assert.True(child.ActiveInHierarchy);
        Assert.Null(Node.FindActive("HP"));

        _t.Frames(1);
        Assert.True(child.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.Null(root.Find("Top"));
        Assert.Equal(["HP.OnDisable", "HP.OnDestroy"], journal.TakeLast(2));
    }

    [Fact]
    public void Persistent_nodes_survive_a_scene_switch_which_raises_SceneChanged_at_the_end_of_the_frame()
    {
        _t.WriteResource("Scenes/First.json", """{"name":"First","children":[{"name":"Local"}]}""");
        _t.WriteResource("Scenes/Second.json", """{"name":"Second","children":[{"name":"Fresh","children":[{"name":"Leaf"}]}]}""");
        var scenes = _t.World.Scenes;
        _t.World.LoadFirstScene("First");
        var local = Node.FindActive("Local")!;
        // The variable holds the child Inner, not the root Kept, so the request is made on a node
        // that isn't a root.
        var kept = new Node("Kept").CreateChild("Inner");
        Node.DontDestroyOnLoad(kept);
        var changes = new List<string>();
        scenes.SceneChanged += (from, to) => changes.Add($"{from.Name}->{to.Name}");

        scenes.LoadScene("Second");
        // LoadScene leaves the current scene active until the frame has run; code after the call
        // still sees First.
        Assert.Equal("First", scenes.ActiveScene.Name);
        _t.Frames(1);

        Assert.Equal(["First->Second"], changes);
        Assert.True(local.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, Node.FindActive("Inner"));
        // The new scene's roots hold Fresh alone: the surviving node is still found by name but
        // isn't listed among them.
        Assert.Equal("Fresh", Assert.Single(scenes.ActiveScene.Roots).name);
        Assert.NotNull(Node.FindActive("Leaf"));
    }

    [Fact]
    public void A_setting_naming_a_node_under_another_root_points_into_the_built_scene()
    {
        ComponentRegistry.Register<Settings>();
        // The path steps up from A and down into B, which comes later in the document, so the
        // reference can be resolved only once B has been built too.
        _t.WriteResource("Scenes/Linked.json", """
            {"name":"Linked","children":[{"name":"A","components":[{"type":"Settings","content":"../B/Leaf"}]},
                                         {"name":"B","children":[{"name":"Leaf"}]}]}
            """);
        _t.World.LoadFirstScene("Linked");
        var settings = Node.FindActive("A")!.GetComponent<Settings>()!;
        Assert.Same(Node.FindActive("Leaf"), settings.content);
        Assert.Equal("B/Leaf", settings.content!.Path);
    }

    [Fact]
    public void A_switch_to_a_missing_or_malformed_scene_is_one_log_line_and_the_scene_stays()
    {
        // This is valid JSON with a property the scene format refuses, so it fails in another way
        // than the absent file.
        _t.WriteResource("Scenes/Broken.json", """{"name":"Broken","children":[{"name":"X","colour":1}]}""");
        new Node("Stay");
        foreach (var name in new[] { "Missing", "Broken" })
        {
            _t.World.Scenes.LoadScene(name);
            _t.Frames(1);
        }
        Assert.NotNull(Node.FindActive("Stay"));
        Assert.Equal(2, _t.Log.Lines.Count);
        Assert.Equal("Scene \"Missing\" not found.", _t.Log.Lines[0]);
        Assert.Contains("Scenes/Broken.json", _t.Log.Lines[1]);
    }
}
