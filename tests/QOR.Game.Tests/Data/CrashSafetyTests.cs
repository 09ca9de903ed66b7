/*
 * Checks that a process killed in the middle of saving leaves store files that still parse. Each
 * lane has its own temporary folder and seeded random source, starts a child program that saves in
 * a loop, and kills it after a random number of reported saves. It then reads the hero and level
 * files back. The folder is kept between a lane's runs, so each later child starts on what the
 * killed one before it left.
 */
using System.Diagnostics;
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class CrashSafetyTests
{
    /// <summary>
    /// Divides the 200 kills evenly, 50 to a lane; the lanes' seeds run from 7 to 10.
    /// </summary>
    private const int Lanes = 4;

    // Four folders killed side by side, fifty times each: the kills are as many, the wall time a quarter.
    [Fact]
    public void Saves_killed_at_random_moments_always_leave_files_that_parse() =>
        Parallel.For(0, Lanes, lane => KillRuns(200 / Lanes, new Random(7 + lane)));

    private static void KillRuns(int runs, Random random)
    {
        var folder = Directory.CreateTempSubdirectory("qor-crash-").FullName;
        var document = Path.Combine(folder, "qor.json");
        File.WriteAllText(document, StoreWorld.Document());
        try
        {
            for (var run = 0; run < runs; run++)
            {
                // The upper bound is exclusive, so the child reports 0 to 7 whole saves before it
                // is killed.
                KillWhileSaving(folder, document, random.Next(0, 8));
                StoreJson.Deserialize<User>(File.ReadAllBytes(Path.Combine(folder, "UserInfo.json")));
                var levels = StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(Path.Combine(folder, "CheckpointInfo.json")));
                // Parsing alone would accept a shortened level; 121 is the full 11 by 11 grid.
                Assert.Equal(121, levels.data[0].gridInfo.Count);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Kills the saving child once it has reported <paramref name="saves"/> whole saves: inside one of the next.</summary>
    private static void KillWhileSaving(string folder, string document, int saves)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet", [SaveLoopPath(), folder, document])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Waiting for this line keeps the kill out of the child's start-up, even when no whole
        // save is awaited.
        Assert.Equal("saving", child.StandardOutput.ReadLine());
        for (var i = 0; i < saves; i++) Assert.Equal("saved", child.StandardOutput.ReadLine());
        child.Kill();
        // Kill does not wait for the process to end, and the caller reads, and in the end deletes,
        // the files the child was writing.
        child.WaitForExit();
    }

    private static string SaveLoopPath() => ChildProgram.PathOf("QOR.Game.SaveLoop");
}
