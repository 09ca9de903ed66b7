namespace QOR.Engine;

/// <summary>
/// Plays audio sources through the host's <see cref="Backend"/>. Without one (headless runs, no audio device)
/// playback is only tracked in frame time: a clip plays for its length, a looping one until stopped.
/// </summary>
public sealed class AudioSystem
{
    public IAudioBackend? Backend { get; set; }
}
