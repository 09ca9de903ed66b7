namespace QOR.Measure;

/// <summary>Waits for a screenshot the game writes as a mark: the file exists and ends with PNG's end chunk.</summary>
internal static class Marks
{
    private static readonly byte[] End = [0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    /// <summary>
    /// Polls until the file's last eight bytes are the type and checksum of PNG's closing chunk, so
    /// a picture still being written is not taken for a finished one.
    /// </summary>
    public static void WaitFor(string file, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (!Complete(file))
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"no mark {file} within {limit}.");
            Thread.Sleep(1);
        }
    }

    private static bool Complete(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length < End.Length) return false;
            stream.Seek(-End.Length, SeekOrigin.End);
            var tail = new byte[End.Length];
            stream.ReadExactly(tail);
            return tail.AsSpan().SequenceEqual(End);
        }
        catch (IOException)
        {
            // A file that does not exist yet or cannot be opened counts as unfinished, so the wait
            // goes on until the limit.
            return false;
        }
    }
}
