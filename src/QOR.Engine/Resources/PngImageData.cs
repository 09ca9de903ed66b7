using System.Buffers.Binary;

namespace QOR.Engine;

/// <summary>
/// The compressed image data of a PNG file read as one stream: the payloads of its IDAT chunks in order, straight
/// from the file's bytes, without copying them together first.
/// </summary>
internal sealed class PngImageData(byte[] png) : Stream
{
    private int _chunk = 8;
    private int _at;
    private int _left;

    public override int Read(Span<byte> buffer)
    {
        while (_left == 0)
            if (!NextChunk()) return 0;
        var count = Math.Min(buffer.Length, _left);
        png.AsSpan(_at, count).CopyTo(buffer);
        _at += count;
        _left -= count;
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    // Moves to the next IDAT chunk's payload; false at the end chunk or the end of the file.
    private bool NextChunk()
    {
        while (_chunk + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(_chunk));
            if (length < 0 || _chunk + 12 + length > png.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = png.AsSpan(_chunk + 4, 4);
            var start = _chunk + 8;
            _chunk += 12 + length;
            if (type.SequenceEqual("IEND"u8)) return false;
            if (!type.SequenceEqual("IDAT"u8) || length == 0) continue;
            (_at, _left) = (start, length);
            return true;
        }
        return false;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
