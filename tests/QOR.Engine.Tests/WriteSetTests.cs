/*
 * Checks that files written together through WriteSet all reach their new contents, even when a
 * write fails or a run stops midway. WriteSet first records the new contents in a journal, then
 * replaces the files, and the journal is removed later, off the writing thread. RecoverWriteSet on
 * a new start completes the set a journal still holds. The tests create interrupted states by
 * writing a journal by hand or by failing one write, then call Start to act as the next run.
 * Completion runs in the background, so they wait on FolderSyncs before relying on the journal
 * being gone.
 */
using System.Text;

namespace QOR.Engine.Tests;

public sealed class WriteSetTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DataFolders _folders;

    public WriteSetTests() => _folders = Start();

    public void Dispose()
    {
        FolderSyncs.WaitForPending();
        _folder.Dispose();
    }

    private string Data => Path.Combine(_folder.Path, "data");

    private string JournalPath => Path.Combine(Data, WriteSetJournal.FileName);

    // A new start over the same folder, as the next run of the game makes.
    private DataFolders Start() => new(_folder.Path, Data, new BackgroundWork(BackgroundMode.Synchronous));

    /// <summary>
    /// A missing file reads as "(none)", so it can be compared like any contents instead of
    /// throwing.
    /// </summary>
    private string Read(string name) => File.Exists(Path.Combine(Data, name)) ? File.ReadAllText(Path.Combine(Data, name)) : "(none)";

    private (string, string) ReadAB() => (Read("a.json"), Read("b.json"));

    /// <summary>
    /// Both files are written for the first time here, so no .bak exists yet; a later backup must
    /// come from the step under test.
    /// </summary>
    private void WriteOld()
    {
        _folders.WriteText("a.json", "old a");
        _folders.WriteText("b.json", "old b");
        FolderSyncs.WaitForPending();
    }

    private void WriteSet(string a, string b) => _folders.WriteSet(("a.json", Bytes(a)), ("b.json", Bytes(b)));

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Leaves a journal as a run stopped right after writing it would. The buffer has exactly the
    /// size SizeOf gives, since a byte more or less makes a journal damaged. Names are not checked
    /// here, which lets a test build a whole journal with forbidden ones.
    /// </summary>
    private void WriteJournal(params (string Name, string Text)[] files)
    {
        (string, ReadOnlyMemory<byte>)[] entries = [.. files.Select(f => (f.Name, (ReadOnlyMemory<byte>)Bytes(f.Text)))];
        var journal = new byte[JournalFormat.SizeOf(entries)];
        JournalFormat.Write(journal, entries);
        _folder.Write(Path.Combine("data", WriteSetJournal.FileName), journal);
    }

    [Fact]
    public void A_set_replaces_every_file_keeping_the_old_ones_and_removes_its_journal_off_the_writing_thread()
    {
        WriteOld();
        var syncThreads = new List<int>();
        void Record(string folder)
        {
            // Syncs are reported on other threads too, hence the lock.
            if (folder == Data) lock (syncThreads) syncThreads.Add(Environment.CurrentManagedThreadId);
        }
        FolderSyncs.Synced += Record;
        try
        {
            _folders.WriteSet(("a.json", Bytes("new a")), ("b.json", Bytes("new b")), ("c.json", Bytes("new c")));
            Assert.Equal(("new a", "new b", "new c"), (Read("a.json"), Read("b.json"), Read("c.json")));
            // A start over the folder in this process waits for the set rather than finding it interrupted.
            Assert.Null(Start().RecoverWriteSet());
            FolderSyncs.WaitForPending();
        }
        finally
        {
            FolderSyncs.Synced -= Record;
        }

        // "c.json" replaced nothing, so it has no .bak; the full listing also shows that the
        // journal is gone.
        Assert.Equal(["a.json", "a.json.bak", "b.json", "b.json.bak", "c.json"], Directory.GetFiles(Data).Select(Path.GetFileName).Order());
        Assert.Equal(("old a", "old b"), (Read("a.json.bak"), Read("b.json.bak")));
        // Without this, the next check would pass on an empty list.
        Assert.NotEmpty(syncThreads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, syncThreads);
    }

    [Fact]
    public void Sets_back_to_back_each_replacing_the_last_one_still_completing_end_with_the_last_contents_and_no_journal()
    {
        for (var i = 0; i < 30; i++)
        {
            // Every third set names one file fewer, so it must wait for the set before it rather than replace its journal.
            if (i % 3 == 2) _folders.WriteSet(("a.json", Bytes($"a{i}")));
            else WriteSet($"a{i}", $"b{i}");
        }
        FolderSyncs.WaitForPending();

        // The last set, i = 29, has 29 % 3 == 2 and names only "a.json", so "b.json" keeps its
        // value from i = 28.
        Assert.Equal(("a29", "b28"), ReadAB());
        Assert.False(File.Exists(JournalPath));
        Assert.Null(Start().RecoverWriteSet());
    }

    /// <summary>
    /// Contents of "a.json" and "b.json" when the run stopped (null for a missing file), then the
    /// files recovery still has to replace. In the last row nothing is left to replace, yet the
    /// journal is there, so recovery still returns a line, one that names neither file.
    /// </summary>
    public static TheoryData<string?, string?, string[]> LeftStates => new()
    {
        { "old a", "old b", ["a.json", "b.json"] },
        { "new a", "old b", ["b.json"] },
        { null, "new b", ["a.json"] },
        { "new a", "new b", [] },
    };

    [Theory]
    [MemberData(nameof(LeftStates))]
    public void The_next_start_completes_a_journal_left_with_old_or_half_replaced_files(string? a, string? b, string[] completed)
    {
        if (a != null) _folder.Write("data/a.json", a);
        if (b != null) _folder.Write("data/b.json", b);
        WriteJournal(("a.json", "new a"), ("b.json", "new b"));

        var line = Start().RecoverWriteSet();

        Assert.Equal(("new a", "new b"), ReadAB());
        Assert.False(File.Exists(JournalPath));
        Assert.NotNull(line);
        foreach (var name in new[] { "a.json", "b.json" }) Assert.Equal(completed.Contains(name), line.Contains(name));
        // Recovery keeps a backup of the file it replaces, just as an ordinary set does.
        if (completed.Contains("b.json")) Assert.Equal(b, Read("b.json.bak"));
        Assert.Null(Start().RecoverWriteSet());
    }

    /// <summary>
    /// The changed byte is the last one before the closing hash, so it belongs to the last file:
    /// "new b" becomes "new c". Every length stays right, and only the hash can tell.
    /// </summary>
    private static byte[] Spoil(string damage, byte[] journal) => damage switch
    {
        "not a journal" => Bytes("{\"a.json\":\"new a\"}"),
        "a changed byte of a file" => journal.Select((x, i) => i == journal.Length - JournalFormat.HashSize - 1 ? (byte)(x ^ 1) : x).ToArray(),
        "cut short" => journal[..^1],
        "a byte more" => [.. journal, 0],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    [Theory]
    [InlineData("not a journal")]
    [InlineData("a changed byte of a file")]
    [InlineData("cut short")]
    [InlineData("a byte more")]
    public void A_damaged_journal_is_moved_aside_with_one_line_and_no_file_is_touched(string damage)
    {
        WriteOld();
        WriteJournal(("a.json", "new a"), ("b.json", "new b"));
        var damaged = Spoil(damage, File.ReadAllBytes(JournalPath));
        File.WriteAllBytes(JournalPath, damaged);

        var line = Start().RecoverWriteSet();

        Assert.Equal(("old a", "old b"), ReadAB());
        // The end of the name varies, so the file is found by pattern; its bytes must be kept
        // exactly as they were found.
        var aside = Assert.Single(Directory.GetFiles(Data, WriteSetJournal.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.False(File.Exists(JournalPath));
        Assert.Contains(Path.GetFileName(aside), line);
        Assert.Contains("damaged", line);
        Assert.Null(Start().RecoverWriteSet());
    }

    [Fact]
    public void A_set_writes_a_file_of_a_folder_right_under_the_data_folder_and_the_next_start_completes_one_left_so()
    {
        WriteOld();
        _folders.WriteSet(("a.json", Bytes("new a")), ("sub/c.json", Bytes("new c")));
        FolderSyncs.WaitForPending();
        Assert.Equal("new c", Read("sub/c.json"));

        // "a.json" is not in this journal and must keep "new a", while "sub/c.json" already exists
        // and must be replaced.
        WriteJournal(("b.json", "new b"), ("sub/c.json", "newer c"));
        Assert.NotNull(Start().RecoverWriteSet());

        Assert.Equal(("new a", "new b"), ReadAB());
        Assert.Equal("newer c", Read("sub/c.json"));
        Assert.False(File.Exists(JournalPath));
    }

    /// <summary>
    /// These journals are intact, so the name alone must condemn them. "b.json" is an allowed name
    /// and comes first, yet it stays old: the names are checked before any file is replaced.
    /// </summary>
    [Theory]
    [InlineData("../a.json")]
    [InlineData("sub/deeper/a.json")]
    [InlineData(WriteSetJournal.FileName)]
    public void A_whole_journal_naming_a_file_no_set_may_write_is_damaged(string name)
    {
        WriteOld();
        WriteJournal(("b.json", "new b"), (name, "planted"));

        Assert.Contains("damaged", Start().RecoverWriteSet());
        Assert.Equal(("old a", "old b"), ReadAB());
        // Folders are listed too, so a "sub" made for the refused name would show up here.
        Assert.Equal(["a.json", "b.json"], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName).Where(n => !n!.Contains(".corrupt-")).Order());
        // This is where "../a.json" would land, seen from the data folder.
        Assert.False(File.Exists(Path.Combine(_folder.Path, "a.json")));
    }

    [Fact]
    public void The_world_completes_a_left_set_at_its_start_in_one_line_and_says_nothing_when_there_is_none()
    {
        using (var quiet = new TestWorld(_folder))
        {
            quiet.WriteResource("Scenes/Empty.json", """{"name":"Empty"}""");
            quiet.World.LoadFirstScene("Empty");
            Assert.Empty(quiet.Log.Lines);
        }
        // "b.json" does not exist yet, so completing the set has to create it.
        _folder.Write("data/a.json", "old a");
        WriteJournal(("a.json", "new a"), ("b.json", "new b"));

        using var world = new TestWorld(_folder);
        world.World.LoadFirstScene("Empty");

        Assert.Equal(("new a", "new b"), ReadAB());
        Assert.Contains("a.json, b.json", Assert.Single(world.Log.Lines));
    }

    /// <summary>
    /// The journal decides the outcome. If its own write fails, no file has been replaced and there
    /// is nothing to complete; once it is written, the next start finishes the set whichever file
    /// failed. Files are replaced in the order given, so a failure at "b.json" leaves "a.json"
    /// already new.
    /// </summary>
    public static TheoryData<string, (string, string), (string, string)> Failures => new()
    {
        // The failing file; the files the next start finds; the files it leaves.
        { WriteSetJournal.FileName, ("old a", "old b"), ("old a", "old b") },
        { "a.json", ("old a", "old b"), ("new a", "new b") },
        { "b.json", ("new a", "old b"), ("new a", "new b") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_write_throws_leaves_every_file_whole_and_the_next_start_completes_the_set(string failing, (string, string) left, (string, string) completed)
    {
        WriteOld();
        // Armed after WriteOld, whose writes to the same paths would otherwise take the fault.
        WriteFaults.FailNextWrite(Path.Combine(Data, failing), WriteFaults.NoSpace());

        Assert.Throws<IOException>(() => WriteSet("new a", "new b"));
        Assert.Equal(left, ReadAB());
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));

        Start().RecoverWriteSet();
        Assert.Equal(completed, ReadAB());
        Assert.False(File.Exists(JournalPath));
    }

    [Fact]
    public void A_start_that_cannot_complete_a_set_says_so_in_its_line_and_keeps_the_journal_for_the_next()
    {
        WriteOld();
        WriteJournal(("a.json", "new a"), ("b.json", "new b"));
        // The fault covers one write only, so the first start stops at "b.json" and the second
        // gets through.
        WriteFaults.FailNextWrite(Path.Combine(Data, "b.json"), WriteFaults.NoSpace());

        Assert.Contains("Cannot complete", Start().RecoverWriteSet());
        Assert.Equal(("new a", "old b"), ReadAB());
        Assert.True(File.Exists(JournalPath));

        Assert.Contains("b.json", Start().RecoverWriteSet());
        Assert.Equal(("new a", "new b"), ReadAB());
    }

    [Fact]
    public void After_a_failed_set_a_write_of_one_of_its_files_completes_the_set_first()
    {
        WriteOld();
        WriteFaults.FailNextWrite(Path.Combine(Data, "b.json"), WriteFaults.NoSpace());
        Assert.Throws<IOException>(() => WriteSet("new a", "new b"));

        // The failed set's journal still holds "new a". Were it left in place, the next start
        // would put that over "lone a", so the set is completed before this write goes ahead.
        _folders.WriteText("a.json", "lone a");
        FolderSyncs.WaitForPending();

        Assert.Equal(("lone a", "new b"), ReadAB());
        Assert.False(File.Exists(JournalPath));
        Assert.Null(Start().RecoverWriteSet());
    }

    [Fact]
    public void A_set_naming_fewer_files_than_a_failed_one_completes_that_one_first()
    {
        WriteOld();
        WriteFaults.FailNextWrite(Path.Combine(Data, "b.json"), WriteFaults.NoSpace());
        Assert.Throws<IOException>(() => WriteSet("new a", "new b"));

        // This set does not name "b.json", so putting its journal over the failed set's would lose
        // "new b".
        _folders.WriteSet(("a.json", Bytes("next a")));
        Start().RecoverWriteSet();

        Assert.Equal(("next a", "new b"), ReadAB());
    }

    [Fact]
    public void A_lone_write_of_a_file_of_a_set_still_completing_waits_until_the_set_is_complete()
    {
        WriteOld();
        // At each sync of the folder: the bytes of "a.json" while the set's journal is still there.
        var seen = new List<string>();
        void Record(string folder)
        {
            // Once the journal is gone the lone write may land, so only syncs that still find it
            // count.
            if (folder != Data || !File.Exists(JournalPath)) return;
            // Another thread may remove the journal between the check above and the read; then
            // there is nothing to record.
            try
            {
                if (JournalFormat.Read(File.ReadAllBytes(JournalPath))[0].Content.Span.SequenceEqual(Bytes("set a")))
                    lock (seen) seen.Add(Read("a.json"));
            }
            catch (FileNotFoundException)
            {
            }
        }
        FolderSyncs.Synced += Record;
        try
        {
            WriteSet("set a", "set b");
            // If this landed while the journal still existed, a run stopped at that moment would
            // be recovered to "set a" and lose the later write.
            _folders.WriteText("a.json", "lone a");
            FolderSyncs.WaitForPending();
        }
        finally
        {
            FolderSyncs.Synced -= Record;
        }

        // Assert.All passes on an empty list, so at least one sync must have been seen.
        Assert.NotEmpty(seen);
        Assert.All(seen, a => Assert.Equal("set a", a));
        Assert.Equal(("lone a", "set b"), ReadAB());
        Assert.Null(Start().RecoverWriteSet());
    }

    [Fact]
    public void A_set_completing_late_leaves_the_journal_of_a_newer_set_that_failed()
    {
        WriteOld();
        using var other = new TempFolder();
        var held = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        // The drain that completes sets is held on another folder's sync, so the first set completes after the second fails.
        void Hold(string folder)
        {
            // Only the first sync of the other folder is held; later ones pass because held is
            // already set.
            if (folder != other.Path || held.IsSet) return;
            held.Set();
            release.Wait();
        }
        FolderSyncs.Synced += Hold;
        try
        {
            new DataFolders(other.Path, other.Path, new BackgroundWork(BackgroundMode.Synchronous)).WriteText("x.json", "x");
            // The sets must start only once the drain is stuck; the time limit turns a missing
            // sync into a failure instead of a hang.
            Assert.True(held.Wait(TimeSpan.FromMinutes(1)));
            WriteSet("first a", "first b");
            // Armed after the first set has replaced its files, so that the second set's write
            // takes the fault.
            WriteFaults.FailNextWrite(Path.Combine(Data, "b.json"), WriteFaults.NoSpace());
            Assert.Throws<IOException>(() => WriteSet("second a", "second b"));
            release.Set();
            FolderSyncs.WaitForPending();
        }
        finally
        {
            // Repeated for the case where an assertion above throws: a drain still blocked would
            // keep Dispose waiting forever.
            release.Set();
            FolderSyncs.Synced -= Hold;
        }

        // The first set's late completion must not delete this journal: it now belongs to the
        // second set, whose "b.json" is still unwritten.
        Assert.True(File.Exists(JournalPath));
        Start().RecoverWriteSet();
        Assert.Equal(("second a", "second b"), ReadAB());
    }

    /// <summary>
    /// In the rows with a forbidden name the good "a.json" comes first, so checking each name only
    /// as its file is written would leave that one behind.
    /// </summary>
    public static TheoryData<string[]> RefusedNames => new()
    {
        { [] },
        { ["a.json", "a.json"] },
        { ["a.json", "sub/deeper/b.json"] },
        { ["a.json", "../b.json"] },
        { ["a.json", WriteSetJournal.FileName] },
        { ["a.json", ""] },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void A_set_of_no_files_or_of_names_no_set_may_write_is_refused_before_anything_is_written(string[] names)
    {
        (string, ReadOnlyMemory<byte>)[] files = [.. names.Select(n => (n, (ReadOnlyMemory<byte>)Bytes("x")))];

        Assert.Throws<ArgumentException>(() => _folders.WriteSet(files));
        // The data folder may not have been made at all, which counts as nothing written.
        Assert.False(Directory.Exists(Data) && Directory.EnumerateFileSystemEntries(Data).Any());
    }
}
