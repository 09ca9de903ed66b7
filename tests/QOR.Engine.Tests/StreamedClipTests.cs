/*
 * Checks that a WAV clip up to WavReader.HeldBytes is kept in memory, and that a longer one stays
 * in its file and is read through a PcmReader. Load writes a generated stereo file, loads it as a
 * resource and hands back the raw sample bytes; ReadBlocks then pulls fixed-size blocks, which the
 * tests compare with those bytes.
 */
namespace QOR.Engine.Tests;

/// <summary>A long clip left in its file and read block by block as a host streams it.</summary>
public sealed class StreamedClipTests : IDisposable
{
    private const int Frame = 4; // 16-bit stereo
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(WavReader.HeldBytes, true)]
    [InlineData(WavReader.HeldBytes + Frame, false)]
    public void Samples_are_held_up_to_the_limit_and_left_in_the_file_past_it(int bytes, bool held)
    {
        var clip = Load(bytes / Frame, out _);
        Assert.Equal(held, clip.InFile == null);
        Assert.Equal(bytes / Frame / 22050f, clip.length);
        if (held) Assert.Equal(bytes, clip.Pcm16.Length);
        else Assert.Throws<InvalidOperationException>(() => clip.Pcm16);
    }

    [Fact]
    public void A_looping_read_goes_on_from_the_first_sample_in_the_same_block_and_a_plain_one_ends_short()
    {
        var clip = Load(WavReader.HeldBytes / Frame + 3, out var samples);
        const int block = Frame * 997; // no whole number of blocks fits the clip

        using (var looping = clip.InFile!.Open(loop: true))
        {
            // The count covers more than twice the clip's bytes, so the read passes the end at
            // least two times.
            var read = ReadBlocks(looping, block, count: 2 * samples.Length / block + 5);
            Assert.All(read, b => Assert.Equal(block, b.Length));
            var heard = read.SelectMany(b => b).ToArray();
            Assert.Equal(Enumerable.Range(0, heard.Length).Select(i => samples[i % samples.Length]), heard);
        }

        using var plain = clip.InFile.Open(loop: false);
        // One block for each full one in the clip, then the short remainder, then two reads at the
        // end that return 0 bytes.
        var blocks = ReadBlocks(plain, block, count: samples.Length / block + 3);
        Assert.Equal(samples, blocks.SelectMany(b => b));
        Assert.Equal([samples.Length % block, 0, 0], blocks[^3..].Select(b => b.Length));
    }

    [Fact]
    public void A_file_cut_short_after_loading_fails_the_read_as_an_io_error()
    {
        var clip = Load(WavReader.HeldBytes / Frame + 1, out _);
        using var reader = clip.InFile!.Open(loop: true);
        // Leaves 100 bytes of samples where the read asks for 256. Even a looping reader must fail
        // here instead of taking the early end for the loop point.
        File.WriteAllBytes(clip.InFile.File, new byte[clip.InFile.Offset + 100]);

        Assert.Throws<EndOfStreamException>(() => reader.Read(new byte[Frame * 64]));
    }

    private AudioClip Load(int frames, out byte[] samples)
    {
        var values = Enumerable.Range(0, frames * 2).Select(i => (short)(i * 7919)).ToArray();
        // The extra chunk moves the samples to byte 56 instead of the usual 44, so a reader that
        // assumes a fixed header size would return wrong bytes.
        var wav = WavFile.Pcm(22050, 2, 16, values, extraChunk: true);
        _t.WriteResource("Audio/tune.wav", wav);
        // The data chunk is last and of even length, so no pad byte follows and the file's tail is
        // exactly the samples.
        samples = wav[^(values.Length * 2)..];
        return _t.World.Resources.LoadAudio("Audio/tune")!;
    }

    private static byte[][] ReadBlocks(PcmReader reader, int size, int count)
    {
        var blocks = new byte[count][];
        for (var i = 0; i < count; i++)
        {
            var block = new byte[size];
            // Cut to the count returned, so a short read shows up as a shorter block.
            blocks[i] = block[..reader.Read(block)];
        }
        return blocks;
    }
}
