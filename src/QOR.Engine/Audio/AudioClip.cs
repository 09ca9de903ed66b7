namespace QOR.Engine;

/// <summary>A sound loaded from a WAV resource: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    private byte[]? _pcm16;

    public AudioClip(string name, int sampleRate, int channels, byte[] pcm16)
    {
        this.name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _pcm16 = pcm16;
        length = pcm16.Length / 2f / channels / sampleRate;
    }

    public string name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, until the host lets go of them with <see cref="ReleasePcm"/>.</summary>
    public byte[] Pcm16 => _pcm16 ?? throw new InvalidOperationException($"the samples of \"{name}\" were let go of");

    /// <summary>Seconds the clip plays for.</summary>
    public float length { get; }

    /// <summary>Whatever the host made of this clip; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Lets go of the samples; the host calls it once <see cref="HostHandle"/> holds its own copy of them.</summary>
    public void ReleasePcm() => _pcm16 = null;
}
