namespace QOR.Engine;

/// <summary>
/// Plays one clip at a time. <see cref="playOnAwake"/> starts it whenever the node is shown; hiding or destroying
/// the node stops it. A failure of the host's audio is written to the debug log and the source stays silent.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1;
    private object? _voice;
    private bool _tracking;
    private double _startedAt;

    public AudioClip? clip;

    public bool loop;

    public bool playOnAwake = true;

    /// <summary>0 silent to 1 full.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) Guard("SetVolume", _voice, static (source, backend, voice) => backend.SetVolume(voice, source._volume));
        }
    }

    public bool isPlaying
    {
        get
        {
            if (_voice != null) return Backend is { } backend && backend.IsPlaying(_voice);
            if (!_tracking || clip == null) return false;
            return loop || WorldOf().Time.time - _startedAt < clip.length;
        }
    }

    /// <summary>Starts <see cref="clip"/> from its beginning, stopping what played before.</summary>
    public void Play()
    {
        Stop();
        if (clip == null) return;
        if (Backend == null)
        {
            _tracking = true;
            _startedAt = WorldOf().Time.time;
            return;
        }
        Guard("Play", clip, static (source, backend, started) => source._voice = backend.Play(started, source.loop, source._volume));
    }

    public void Stop()
    {
        _tracking = false;
        var voice = _voice;
        _voice = null;
        if (voice != null) Guard("Stop", voice, static (_, backend, stopped) => backend.Stop(stopped));
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && !isPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        _voice = null;
        _tracking = false;
    }

    private IAudioBackend? Backend => WorldOf().Audio.Backend;

    private World WorldOf() => node?.Scene?.World ?? World.Current;

    // The call takes what it needs as arguments, not as a closure: a sound played on every blow allocates nothing.
    private void Guard<T>(string what, T argument, Action<AudioSource, IAudioBackend, T> call)
    {
        if (Backend is not { } backend) return;
        try
        {
            call(this, backend, argument);
        }
        catch (Exception ex)
        {
            WorldOf().Log.Exception($"AudioSource.{what} on \"{node?.name}\"", ex);
        }
    }
}
