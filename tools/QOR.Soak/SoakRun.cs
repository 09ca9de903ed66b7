using System.Diagnostics;
using Kiv.Util;
using QOR.Data;
using QOR.Engine;

namespace QOR.Soak;

/// <summary>
/// The real game on a headless host, from its first scene, played by <see cref="RandomPlayer"/>. An exception line
/// in the log is caught after the input that caused it; every <see cref="SoakOptions.CheckEvery"/> inputs the
/// invariants are checked and the host's log is let go, so a long run keeps no log in memory.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int KeptExamples = 20;
    private const int TrailLength = 8;

    private readonly SoakOptions _options;
    private readonly RandomPlayer _player;
    private readonly ExceptionWatch _watch = new();
    private readonly PlayTally _tally = new();
    private readonly Queue<string> _trail = new();
    private readonly FullDiskSpells? _fullDisk;
    private readonly List<string> _examples = new();
    private int _inputs;
    private int _exceptions;
    private int _breaks;
    private Action<string>? _progress;

    public SoakRun(SoakOptions options)
    {
        _options = options;
        Host = new HeadlessHost(new HostOptions
        {
            WritableFolder = options.DataDir,
            KeepWritableFolder = options.DataDir != null,
            Seed = options.Seed,
        });
        GameSetup.RegisterComponents();
        Host.World.Log.AddSink(_watch);
        Host.World.Log.AddSink(_tally);
        if (options.FullDisk)
        {
            // Its own random numbers, so the player's inputs are the same with the faults as without them.
            _fullDisk = new FullDiskSpells(Host.WritableFolder, options.Inputs, new Random(~options.Seed));
            Host.World.Log.AddSink(_fullDisk);
        }
        // The desktop's own platform layer, told of no folder outside the data folder, so nothing is written elsewhere.
        GcFacade.UseProxy(new GcDesktop(userName: "soak", environment: _ => null));
        Host.Start(GameSetup.FirstScene);
        Host.RunUntil(() => Host.World.Scenes.ActiveScene.Name == "Start", "the start screen's scene");
        _player = new RandomPlayer(Host, new Random(options.Seed));
    }

    public HeadlessHost Host { get; }

    /// <summary>Boots the game, plays <see cref="SoakOptions.Inputs"/> inputs and reports; <paramref name="progress"/> gets a line now and then.</summary>
    public static SoakReport Play(SoakOptions options, Action<string>? progress = null)
    {
        using var run = new SoakRun(options);
        return run.PlayAll(progress);
    }

    /// <summary>Plays the inputs still to play and reports; <paramref name="progress"/> gets each fault as found and a line now and then.</summary>
    public SoakReport PlayAll(Action<string>? progress = null)
    {
        _progress = progress;
        var clock = Stopwatch.StartNew();
        var heapAtStart = Heap();
        Check();
        while (_inputs < _options.Inputs)
        {
            PlayOne();
            if (_inputs % _options.CheckEvery == 0 || _inputs == _options.Inputs) Check();
            if (_inputs % _options.ProgressEvery == 0) progress?.Invoke($"{_inputs} inputs, {_exceptions} exceptions, {_breaks} breaks, heap {Heap() / 1024} KiB, {clock.Elapsed.TotalSeconds:0} s");
        }
        var played = $"{_tally}, highest level {Prefs.GetInt("MaxCheckpoint", 1)}" + (_fullDisk != null ? $", {_fullDisk}" : "");
        return new SoakReport(_inputs, _exceptions, _breaks, _examples, heapAtStart, Heap(), clock.Elapsed)
        {
            Played = played,
            PendingAtEnd = ProgressSaves.PendingFiles.ToList(),
        };
    }

    public void PlayOne()
    {
        _fullDisk?.Before(_inputs);
        var done = _player.PlayOne();
        _inputs++;
        if (_trail.Count == TrailLength) _trail.Dequeue();
        _trail.Enqueue($"#{_inputs} {done}");
        foreach (var line in _watch.Take())
        {
            _exceptions++;
            Keep("exception: " + line);
        }
    }

    /// <summary>Checks the invariants now; returns how many do not hold.</summary>
    public int Check()
    {
        Host.Log.Clear();
        var breaks = Invariants.Breaks(Host.WritableFolder);
        foreach (var broken in breaks) Keep("invariant: " + broken);
        _breaks += breaks.Count;
        return breaks.Count;
    }

    private void Keep(string what)
    {
        var example = $"{what} (after {string.Join("; ", _trail)})";
        _progress?.Invoke(example);
        if (_examples.Count < KeptExamples) _examples.Add(example);
    }

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);

    public void Dispose()
    {
        _fullDisk?.Dispose();
        Host.Dispose();
    }
}
