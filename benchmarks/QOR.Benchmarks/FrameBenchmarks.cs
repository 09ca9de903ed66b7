/*
 * Measures one simulated step plus the building of its draw list, with no window. Setup starts a
 * host for the chosen Screen value and drives it to that screen; Frame then keeps advancing the
 * same host, so each measured call continues from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using QOR.Engine;

namespace QOR.Benchmarks;

/// <summary>One headless frame of the game (the update and the draw list), on the start screen and on the level screen.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const string StartButton = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/StartButton";
    private const string LevelScreen = "UIRoot(Clone)/Workstation/PanelFight(Clone)";

    private readonly DrawList _list = new();
    private HeadlessHost? _host;

    [Params("start screen", "level screen")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, Seed = 1 });
        GameSetup.RegisterComponents();
        _host.Start(GameSetup.FirstScene);
        _host.RunUntil(() => _host.FindNode(StartButton) != null, "the start screen");
        if (Screen == "level screen")
        {
            _host.Click(StartButton);
            _host.RunUntil(() => _host.FindNode(LevelScreen) != null, "the level screen");
        }
        // Steps on before timing begins, so that the frames right after the screen's node appears
        // stay out of the measurement.
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host!.Step(1f / 60f);
        _host.World.Ui.BuildDrawList(_list);
        return _list.Count;
    }
}
