namespace QOR.Engine;

/// <summary>
/// A sound loaded from a WAV resource: 16-bit PCM samples, interleaved by channel. A short clip holds its samples
/// (<see cref="Pcm16"/>); a long one leaves them in its file (<see cref="InFile"/>) for the host to read as it plays.
/// </summary>
public sealed class AudioClip
{
    private byte[]? _pcm16;

    public AudioClip(string name, int sampleRate, int channels, byte[] pcm16) : this(name, sampleRate, channels, pcm16.Length)
        => _pcm16 = pcm16;

    public AudioClip(string name, int sampleRate, int channels, PcmInFile samples) : this(name, sampleRate, channels, samples.Length)
        => InFile = samples;

    private AudioClip(string name, int sampleRate, int channels, int bytes)
    {
        this.name = name;
        SampleRate = sampleRate;
        Channels = channels;
        length = bytes / 2f / channels / sampleRate;
    }

    public string name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Where the samples lie in the clip's file when the clip does not hold them; null when it does.</summary>
    public PcmInFile? InFile { get; }

    /// <summary>The samples, until the host lets go of them with <see cref="ReleasePcm"/>.</summary>
    public byte[] Pcm16 => _pcm16 ?? throw new InvalidOperationException(InFile == null
        ? $"the samples of \"{name}\" were let go of"
        : $"the samples of \"{name}\" are read from its file as it plays");

    /// <summary>Seconds the clip plays for.</summary>
    public float length { get; }

    /// <summary>Whatever the host made of this clip; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Lets go of the samples; the host calls it once <see cref="HostHandle"/> holds its own copy of them.</summary>
    public void ReleasePcm() => _pcm16 = null;
}
