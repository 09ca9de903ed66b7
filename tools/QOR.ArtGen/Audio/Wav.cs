/*
 * Packs float samples, nominally -1 to 1, into a complete WAV file in memory: a 44-byte header,
 * then two bytes a sample.
 */
namespace QOR.ArtGen.Audio;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
public static class Wav
{
    public const int Rate = 22050;

    public static byte[] Encode(float[] samples, int rate = Rate)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataLen = samples.Length * 2;
        w.Write("RIFF"u8.ToArray());
        // Bytes that follow this field: the 44-byte header less its first 8, plus the samples.
        w.Write(36 + dataLen);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);      // PCM
        w.Write((short)1);      // mono
        w.Write(rate);
        w.Write(rate * 2);      // bytes per second
        w.Write((short)2);      // block align
        w.Write((short)16);     // bits per sample
        w.Write("data"u8.ToArray());
        w.Write(dataLen);
        // Clamping first keeps the cast within a short: 1.0 becomes 32000, and -2.5 becomes
        // -32000.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32000));
        w.Flush();
        return ms.ToArray();
    }
}
