using QOR.Desktop.Rendering;

namespace QOR.Desktop.Tests;

/// <summary>When the garbage a new screen leaves is collected: after a big upload, and once the allocating stops.</summary>
public class LeftoverMemoryTests
{
    private long _allocated;
    private readonly List<int> _collectedAt = new();
    private int _frame;

    private LeftoverMemory Memory() => new(() => _allocated, () => _collectedAt.Add(_frame));

    private void Frames(LeftoverMemory memory, int count, long allocatedEach = 0)
    {
        for (var i = 0; i < count; i++)
        {
            _frame++;
            _allocated += allocatedEach;
            memory.FrameEnded();
        }
    }

    [Fact]
    public void A_big_upload_is_collected_half_a_second_later_a_small_one_never()
    {
        var memory = Memory();
        memory.Uploaded(100_000);
        Frames(memory, 200);
        Assert.Empty(_collectedAt);

        memory.Uploaded(4 << 20);
        Frames(memory, 100);

        Assert.Equal([230], _collectedAt);
    }

    [Fact]
    public void A_megabyte_allocated_is_collected_once_a_second_allocates_next_to_nothing()
    {
        var memory = Memory();
        Frames(memory, 120, allocatedEach: 20_000);   // building a screen: 2.4 MB in two seconds
        Assert.Empty(_collectedAt);

        Frames(memory, 600, allocatedEach: 2);        // a quiet screen with a streamed tune

        Assert.Equal([180], _collectedAt);
    }

    [Fact]
    public void Little_allocated_since_the_last_collection_is_left_alone()
    {
        var memory = Memory();
        Frames(memory, 600, allocatedEach: 1_000);    // 600 KB over ten seconds, a second never quiet enough to matter

        Assert.Empty(_collectedAt);
    }
}
