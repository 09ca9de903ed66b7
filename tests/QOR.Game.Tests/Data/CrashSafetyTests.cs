using System.Diagnostics;
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class CrashSafetyTests
{
    [Fact]
    public void Saves_killed_at_random_moments_always_leave_files_that_parse()
    {
        var folder = Directory.CreateTempSubdirectory("qor-crash-").FullName;
        var document = Path.Combine(folder, "qor.json");
        File.WriteAllText(document, StoreWorld.Document());
        var random = new Random(7);
        try
        {
            for (var run = 0; run < 200; run++)
            {
                KillWhileSaving(folder, document, random.Next(0, 25));
                StoreJson.Deserialize<User>(File.ReadAllBytes(Path.Combine(folder, "UserInfo.json")));
                var levels = StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(Path.Combine(folder, "CheckpointInfo.json")));
                Assert.Equal(121, levels.data[0].gridInfo.Count);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void KillWhileSaving(string folder, string document, int delayMs)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet", [SaveLoopPath(), folder, document])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        Assert.Equal("saving", child.StandardOutput.ReadLine());
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
    }

    private static string SaveLoopPath()
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = testBin.Parent!.Name;
        var tests = testBin.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "QOR.Game.SaveLoop", "bin", configuration, testBin.Name, "QOR.Game.SaveLoop.dll");
    }
}
