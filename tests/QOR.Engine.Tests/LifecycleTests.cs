/*
 * Checks the order and number of engine calls a component receives while its node is created,
 * switched, updated and destroyed. Recorders write "label.Call" into one shared journal, so a
 * single list shows the order across components and nodes. Tests change the tree, run frames by
 * hand through the test world, then compare the journal; those interested in later calls only
 * clear it first.
 */
namespace QOR.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _t.Dispose();

    private Recorder Add(Node node, string label)
    {
        // Journal and label are set before the component joins the node, so that even Awake, its
        // first call, is recorded under the right label.
        var recorder = new Recorder { journal = _journal, label = label };
        node.AddComponent(recorder);
        return recorder;
    }

    [Fact]
    public void Calls_come_in_the_documented_order_from_creation_to_destruction()
    {
        var node = new Node("A");
        Add(node, "A");
        _t.Frames(1);
        // Off and on again between frames adds one OnDisable and one OnEnable, but no second Awake
        // or Start. The destroyed node still gets a full frame of updates before its OnDisable and
        // OnDestroy.
        node.SetActive(false);
        node.SetActive(true);
        Node.Destroy(node);
        Assert.Equal(["A.Awake", "A.OnEnable"], _journal.Take(2));
        _t.Frames(1);

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnEnable",
             "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnDestroy"],
            _journal);
    }

    [Fact]
    public void Creation_waits_until_the_node_is_first_active_and_parents_come_before_children()
    {
        var parent = new Node("P");
        parent.SetActive(false);
        var child = parent.CreateChild("C");
        Add(parent, "P");
        Add(child, "C");
        _t.Frames(1);
        Assert.Empty(_journal);

        // Activation makes the calls at once, with no frame in between, and finishes the parent's
        // Awake and OnEnable before the child's.
        parent.SetActive(true);
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable"], _journal);
    }

    // Only the per-frame calls a class overrides are made: one it inherits from a base class between it and Component
    // is made too, and a method that merely hides the engine's is not, as it never was.
    [Fact]
    public void Per_frame_calls_reach_overrides_inherited_from_a_base_class()
    {
        var node = new Node("A");
        var inherits = new InheritsUpdates { journal = _journal };
        var hides = new HidesUpdate { journal = _journal };
        node.AddComponent(inherits);
        node.AddComponent(hides);
        _t.Frames(2, deltaTime: 0.02f);
        Assert.Equal(["FixedUpdate", "Update", "FixedUpdate", "Update"], _journal);
    }

    private class CountsUpdates : Component
    {
        public List<string> journal = new();

        protected internal override void FixedUpdate() => journal.Add(nameof(FixedUpdate));

        protected internal override void Update() => journal.Add(nameof(Update));
    }

    private sealed class InheritsUpdates : CountsUpdates;

    private sealed class HidesUpdate : Component
    {
        public List<string> journal = new();

        /// <summary>
        /// Found by name this method would be called and add its line to the journal; the expected
        /// list has none.
        /// </summary>
        internal new void Update() => journal.Add("hidden Update");
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_at_the_next_frame_before_its_updates()
    {
        var node = new Node("A");
        _t.Frames(1);
        Add(node, "late");
        // A frame of 0.01 s is too short for a fixed step here, which is why no FixedUpdate stands
        // between Start and Update.
        _t.Frames(1, deltaTime: 0.01f);
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], _journal);
    }

    /// <summary>
    /// The expected counts follow from a fixed step of 0.02 s, with the unused time carried over.
    /// At 0.05 s the first frame runs 2 steps and keeps 0.01, so the second has 0.06 and runs 3. At
    /// 0.5 s, 25 steps would fit, but a frame stops at 5.
    /// </summary>
    [Theory]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(1f / 60f, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(0.5f, new[] { 5, 5, 5 })]
    public void Fixed_steps_per_frame_follow_the_accumulator_with_a_cap(float deltaTime, int[] expected)
    {
        var node = new Node("A");
        Add(node, "A");
        var perFrame = new List<int>();
        foreach (var _ in expected)
        {
            _journal.Clear();
            _t.World.RunFrame(deltaTime);
            perFrame.Add(_journal.Count(e => e == "A.FixedUpdate"));
        }
        Assert.Equal(expected, perFrame);
    }

    [Fact]
    public void An_exception_in_a_lifecycle_call_is_one_log_line_and_the_frame_goes_on()
    {
        var node = new Node("A");
        // The failing component is added first, so the other one's updates prove that the
        // exception did not end the frame. Two log lines in two frames show that the failing one
        // is still called afterwards.
        Add(node, "bad").throwIn = "Update";
        Add(node, "good");
        _t.Frames(2);

        Assert.Equal(2, _journal.Count(e => e == "good.Update"));
        var lines = _t.Log.Lines.Where(l => l.Contains("fails in Update")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("Recorder.Update on \"A\": InvalidOperationException: bad fails in Update", lines[0]);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_switching_it_calls_disable_and_enable()
    {
        var node = new Node("A");
        var recorder = Add(node, "A");
        _t.Frames(1);
        _journal.Clear();
        recorder.Enabled = false;
        _t.Frames(1);
        recorder.Enabled = true;
        // Checked without another frame: OnEnable comes from the switch itself, and Awake and
        // Start are not repeated.
        Assert.Equal(["A.OnDisable", "A.OnEnable"], _journal);
    }
}
