using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace QOR.Engine;

/// <summary>
/// The bytes of a write set's journal: the mark "QORWSET1", the number of files, then for each file its name's
/// length and UTF-8 name, its length, its bytes, and an XXH128 checksum of those four; nothing after the last file. Numbers
/// are 32-bit little-endian. The hash covers the name as well as the bytes, so that a damaged name can never send
/// a file's bytes to another file.
/// </summary>
internal static class JournalFormat
{
    private const int NumberSize = 4;

    /// <summary>The checksum's size: XXH128, which finds damage as well as any hash and costs little next to the disk.</summary>
    public const int HashSize = 16;

    private static ReadOnlySpan<byte> Mark => "QORWSET1"u8;

    public static int SizeOf(ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        var size = Mark.Length + NumberSize;
        foreach (var (name, content) in files)
            size = checked(size + 2 * NumberSize + Encoding.UTF8.GetByteCount(name) + content.Length + HashSize);
        return size;
    }

    /// <summary>Writes the journal of <paramref name="files"/> to <paramref name="journal"/>, which is <see cref="SizeOf"/> bytes long.</summary>
    public static void Write(Span<byte> journal, ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        Mark.CopyTo(journal);
        BinaryPrimitives.WriteInt32LittleEndian(journal[Mark.Length..], files.Length);
        var at = Mark.Length + NumberSize;
        foreach (var (name, content) in files)
        {
            var start = at;
            var nameLength = Encoding.UTF8.GetBytes(name, journal[(at + NumberSize)..]);
            BinaryPrimitives.WriteInt32LittleEndian(journal[at..], nameLength);
            at += NumberSize + nameLength;
            BinaryPrimitives.WriteInt32LittleEndian(journal[at..], content.Length);
            at += NumberSize;
            content.Span.CopyTo(journal[at..]);
            at += content.Length;
            XxHash128.Hash(journal[start..at], journal.Slice(at, HashSize));
            at += HashSize;
        }
    }

    /// <summary>The files of a whole journal, their bytes slices of <paramref name="journal"/>.</summary>
    /// <exception cref="InvalidDataException">The journal is damaged: cut short, too long, or a hash does not match.</exception>
    public static List<(string FileName, ReadOnlyMemory<byte> Content)> Read(byte[] journal)
    {
        if (!journal.AsSpan().StartsWith(Mark)) throw new InvalidDataException("it does not begin as a journal does");
        var at = Mark.Length;
        var count = Number(journal, ref at);
        var files = new List<(string, ReadOnlyMemory<byte>)>(Math.Min(count, 16));
        for (var i = 0; i < count; i++) files.Add(Entry(journal, ref at, i));
        if (at != journal.Length) throw new InvalidDataException("bytes follow its last file");
        return files;
    }

    private static (string, ReadOnlyMemory<byte>) Entry(byte[] journal, ref int at, int index)
    {
        var start = at;
        var name = Slice(journal, ref at, Number(journal, ref at));
        var content = Slice(journal, ref at, Number(journal, ref at));
        var hashed = journal.AsSpan(start, at - start);
        var hash = Slice(journal, ref at, HashSize);
        Span<byte> actual = stackalloc byte[HashSize];
        XxHash128.Hash(hashed, actual);
        if (!actual.SequenceEqual(hash.Span)) throw new InvalidDataException($"the hash of its file {index + 1} does not match");
        return (Encoding.UTF8.GetString(name.Span), content);
    }

    private static int Number(byte[] journal, ref int at) => BinaryPrimitives.ReadInt32LittleEndian(Slice(journal, ref at, NumberSize).Span);

    private static Memory<byte> Slice(byte[] journal, ref int at, int length)
    {
        if (length < 0 || length > journal.Length - at) throw new InvalidDataException("it is cut short");
        var slice = journal.AsMemory(at, length);
        at += length;
        return slice;
    }
}
