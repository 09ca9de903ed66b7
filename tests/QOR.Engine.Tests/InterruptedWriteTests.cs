using System.Diagnostics;
using Xunit.Abstractions;

namespace QOR.Engine.Tests;

public sealed class InterruptedWriteTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 60;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_one_whole_payload()
    {
        var payloads = new[] { Payload('A'), Payload('B') };
        var files = new[] { _folder.Write("a.json", payloads[0]), _folder.Write("b.json", payloads[1]) };
        var data = Path.Combine(_folder.Path, "data");
        var random = new Random(7);
        var seen = new HashSet<char>();
        var midWrite = 0;

        for (var i = 0; i < Kills; i++)
        {
            RunAndKill(data, files, random.Next(0, 4));
            var content = File.ReadAllText(Path.Combine(data, "save.json"));
            Assert.Contains(content, payloads);
            seen.Add(content[9]);
            // A write cut short leaves its temporary file ("save.json.<16 hex digits>.tmp"); removed here, as the
            // game's start removes it, so that each kill is judged on its own.
            var left = Directory.GetFiles(data, "save.json.*.tmp");
            if (left.Length > 0) midWrite++;
            foreach (var temp in left) File.Delete(temp);
            var backup = Path.Combine(data, "save.json.bak");
            if (File.Exists(backup)) Assert.Contains(File.ReadAllText(backup), payloads);
        }
        output.WriteLine($"{Kills} kills, {midWrite} with a temporary file left (killed inside a write); payloads seen: {string.Join(", ", seen.Order())}");
        Assert.True(midWrite > 0, "no kill landed inside a write, so the test proved nothing about interrupted writes");
    }

    // A document of some size so that kills land inside writes as well as between them.
    private static string Payload(char fill) => "{\"fill\":\"" + new string(fill, 256 * 1024) + "\"}";

    /// <summary>Kills the writer once it has reported <paramref name="writes"/> whole writes: inside one of the next.</summary>
    private static void RunAndKill(string folder, string[] payloadFiles, int writes)
    {
        var start = new ProcessStartInfo("dotnet", [WriteLoopPath(), folder, "save.json", payloadFiles[0], payloadFiles[1]])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        Assert.Equal("ready", child.StandardOutput.ReadLine());
        for (var i = 0; i < writes; i++) Assert.Equal("wrote", child.StandardOutput.ReadLine());
        child.Kill();
        child.WaitForExit();
    }

    private static string WriteLoopPath() => ChildProgram.PathOf("QOR.Engine.WriteLoop");
}
