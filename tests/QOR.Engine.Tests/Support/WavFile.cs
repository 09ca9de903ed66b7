/*
 * Builds WAV files in memory: Pcm encodes the samples and the format fields, and Chunk wraps each
 * part, and finally the whole body, in the RIFF layout of id, size and content.
 */
using System.Buffers.Binary;
using System.Text;

namespace QOR.Engine.Tests;

/// <summary>Writes RIFF WAVE bytes for loader tests.</summary>
public static class WavFile
{
    /// <summary>
    /// The samples are written as 16-bit values whatever bits says; bits goes into the header
    /// fields alone.
    /// </summary>
    public static byte[] Pcm(int sampleRate, int channels, int bits, short[] samples, bool extraChunk = false)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        // Bytes per second, then bytes per frame: 22050 Hz, 2 channels and 16 bits give 88200 and
        // 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        var body = new MemoryStream();
        body.Write(Encoding.ASCII.GetBytes("WAVE"));
        Chunk(body, "fmt ", fmt);
        // Three bytes, an odd length, so that a reader must also skip the pad byte to find "data".
        if (extraChunk) Chunk(body, "LIST", [1, 2, 3]);
        Chunk(body, "data", data);
        var file = new MemoryStream();
        Chunk(file, "RIFF", body.ToArray());
        return file.ToArray();
    }

    private static void Chunk(Stream stream, string id, byte[] content)
    {
        stream.Write(Encoding.ASCII.GetBytes(id));
        var size = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, content.Length);
        stream.Write(size);
        stream.Write(content);
        // RIFF chunks start on even offsets; the pad byte is not counted in the size. Three bytes
        // of content give size 3 and 12 bytes written.
        if (content.Length % 2 == 1) stream.WriteByte(0);
    }
}
