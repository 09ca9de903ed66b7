using System.Diagnostics;
using Xunit.Abstractions;

namespace QOR.Engine.Tests;

public sealed class InterruptedWriteSetTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 30;
    private const int PayloadSize = 128 * 1024;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_of_sets_killed_at_random_moments_always_leaves_both_files_of_one_set_after_recovery()
    {
        var data = Path.Combine(_folder.Path, "data");
        var random = new Random(11);
        var journalsLeft = 0;
        var outOfStep = 0;

        for (var i = 0; i < Kills; i++)
        {
            var afterNextJournal = random.Next(0, 3) > 0;
            RunAndKill(data, random.Next(0, 4), afterNextJournal, random.Next(0, afterNextJournal ? 600 : 25_000));
            if (File.Exists(Path.Combine(data, WriteSetJournal.FileName))) journalsLeft++;
            if (Counter(data, "a.json") != Counter(data, "b.json")) outOfStep++;

            // As the game's start does.
            var folders = new DataFolders(data, data, new BackgroundWork(BackgroundMode.Synchronous));
            folders.RemoveStaleTemporaryFiles();
            var line = folders.RecoverWriteSet();

            Assert.DoesNotContain("damaged", line ?? "");
            Assert.Equal(Counter(data, "a.json"), Counter(data, "b.json"));
            foreach (var backup in Directory.GetFiles(data, "*.bak")) Counter(data, Path.GetFileName(backup));
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
            Assert.False(File.Exists(Path.Combine(data, WriteSetJournal.FileName)));
        }
        output.WriteLine($"{Kills} kills: {journalsLeft} left a journal, {outOfStep} left the two files out of step before recovery");
        Assert.True(outOfStep > 0, "no kill landed between the files of a set, so the test proved nothing about completing one");
    }

    // The counter a whole payload carries at both ends ("<counter>|<filler>|<counter>"); a missing file is -1.
    private static int Counter(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path)) return -1;
        var text = File.ReadAllText(path);
        var parts = text.Split('|');
        Assert.True(parts.Length == 3 && parts[0] == parts[2] && parts[1].Length == PayloadSize, $"{name} is not a whole payload");
        return int.Parse(parts[0]);
    }

    /// <summary>
    /// Kills the writer once it has reported <paramref name="sets"/> whole sets, and <paramref name="microseconds"/>
    /// later; or that long after the next set's journal is seen in place, about when its files are being replaced,
    /// which a kill at any moment seldom hits.
    /// </summary>
    private static void RunAndKill(string folder, int sets, bool afterNextJournal, int microseconds)
    {
        var start = new ProcessStartInfo("dotnet", [ChildProgram.PathOf("QOR.Engine.WriteLoop"), "sets", folder, PayloadSize.ToString()])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        Assert.Equal("ready", child.StandardOutput.ReadLine());
        for (var i = 0; i < sets; i++) Assert.Equal("wrote", child.StandardOutput.ReadLine());
        if (afterNextJournal) WaitForNewJournal(Path.Combine(folder, WriteSetJournal.FileName));
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * microseconds / 1_000_000;
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
        child.Kill();
        child.WaitForExit();
    }

    // Each journal is a new file, so its time of last write changes with every set; a missing file reads as the file time zero.
    private static void WaitForNewJournal(string journal)
    {
        var last = File.GetLastWriteTimeUtc(journal);
        DateTime now;
        do
        {
            Thread.SpinWait(20);
            now = File.GetLastWriteTimeUtc(journal);
        }
        while (now == last || now == DateTime.FromFileTimeUtc(0));
    }
}
