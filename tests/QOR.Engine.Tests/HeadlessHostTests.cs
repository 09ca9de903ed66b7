/*
 * Drives a HeadlessHost the way other tests would: clicking nodes by path, pressing keys, stepping
 * frames and reading the files it leaves. Started writes nothing itself; it builds a host on the
 * temporary assets folder, registers the Counter component and starts the Menu scene. Counter sits
 * on StartButton and tallies clicks and Space presses, which the tests read back along with the
 * world's frame count. That count matters throughout, since input takes effect only as frames are
 * stepped.
 */
using System.Numerics;

namespace QOR.Engine.Tests;

public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// Positions are offsets from the middle of the canvas, y upwards: at 1920 by 1080, Covered at
    /// 300,0 is centred on (1260, 540) and Label at 0,300 on (960, 840). Mask is fully transparent
    /// but comes after Covered and is larger, so it takes the clicks meant for it. Label opts out
    /// of raycasts, and Inner is inactive only through its parent. The expected messages below rest
    /// on these numbers.
    /// </summary>
    private const string Menu = """
        {"name":"Menu","children":[
          {"name":"UIRoot","components":[{"type":"Canvas"},{"type":"CanvasScaler","uiScaleMode":"ScaleWithScreenSize","matchWidthOrHeight":0.5}],
           "children":[
             {"name":"StartButton","size":[200,80],"pos":[-300,0],"components":[{"type":"Image"},{"type":"Button"},{"type":"Counter"}],
              "children":[{"name":"Icon","size":[40,40],"components":[{"type":"Image"}]}]},
             {"name":"Hidden","active":false,"children":[{"name":"Inner","size":[50,50],"components":[{"type":"Image"}]}]},
             {"name":"Covered","size":[200,80],"pos":[300,0],"components":[{"type":"Image"},{"type":"Button"}]},
             {"name":"Mask","size":[400,200],"pos":[300,0],"components":[{"type":"Image","color":"#00000000"}]},
             {"name":"Label","size":[100,40],"pos":[0,300],"components":[{"type":"Image","raycastTarget":false}]}
           ]}
        ]}
        """;

    private readonly TempFolder _assets = new();

    public HeadlessHostTests()
    {
        _assets.Write("Resources/Scenes/Menu.json", Menu);
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>Counts the clicks of the button on its node and the Space presses it sees.</summary>
    public sealed class Counter : Component
    {
        public int clicks;
        public int spaces;

        /// <summary>
        /// Needs a Button on the same node, as the scene gives StartButton.
        /// </summary>
        protected internal override void Awake() => Node.GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) spaces++;
        }
    }

    private HeadlessHost Started(HostOptions? options = null)
    {
        // The assets folder is always replaced with the test's own, whatever options the caller
        // passes.
        var host = new HeadlessHost((options ?? new HostOptions()) with { AssetsFolder = _assets.Path });
        // Must come before Start, because the scene names Counter as a component type.
        ComponentRegistry.Register<Counter>();
        host.Start("Menu");
        return host;
    }

    [Fact]
    public void Click_presses_the_button_at_the_centre_of_the_node_and_releases_it_a_frame_later()
    {
        using var host = Started();
        var counter = host.FindNode("UIRoot/StartButton")!.GetComponent<Counter>()!;
        host.Click("UIRoot/StartButton");
        // Icon has an image but no button, so the click on it goes to the button of its parent.
        host.Click("UIRoot/StartButton/Icon");
        Assert.Equal(2, counter.clicks);
        // Each click takes two frames, one to press and one to release.
        Assert.Equal(4, host.World.Time.frameCount);

        var centre = ClickTargets.CentreOf(host.World, "UIRoot/StartButton");
        // Tap only queues the input, so the test can look between the two frames: after the first
        // the pointer is held and the count is still 2, after the second it is up and the count is
        // 3.
        host.Input.Tap(centre);
        host.Step(HeadlessHost.DefaultFrameTime);
        Assert.Equal((2, true, centre), (counter.clicks, host.World.Input.PointerHeld, host.World.Input.PointerPosition));
        host.Step(HeadlessHost.DefaultFrameTime);
        Assert.Equal((3, false), (counter.clicks, host.World.Input.PointerHeld));
        // Set back so that the next click is counted from 2 again.
        counter.clicks = 2;

        host.Resize(1280, 720);
        // The button's centre has moved with the new window size, so it must be worked out afresh
        // for the click to land.
        host.Click("UIRoot/StartButton");
        Assert.Equal(3, counter.clicks);
        // The corner is away from every button, so the count stays.
        host.ClickAt(new Vector2(5, 5));
        Assert.Equal(3, counter.clicks);
    }

    [Theory]
    [InlineData("UIRoot/Nope", "Cannot click \"UIRoot/Nope\": no node \"UIRoot/Nope\": \"UIRoot\" has no child \"Nope\".")]
    [InlineData("Canvas/StartButton", "Cannot click \"Canvas/StartButton\": no node \"Canvas/StartButton\": no root \"Canvas\" in scene \"Menu\" or among the persistent nodes.")]
    [InlineData("UIRoot/Hidden/Inner", "Cannot click \"UIRoot/Hidden/Inner\": the node is not active (\"UIRoot/Hidden\" is switched off).")]
    [InlineData("UIRoot/Covered", "Cannot click \"UIRoot/Covered\": it is covered at its centre (1260, 540) by \"UIRoot/Mask\".")]
    [InlineData("UIRoot/Label", "Cannot click \"UIRoot/Label\": nothing takes clicks at its centre (960, 840).")]
    public void Click_fails_naming_why_the_node_cannot_be_clicked(string path, string message)
    {
        using var host = Started();
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => host.Click(path)).Message);
        // A refused click fails before any frame is stepped.
        Assert.Equal(0, host.World.Time.frameCount);
    }

    [Fact]
    public void Keys_frames_and_seconds_step_the_world_and_persistent_roots_are_found_by_path()
    {
        using var host = Started();
        var counter = host.FindNode("UIRoot/StartButton")!.GetComponent<Counter>()!;
        host.PressKey(Key.Space);
        host.StepFrames(2);
        Assert.Equal(1, counter.spaces);
        // PressKey lets go of the key again, so it is no longer held here.
        Assert.False(host.World.Input.GetKey(Key.Space));
        // Two presses before one step count as a single key-down, taking spaces from 1 to 2, and
        // the key is still held in that frame.
        host.Input.Press(Key.Space);
        host.Input.Press(Key.Space);
        host.Step(HeadlessHost.DefaultFrameTime);
        Assert.Equal((2, true), (counter.spaces, host.World.Input.GetKey(Key.Space)));
        host.PressKey(Key.Space);
        Assert.Equal(3, counter.spaces);

        host.StepSeconds(0.2f);
        // Five frames so far: one for each PressKey, two from StepFrames and one from Step. At the
        // default frame time 0.2 seconds adds 12.
        Assert.Equal(5 + 12, host.World.Time.frameCount);
        host.StepSeconds(0.2f, 0.02f);
        // At 0.02 seconds a frame, the same 0.2 seconds takes 10.
        Assert.Equal(17 + 10, host.World.Time.frameCount);

        var kept = new Node("WindowManager");
        // The call is given the child, yet the path from its root WindowManager must be found
        // afterwards.
        Node.DontDestroyOnLoad(kept.CreateChild("Inner"));
        Assert.Same(kept.Find("Inner"), host.FindNode("WindowManager/Inner"));
        Assert.Null(host.FindNode("WindowManager/Nope"));
    }

    [Fact]
    public void A_missing_first_scene_fails_clearly()
    {
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = _assets.Path });
        // The host is built without trouble; the missing scene shows only at Start.
        Assert.Contains("Scene \"Nowhere\" not found", Assert.Throws<FileNotFoundException>(() => host.Start("Nowhere")).Message);
    }

    [Fact]
    public void The_temporary_writable_folder_goes_with_the_host_unless_kept_and_the_file_log_keeps_the_previous_run()
    {
        string temporary;
        using (var host = Started())
        {
            temporary = host.WritableFolder;
            host.World.Prefs.SetInt("x", 1);
            // The file is there as soon as the value is set, without waiting for the host to be
            // disposed.
            Assert.True(File.Exists(Path.Combine(temporary, "prefs.json")));
        }
        Assert.False(Directory.Exists(temporary));

        var data = Path.Combine(_assets.Path, "data");
        // The first host is disposed before the second opens the same folder, so the two never
        // write to the log together.
        using (var first = Started(new HostOptions { WritableFolder = data, FileLog = true })) first.World.Log.Write("first run");
        using (var second = Started(new HostOptions { WritableFolder = data, FileLog = true })) second.World.Log.Write("second run");
        // The second run begins a fresh log, and the lines of the first are found under the other
        // name.
        Assert.Equal(["second run"], File.ReadAllLines(Path.Combine(data, "qor.log")));
        Assert.Equal(["first run"], File.ReadAllLines(Path.Combine(data, "qor-prev.log")));
    }
}
