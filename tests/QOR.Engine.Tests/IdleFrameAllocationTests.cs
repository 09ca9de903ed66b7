using Xunit.Abstractions;

namespace QOR.Engine.Tests;

/// <summary>
/// What an idle frame allocates on the managed heap (lifecycle, routines, messages, input, layout, drawing): nothing.
/// The count of bytes is exact, so any allocation that creeps into the idle path fails here. A loaded machine can
/// still charge a one-off cost of the runtime's own to this thread, so of a few equal batches of frames the quietest
/// must allocate nothing: an allocation of the idle path itself shows in every batch.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class IdleFrameAllocationTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 1000;
    private const int Batches = 3;

    private const string Scene = """
        {"name":"Idle","children":[
          {"name":"UIRoot","components":[{"type":"Canvas"},{"type":"CanvasScaler","uiScaleMode":"ScaleWithScreenSize","matchWidthOrHeight":0.5}],
           "children":[
             {"name":"Back","anchorMin":[0,0],"anchorMax":[1,1],"components":[{"type":"Image","color":"#202030"}]},
             {"name":"Title","size":[800,100],"pos":[0,300],
              "components":[{"type":"Text","text":"<color=yellow>QOR</color> idle <color=#FF0000>frame</color>","fontSize":48}]},
             {"name":"Button","size":[300,90],"components":[{"type":"Image"},{"type":"Button"},{"type":"Ticker"}]}
           ]}
        ]}
        """;

    private readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>Does per-frame and per-step work and keeps two routines waiting.</summary>
    public sealed class Ticker : Component
    {
        public int updates;
        public int steps;

        protected internal override void Start()
        {
            StartRoutine(Forever());
            StartRoutine(Never());
        }

        protected internal override void Update() => updates++;

        protected internal override void FixedUpdate() => steps++;

        private IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.Frame;
        }

        private IEnumerator<Wait> Never()
        {
            yield return Wait.Seconds(1e6f);
        }
    }

    [Fact]
    public void An_idle_frame_after_warm_up_allocates_nothing()
    {
        CopyFont();
        _assets.Write("Resources/Scenes/Idle.json", Scene);
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = _assets.Path });
        ComponentRegistry.Register<Ticker>();
        host.Start("Idle");
        var drawList = new DrawList();
        var ticker = host.FindNode("UIRoot/Button")!.GetComponent<Ticker>()!;
        for (var i = 0; i < 100; i++) Frame(host, drawList);

        var batches = new List<long>();
        while (batches.Count < Batches && (batches.Count == 0 || batches[^1] != 0))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++) Frame(host, drawList);
            batches.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        output.WriteLine($"batches of {Frames} idle frames (update, routines, layout, draw list of {drawList.Count} commands): {string.Join(", ", batches)} bytes");
        Assert.Equal(100 + Frames * batches.Count, ticker.updates);
        Assert.True(drawList.Count > 0);
        Assert.Equal(0, batches.Min());
    }

    private static void Frame(HeadlessHost host, DrawList drawList)
    {
        host.Step(1f / 60f);
        host.World.Ui.BuildDrawList(drawList);
    }

    private void CopyFont()
    {
        var font = Path.Combine(RepoPaths.Assets, "Resources", "Font");
        foreach (var file in Directory.GetFiles(font)) _assets.Write(Path.Combine("Resources", "Font", Path.GetFileName(file)), File.ReadAllBytes(file));
    }
}
