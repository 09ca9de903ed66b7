using QOR.Data;
using QOR.Manager;

namespace QOR.Benchmarks;

/// <summary>
/// Every step's cost, not a trimmed mean: a step that changes a cell (the state before it kept for undo, then the
/// hero's cell and the changed level saved as one set: the journal flushed, both files replaced) timed one by one,
/// beside the bare cost of writing the same two files' bytes with a flush and a rename each, alternating, and the
/// median, p99 and slowest of each printed. The set's background syncs are waited for between the two, untimed.
/// </summary>
internal static class StepCosts
{
    public static void Run(int steps)
    {
        using var host = StepTiming.GameOnStartScreen();
        var level = UserInfo.Instance.GetOneCheckpointByID(1);
        var history = new UndoHistory();
        var state = QOR.Rules.PlayState.Read(UserInfo.Instance.GetCurrentUser(), UserInfo.Instance.checkpointData!.checkpointList.data, 1, 0);
        var bare = new BareWrites(host.WritableFolder);
        var (game, plain) = (new double[steps], new double[steps]);
        for (var i = -200; i < steps; i++)
        {
            var stepTime = StepTiming.Time(() =>
            {
                history.Record(state, [], 0);
                using var saves = PlaySet.Begin();
                UserInfo.Instance.UpdateUserPoint(11, 6 - (i & 1));
                level.gridInfo[0].hideID = i & 1;
                UserInfo.Instance.UpdateCheckpoint(1, level);
            });
            // The set's syncs run off the step's thread; the game's next step comes frames later, so they are done by then.
            host.World.Folders.WaitForSyncs();
            var bareTime = StepTiming.Time(bare.Write);
            if (i >= 0) (game[i], plain[i]) = (stepTime, bareTime);
        }
        StepTiming.Print("step with undo and both saves as one set", game);
        StepTiming.Print("bare write + flush + rename of the same bytes", plain);
    }

    // The two saves' bytes written the plainest way that is still atomic and durable.
    private sealed class BareWrites(string folder)
    {
        private readonly (string Path, byte[] Bytes)[] files =
            [.. new[] { "UserInfo.json", "CheckpointInfo.json" }.Select(f => (Path.Combine(folder, "bare-" + f), File.ReadAllBytes(Path.Combine(folder, f))))];

        public void Write()
        {
            foreach (var (path, bytes) in files)
            {
                using (var stream = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(path + ".tmp", path, overwrite: true);
            }
        }
    }
}
