/*
 * Checks how an AudioSource starts, ends and stops, first on the engine's own clock and then
 * through an audio backend. Source builds a node with a configured source in the shared TestWorld,
 * and the tests step frames and read isPlaying. FakeBackend stands in for a sound device: it
 * records calls as text, and its two switches let a test end the voice or make Play throw.
 */
namespace QOR.Engine.Tests.UI;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    // Half a second of mono 16-bit samples at 1000 Hz.
    private static readonly AudioClip HalfSecond = new("Audio/beep", 1000, 1, new byte[1000]);

    /// <summary>
    /// The node is inactive while the fields are set, so playOnAwake acts only at the last
    /// SetActive, when clip and loop are already in place.
    /// </summary>
    private AudioSource Source(bool loop = false, bool playOnAwake = false)
    {
        var node = new Node("Music");
        node.SetActive(false);
        var source = node.AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.loop = loop;
        source.playOnAwake = playOnAwake;
        node.SetActive(true);
        return source;
    }

    [Fact]
    public void Without_a_backend_a_clip_plays_for_its_length_of_frame_time()
    {
        var source = Source();
        Assert.False(source.isPlaying);

        source.Play();
        // 1000 bytes of 16-bit mono are 500 samples, so 0.5 s at 1000 Hz; the end must fall after
        // frame 24 and by frame 29.
        _t.Frames(24);
        Assert.True(source.isPlaying);
        _t.Frames(5);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_or_hidden()
    {
        var source = Source(loop: true, playOnAwake: true);
        _t.Frames(100);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        source.Play();
        source.Node.SetActive(false);
        Assert.False(source.isPlaying);
        // Hiding the node stopped the sound; showing it again starts it because playOnAwake is
        // set, with no call to Play.
        source.Node.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void With_a_backend_playing_is_the_backends_and_its_failures_are_logged()
    {
        var backend = new FakeBackend();
        _t.World.Audio.Backend = backend;
        var source = Source(loop: true);

        source.Play();
        Assert.Equal(["play Audio/beep loop 1"], backend.Calls);
        Assert.True(source.isPlaying);
        source.volume = 0.25f;
        // The source loops and was not stopped, so isPlaying can turn false here only by asking
        // the backend.
        backend.Ended = true;
        Assert.False(source.isPlaying);
        source.Stop();
        Assert.Equal(["play Audio/beep loop 1", "volume 0.25", "stop"], backend.Calls);

        backend.Fail = true;
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Single(_t.Log.Lines, l => l.Contains("AudioSource.Play") && l.Contains("no device"));
    }

    private sealed class FakeBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public bool Ended { get; set; }
        public bool Fail { get; set; }

        public object? Play(AudioClip clip, bool loop, float volume)
        {
            if (Fail) throw new InvalidOperationException("no device");
            Calls.Add($"play {clip.name} {(loop ? "loop" : "once")} {volume}");
            return new object();
        }

        public void Stop(object voice) => Calls.Add("stop");

        public bool IsPlaying(object voice) => !Ended;

        public void SetVolume(object voice, float volume) => Calls.Add($"volume {volume}");
    }
}
