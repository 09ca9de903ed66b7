using System.Text.Json;

namespace QOR.Data;

/// <summary>
/// The level file kept level by level: each level's object as it stands in the file (the store format without its
/// byte-order mark), made again only when that level is saved or replaced, and the file put together from them in a
/// buffer that is reused. A step that changes one cell serialises that one level.
/// </summary>
internal sealed class LevelFileBytes
{
    // What the store format writes around a level list: {"data":[…]} after the byte-order mark.
    private static ReadOnlySpan<byte> Head => "\uFEFF{\"data\":["u8;
    private static ReadOnlySpan<byte> Tail => "]}"u8;

    private Checkpoint?[] levels = [];
    private byte[]?[] bytes = [];
    private byte[] file = [];

    /// <summary>The bytes of the level at <paramref name="position"/> of <paramref name="data"/>, made if that level is new or changed.</summary>
    public byte[] Of(List<Checkpoint> data, int position)
    {
        Follow(data.Count);
        var level = data[position];
        if (bytes[position] is { } made && ReferenceEquals(levels[position], level)) return made;
        levels[position] = level;
        return bytes[position] = JsonSerializer.SerializeToUtf8Bytes(level, StoreJson.Options);
    }

    /// <summary>The level at <paramref name="position"/> has changed in place: its bytes are made again when next asked for.</summary>
    public void Changed(int position)
    {
        if (position < bytes.Length) bytes[position] = null;
    }

    /// <summary>The whole file for <paramref name="data"/>, byte for byte what the store format writes for its list; valid until the next call.</summary>
    public ReadOnlyMemory<byte> File(List<Checkpoint> data)
    {
        var length = Head.Length + Tail.Length + Math.Max(0, data.Count - 1);
        for (var i = 0; i < data.Count; i++) length += Of(data, i).Length;
        if (file.Length < length) file = new byte[Math.Max(length, file.Length * 2)];
        var at = Put(Head, 0);
        for (var i = 0; i < data.Count; i++)
        {
            if (i > 0) file[at++] = (byte)',';
            at = Put(bytes[i]!, at);
        }
        Put(Tail, at);
        return file.AsMemory(0, length);
    }

    private int Put(ReadOnlySpan<byte> part, int at)
    {
        part.CopyTo(file.AsSpan(at));
        return at + part.Length;
    }

    private void Follow(int count)
    {
        if (levels.Length == count) return;
        Array.Resize(ref levels, count);
        Array.Resize(ref bytes, count);
    }
}
