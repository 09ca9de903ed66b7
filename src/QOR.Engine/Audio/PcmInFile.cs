namespace QOR.Engine;

/// <summary>Where a clip's samples lie in its WAV file: <see cref="Length"/> bytes from <see cref="Offset"/>.</summary>
public sealed record PcmInFile(string File, long Offset, int Length)
{
    /// <summary>A reader from the first sample; a looping one starts over after the last.</summary>
    public PcmReader Open(bool loop) => new(this, loop);
}
