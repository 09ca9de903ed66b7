/*
 * Checks when background work becomes visible to the game: at a frame boundary, whichever mode
 * runs it. Each test starts a headless host on an empty scene through Started, queues work and
 * steps frames by hand, so the outcome depends on no real timing. The temporary assets folder
 * holds the one file that can be fetched.
 */
namespace QOR.Engine.Tests;

public sealed class BackgroundWorkTests : IDisposable
{
    private readonly TempFolder _assets = new();

    public BackgroundWorkTests()
    {
        _assets.Write("Resources/Scenes/Empty.json", """{ "name": "Empty", "children": [] }""");
        _assets.Write("StreamingAssets/note.txt", "hello");
    }

    public void Dispose() => _assets.Dispose();

    private HeadlessHost Started(BackgroundMode mode)
    {
        var host = new HeadlessHost(new HostOptions { AssetsFolder = _assets.Path, Background = mode });
        host.Start("Empty");
        return host;
    }

    [Fact]
    public void A_synchronous_fetch_started_in_one_frame_is_done_at_the_start_of_the_next()
    {
        using var host = Started(BackgroundMode.Synchronous);
        var fetch = host.World.Folders.FetchReadOnlyAsync("note.txt");
        var missing = host.World.Folders.FetchReadOnlyAsync("none.txt");
        // Even in synchronous mode the result is held back until the next step.
        Assert.False(fetch.IsCompleted);
        // The fetch of the missing file counts as work too; it ends with an error in its result,
        // not a faulted task.
        Assert.Equal(2, host.World.Background.Unfinished);

        host.Step(HeadlessHost.DefaultFrameTime);

        Assert.Equal("hello", fetch.Result.Text);
        Assert.Equal("File not found: \"none.txt\".", missing.Result.Error);
        Assert.Equal(0, host.World.Background.Unfinished);
    }

    [Fact]
    public void Stepped_work_waits_for_the_host_and_then_for_a_frame_boundary()
    {
        using var host = Started(BackgroundMode.Stepped);
        var fetch = host.World.Folders.FetchReadOnlyAsync("note.txt");
        host.StepFrames(3);
        Assert.False(fetch.IsCompleted);

        host.RunBackgroundWork();
        // The work has run by now, but its task completes only in the step that follows.
        Assert.False(fetch.IsCompleted);
        host.Step(HeadlessHost.DefaultFrameTime);

        Assert.Equal("hello", fetch.Result.Text);
    }

    [Fact]
    public void Work_that_throws_faults_its_task_at_the_frame_boundary()
    {
        using var host = Started(BackgroundMode.Synchronous);
        var work = host.World.Background.Run<int>(() => throw new InvalidDataException("bad"));
        host.Step(HeadlessHost.DefaultFrameTime);
        // Task wraps what the work threw in an AggregateException, hence InnerException.
        Assert.IsType<InvalidDataException>(work.Exception!.InnerException);
    }

    [Fact]
    public void Run_until_counts_frames_and_fails_naming_what_it_waited_for_at_its_cap()
    {
        using var host = Started(BackgroundMode.Synchronous);
        Assert.Equal(4, host.RunUntil(() => host.World.Time.frameCount == 4, "four frames"));

        var timeout = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, "the door", maxFrames: 30));
        Assert.Equal("Still waiting for the door after 30 frames.", timeout.Message);
        // The 4 frames of the first wait plus the 30 of the one that gave up.
        Assert.Equal(34, host.World.Time.frameCount);
    }
}
