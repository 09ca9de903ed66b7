namespace QOR.Game.Tests;

/// <summary>
/// Tests that count the bytes a thread allocates run here, one at a time and after the others: a collection set off
/// by a test on another thread can leave a few bytes on the measuring thread's count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}
