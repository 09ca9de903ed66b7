using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace QOR.Engine;

/// <summary>Reads RIFF WAVE files of 16-bit PCM into <see cref="AudioClip"/>s.</summary>
public static class WavReader
{
    /// <summary>
    /// Samples up to this many bytes (about 6 s of mono at 22 050 Hz) are held in memory; a longer clip, such as a
    /// looping tune, stays in its file and is read as it plays, so that it is never held whole.
    /// </summary>
    public const int HeldBytes = 256 * 1024;

    /// <summary>The clip in <paramref name="file"/>; an <see cref="InvalidDataException"/> says what is wrong with a file that is not 16-bit PCM WAV.</summary>
    public static AudioClip Read(string name, string file)
    {
        using var handle = File.OpenHandle(file);
        var fileLength = RandomAccess.GetLength(handle);
        Span<byte> head = stackalloc byte[16];
        if (fileLength >= 12) ReadAt(handle, head[..12], 0);
        if (fileLength < 12 || Tag(head, 0) != "RIFF" || Tag(head, 8) != "WAVE") throw new InvalidDataException("not a RIFF WAVE file");
        (int rate, int channels)? format = null;
        for (long offset = 12; offset + 8 <= fileLength;)
        {
            ReadAt(handle, head[..8], offset);
            var id = Tag(head, 0);
            var size = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            var body = offset + 8;
            if (size < 0 || body + size > fileLength) throw new InvalidDataException($"chunk \"{id}\" runs past the end of the file");
            if (id == "fmt ")
            {
                if (size < 16) throw new InvalidDataException("fmt chunk too short");
                ReadAt(handle, head, body);
                format = ReadFormat(head);
            }
            else if (id == "data")
            {
                if (format is not { } f) throw new InvalidDataException("data chunk before the fmt chunk");
                return Clip(name, f, handle, new PcmInFile(file, body, size - size % (2 * f.channels)));
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static AudioClip Clip(string name, (int rate, int channels) format, SafeFileHandle handle, PcmInFile samples)
    {
        if (samples.Length > HeldBytes) return new AudioClip(name, format.rate, format.channels, samples);
        var pcm = new byte[samples.Length];
        ReadAt(handle, pcm, samples.Offset);
        return new AudioClip(name, format.rate, format.channels, pcm);
    }

    private static (int rate, int channels) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        const ushort pcm = 1, extensible = 0xFFFE;
        if ((encoding != pcm && encoding != extensible) || bits != 16) throw new InvalidDataException($"only 16-bit PCM is supported (format {encoding}, {bits} bits)");
        if (channels == 0 || rate <= 0) throw new InvalidDataException("no channels or no sample rate");
        return (rate, channels);
    }

    /// <summary>Fills <paramref name="into"/> from <paramref name="offset"/>, within the length the file had when opened.</summary>
    private static void ReadAt(SafeFileHandle handle, Span<byte> into, long offset)
    {
        for (var filled = 0; filled < into.Length;)
        {
            var read = RandomAccess.Read(handle, into[filled..], offset + filled);
            if (read == 0) throw new InvalidDataException("the file was cut short while it was read");
            filled += read;
        }
    }

    private static string Tag(ReadOnlySpan<byte> data, int offset) => Encoding.ASCII.GetString(data.Slice(offset, 4));
}
