namespace QOR.Engine;

/// <summary>A sound loaded from a WAV resource: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, byte[] pcm16)
    {
        this.name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Pcm16 = pcm16;
    }

    public string name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public byte[] Pcm16 { get; }

    public float length => Pcm16.Length / 2f / Channels / SampleRate;

    /// <summary>Whatever the host made of this clip; the engine never reads it.</summary>
    public object? HostHandle { get; set; }
}
