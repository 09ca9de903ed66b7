using Microsoft.Xna.Framework.Audio;
using QOR.Engine;

namespace QOR.Desktop.Audio;

/// <summary>
/// Plays the engine's clips with MonoGame's sound effects; a voice is a <see cref="SoundEffectInstance"/>, or for a
/// clip left in its file (a long tune) a <see cref="StreamedVoice"/>. Where OpenAL finds no device the first play
/// says so in one log line and the game runs silently from then on. A held clip's samples are let go of once its
/// sound effect is made: OpenAL holds its own copy of them.
/// </summary>
internal sealed class MonoGameAudio(DebugLog log) : IAudioBackend
{
    private bool _silent;

    public object? Play(AudioClip clip, bool loop, float volume)
    {
        if (_silent) return null;
        try
        {
            if (clip.InFile is { } samples) return new StreamedVoice(clip, samples, loop, volume, log);
            var voice = EffectOf(clip).CreateInstance();
            voice.IsLooped = loop;
            voice.Volume = volume;
            voice.Play();
            return voice;
        }
        catch (NoAudioHardwareException)
        {
            _silent = true;
            log.Write("QOR.Desktop: no audio device; running without sound.");
            return null;
        }
    }

    public void Stop(object voice)
    {
        if (voice is StreamedVoice streamed)
        {
            streamed.Dispose();
            return;
        }
        var instance = (SoundEffectInstance)voice;
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }

    public bool IsPlaying(object voice) => voice switch
    {
        StreamedVoice streamed => streamed.IsPlaying,
        SoundEffectInstance instance => instance is { IsDisposed: false, State: SoundState.Playing },
        _ => false,
    };

    public void SetVolume(object voice, float volume)
    {
        if (voice is StreamedVoice streamed) streamed.Volume = volume;
        else if (voice is SoundEffectInstance { IsDisposed: false } instance) instance.Volume = volume;
    }

    private static SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.HostHandle is SoundEffect ready) return ready;
        var effect = new SoundEffect(clip.Pcm16, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        clip.HostHandle = effect;
        clip.ReleasePcm();
        return effect;
    }
}
