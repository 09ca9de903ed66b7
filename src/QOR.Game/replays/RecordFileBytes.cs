using System.Text;

namespace QOR.Replays;

/// <summary>
/// A record's file kept as bytes while its run is played: the head written once, each entry's lines appended, and
/// only the tail (the undo count and the claimed end) made again for each save, in a buffer that is reused. An undo
/// cuts the entries back to where an earlier one ended.
/// </summary>
internal sealed class RecordFileBytes
{
    private readonly List<int> entryEnds = new();
    private byte[] buffer = new byte[4096];
    private int headLength;
    private int length;

    public void Begin(string head)
    {
        entryEnds.Clear();
        length = 0;
        Append(head);
        headLength = length;
    }

    /// <summary>Adds one entry's lines (its command, and a hash line when one follows it).</summary>
    public void AddEntry(string lines)
    {
        Append(lines);
        entryEnds.Add(length);
    }

    /// <summary>Keeps the first <paramref name="count"/> entries.</summary>
    public void CutTo(int count)
    {
        length = count == 0 ? headLength : entryEnds[count - 1];
        entryEnds.RemoveRange(count, entryEnds.Count - count);
    }

    /// <summary>The whole file with <paramref name="tail"/> after the entries; valid until the next change.</summary>
    public ReadOnlyMemory<byte> File(string tail)
    {
        var end = length;
        Append(tail);
        (length, end) = (end, length);
        return buffer.AsMemory(0, end);
    }

    private void Append(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        if (buffer.Length < length + count) Array.Resize(ref buffer, Math.Max(length + count, buffer.Length * 2));
        length += Encoding.UTF8.GetBytes(text, buffer.AsSpan(length));
    }
}
