using Microsoft.Xna.Framework.Audio;
using QOR.Engine;

namespace QOR.Desktop.Audio;

/// <summary>
/// A voice that plays a clip left in its file (<see cref="AudioClip.InFile"/>) by reading it as it plays, so that a
/// long tune is never held whole. MonoGame asks for a block on the main thread's update whenever fewer than three
/// are queued; a block is half a second, so a second or more is always queued ahead of a slow frame. The block is
/// reused: OpenAL copies what is submitted.
/// </summary>
internal sealed class StreamedVoice : IDisposable
{
    private const float BlockSeconds = 0.5f;
    private const int QueuedBlocks = 3;

    private readonly AudioClip _clip;
    private readonly DebugLog _log;
    private readonly PcmReader _reader;
    private readonly DynamicSoundEffectInstance _output;
    private readonly byte[] _block;
    private bool _ended;

    public StreamedVoice(AudioClip clip, PcmInFile samples, bool loop, float volume, DebugLog log)
    {
        _clip = clip;
        _log = log;
        _reader = samples.Open(loop);
        try
        {
            _output = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        }
        catch
        {
            _reader.Dispose();
            throw;
        }
        _block = new byte[2 * clip.Channels * (int)(clip.SampleRate * BlockSeconds)];
        _output.BufferNeeded += OnBufferNeeded;
        _output.Volume = volume;
        for (var i = 0; i < QueuedBlocks; i++) SubmitNext();
        _output.Play();
    }

    /// <summary>False once a clip that does not loop has played its last block, or the voice was stopped.</summary>
    public bool IsPlaying => !_output.IsDisposed && _output.State == SoundState.Playing && (!_ended || _output.PendingBufferCount > 0);

    public float Volume
    {
        set
        {
            if (!_output.IsDisposed) _output.Volume = value;
        }
    }

    public void Dispose()
    {
        if (_output.IsDisposed) return;
        _output.Stop();
        _output.Dispose();
        _reader.Dispose();
    }

    private void OnBufferNeeded(object? sender, EventArgs e) => SubmitNext();

    // Runs inside MonoGame's update, where an exception would end the game: a file that cannot be read ends the voice.
    private void SubmitNext()
    {
        if (_ended) return;
        int read;
        try
        {
            read = _reader.Read(_block);
        }
        catch (IOException ex)
        {
            _ended = true;
            _log.Exception($"QOR.Desktop: streaming \"{_clip.name}\"", ex);
            return;
        }
        if (read < _block.Length) _ended = true;
        if (read > 0) _output.SubmitBuffer(_block, 0, read);
    }
}
