namespace QOR.Engine;

/// <summary>The host's sound output. Voices are whatever objects the backend hands out from <see cref="Play"/>.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1); returns its voice, or null when it could not start.</summary>
    object? Play(AudioClip clip, bool loop, float volume);

    void Stop(object voice);

    /// <summary>False once a voice has ended or been stopped.</summary>
    bool IsPlaying(object voice);

    void SetVolume(object voice, float volume);
}
