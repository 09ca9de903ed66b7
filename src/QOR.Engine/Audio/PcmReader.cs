using Microsoft.Win32.SafeHandles;

namespace QOR.Engine;

/// <summary>
/// Reads a clip's samples from its file a block at a time, for a host that streams them to its output. A looping
/// reader goes on from the first sample within the same block as the last, so the loop point has no gap. Reads
/// allocate nothing.
/// </summary>
public sealed class PcmReader : IDisposable
{
    private readonly PcmInFile _samples;
    private readonly bool _loop;
    private readonly SafeFileHandle _file;
    private int _position;

    internal PcmReader(PcmInFile samples, bool loop)
    {
        _samples = samples;
        _loop = loop;
        _file = File.OpenHandle(samples.File);
    }

    /// <summary>
    /// Fills <paramref name="block"/> with the next samples and returns how many bytes it wrote: fewer than the
    /// block holds only at the end of a clip that does not loop, and 0 after it. A file cut short since the clip was
    /// loaded is an <see cref="EndOfStreamException"/>.
    /// </summary>
    public int Read(Span<byte> block)
    {
        if (_samples.Length == 0) return 0;
        var filled = 0;
        while (filled < block.Length)
        {
            if (_position == _samples.Length)
            {
                if (!_loop) break;
                _position = 0;
            }
            var wanted = Math.Min(block.Length - filled, _samples.Length - _position);
            var read = RandomAccess.Read(_file, block.Slice(filled, wanted), _samples.Offset + _position);
            if (read == 0) throw new EndOfStreamException($"\"{_samples.File}\" ends before its samples do");
            filled += read;
            _position += read;
        }
        return filled;
    }

    public void Dispose() => _file.Dispose();
}
