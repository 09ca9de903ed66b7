using BenchmarkDotNet.Attributes;
using QOR.Data;
using QOR.Engine;

namespace QOR.Benchmarks;

/// <summary>
/// What opening the tower list costs beyond drawing it: reading and checking every tower of the data folder's
/// "towers", here 50 copies of the built-in second tower (fifteen floors each), against the list of one.
/// </summary>
[MemoryDiagnoser]
public class TowerListBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "qor-tower-list-" + Guid.NewGuid().ToString("N")[..8]);
    private HeadlessHost _host = null!;
    private DataFolders _folders = null!;

    [Params(1, 50)]
    public int Towers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var document = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "towers", "second", "tower.json"));
        for (var i = 0; i < Towers; i++)
        {
            var folder = Directory.CreateDirectory(Path.Combine(_folder, "towers", $"t{i:D2}"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "tower.json"), document);
        }
        // A world of its own: the check of the tower's own monsters looks for their pictures.
        _host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, WritableFolder = _folder, KeepWritableFolder = true });
        _folders = _host.World.Folders;
        if (TowerFolders.List(_folders).Count(t => t.Playable) != Towers) throw new InvalidOperationException("a copied tower does not check");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int List() => TowerFolders.List(_folders).Count;
}
