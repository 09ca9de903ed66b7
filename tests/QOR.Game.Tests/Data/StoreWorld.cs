/*
 * Builds a world without scenes or frames, so that store tests can run against real files in a
 * temporary folder. The constructor creates the world, attaches a log sink and puts a parsed
 * document straight into LoadJsonFile, the place where the stores look up their configuration. The
 * static members compose that document and its levels as exact text, which other tests also use as
 * the expected content of saves.
 */
using System.Text.Json;
using QOR.Engine;
using QOR.Manager;

namespace QOR.Game.Tests.Data;

/// <summary>A bare world on a fresh writable folder with a small configuration document loaded: enough for the stores.</summary>
internal sealed class StoreWorld : IDisposable
{
    /// <summary>
    /// Compact and in declaration order, because StoreFormatTests compares it with the hero file
    /// byte for byte.
    /// </summary>
    public const string InitialHero = """{"id":1,"name":"勇者","hp":1000,"attack":10,"defend":10,"money":3,"strength":100,"posX":11,"posY":6,"yellowKey":0,"blueKey":0,"redKey":0}""";

    public StoreWorld(string? document = null, string? folder = null, string? resourcesFolder = null)
    {
        // Dispose deletes this folder even when it was passed in, so two worlds sharing one
        // through Restart both try to remove it.
        Folder = folder ?? Directory.CreateTempSubdirectory("qor-store-").FullName;
        World = new World(new WorldOptions
        {
            ResourcesFolder = resourcesFolder ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            ReadOnlyFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            WritableFolder = Folder,
            Seed = 1,
        });
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        LoadJsonFile.Instance.jsonData = JsonDocument.Parse(document ?? Document());
    }

    public World World { get; }

    public string Folder { get; }

    public MemoryLogSink Log { get; }

    public string PathOf(string file) => Path.Combine(Folder, file);

    public byte[] Bytes(string file) => File.ReadAllBytes(PathOf(file));

    /// <summary>A world on the same folder, as after a restart of the game.</summary>
    public StoreWorld Restart() => new(null, Folder);

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces stay JSON.
    /// </summary>
    public static string Document(string? levels = null, string? enemies = null) => $$"""
        {
          "userInfo": {{InitialHero}},
          "checkpointInfo": { "data": {{levels ?? Levels(2)}} },
          "enemyInfo": {{enemies ?? """[{"id":3001,"name":"金牛","hp":50,"attack":20,"defend":1,"gold":5}]"""}},
          "treasureInfo": [{"id":2001,"name":"黄钥匙","type":1}],
          "doorInfo": [{"id":4001,"name":"黄门","type":1}]
        }
        """;

    public static string Levels(int count) =>
        "[" + string.Join(",", Enumerable.Range(1, count).Select(Level)) + "]";

    public static string Level(int id) =>
        $$"""{"id":{{id}},"name":"","baseMap":1,"startIndex":0,"endIndex":120,"gridInfo":[{{string.Join(",", Enumerable.Repeat("""{"id":0,"type":1,"hideID":0}""", 121))}}]}""";

    public void Dispose()
    {
        // Deleting a folder that is already gone throws DirectoryNotFoundException, an
        // IOException, and ends quietly here.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
