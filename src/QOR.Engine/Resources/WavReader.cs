using System.Buffers.Binary;
using System.Text;

namespace QOR.Engine;

/// <summary>Reads RIFF WAVE files of 16-bit PCM into <see cref="AudioClip"/>s.</summary>
public static class WavReader
{
    /// <summary>The clip in <paramref name="data"/>; an <see cref="InvalidDataException"/> says what is wrong with a file that is not 16-bit PCM WAV.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE") throw new InvalidDataException("not a RIFF WAVE file");
        (int rate, int channels)? format = null;
        for (var offset = 12; offset + 8 <= data.Length;)
        {
            var id = Tag(data, offset);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + size > data.Length) throw new InvalidDataException($"chunk \"{id}\" runs past the end of the file");
            if (id == "fmt ") format = ReadFormat(data.Slice(body, size));
            else if (id == "data")
            {
                if (format is not { } f) throw new InvalidDataException("data chunk before the fmt chunk");
                var usable = size - size % (2 * f.channels);
                return new AudioClip(name, f.rate, f.channels, data.Slice(body, usable).ToArray());
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static (int rate, int channels) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException("fmt chunk too short");
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        const ushort pcm = 1, extensible = 0xFFFE;
        if ((encoding != pcm && encoding != extensible) || bits != 16) throw new InvalidDataException($"only 16-bit PCM is supported (format {encoding}, {bits} bits)");
        if (channels == 0 || rate <= 0) throw new InvalidDataException("no channels or no sample rate");
        return (rate, channels);
    }

    private static string Tag(ReadOnlySpan<byte> data, int offset) => Encoding.ASCII.GetString(data.Slice(offset, 4));
}
