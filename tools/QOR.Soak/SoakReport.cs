using System.Text;

namespace QOR.Soak;

/// <summary>What a soak found: inputs played, exception lines, invariant breaks (the first few spelled out), the managed heap before and after.</summary>
public sealed record SoakReport(int Inputs, int Exceptions, int InvariantBreaks, IReadOnlyList<string> Examples, long HeapAtStart, long HeapAtEnd, TimeSpan Elapsed)
{
    public bool Passed => Exceptions == 0 && InvariantBreaks == 0;

    /// <summary>How far the play got, in a line: runs, moves, battles, defeats, the highest level reached.</summary>
    public string Played { get; init; } = "";

    /// <summary>The files whose save was still waiting for the disk when the soak ended.</summary>
    public IReadOnlyCollection<string> PendingAtEnd { get; init; } = [];

    public override string ToString()
    {
        var text = new StringBuilder()
            .AppendLine($"inputs: {Inputs}")
            .AppendLine($"played: {Played}")
            .AppendLine($"exceptions: {Exceptions}")
            .AppendLine($"invariant breaks: {InvariantBreaks}")
            .AppendLine($"saves pending at the end: {(PendingAtEnd.Count == 0 ? "none" : string.Join(", ", PendingAtEnd))}")
            .AppendLine($"managed heap: {HeapAtStart / 1024} KiB at the start, {HeapAtEnd / 1024} KiB at the end")
            .AppendLine($"wall time: {Elapsed.TotalSeconds:0.0} s");
        foreach (var example in Examples) text.AppendLine("  " + example);
        text.Append(Passed ? "PASSED" : "FAILED");
        return text.ToString();
    }
}
