namespace QOR.Engine;

/// <summary>
/// The frame's UI as drawing steps, in painter's order (later commands on top). Built by
/// <see cref="UiSystem.BuildDrawList"/>; the list keeps its buffer between frames so a steady frame allocates nothing.
/// <para>Host contract: walk <see cref="Commands"/> from index 0 to <see cref="Count"/> - 1.
/// For a Quad: one SpriteBatch draw of <c>Texture</c> (a 1 × 1 white texture when null) with source rectangle
/// <c>Source</c> (the whole 1 × 1 texture when null), tinted by <c>Color</c>, sampled linearly when <c>Smooth</c>
/// and by point otherwise, placed by <see cref="DrawCommand.ToSpriteBatch"/> (position, rotation, scale, vertical
/// flip, origin zero). For PushClip: <c>Clip</c> is already intersected with the clips in force (the screen-aligned
/// bounds of a mask's corners), so flip it to a scissor rectangle (top = screenHeight - Clip.yMax, rounded outward to
/// whole pixels) and make it current; PopClip restores the one in force before its PushClip. Pushes and pops are
/// balanced within one list.</para>
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    /// <summary>The command buffer; only the first <see cref="Count"/> entries are this frame's.</summary>
    public DrawCommand[] Commands => _commands;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> AsSpan() => _commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[Count++] = command;
    }

    /// <summary>True when this list draws exactly what <paramref name="other"/> draws: a host may keep the last picture.</summary>
    /// <remarks>
    /// A loop of its own: the span's SequenceEqual over this assembly's command type cannot be compiled ahead of time,
    /// so a host comparing every frame would run it unoptimised until the runtime recompiles it.
    /// </remarks>
    public bool SameAs(DrawList other)
    {
        if (Count != other.Count) return false;
        for (var i = 0; i < Count; i++)
            if (!_commands[i].Equals(other._commands[i])) return false;
        return true;
    }

    /// <summary>Makes this list a copy of <paramref name="other"/>, growing its buffer only when it must.</summary>
    public void CopyFrom(DrawList other)
    {
        if (_commands.Length < other.Count) _commands = new DrawCommand[other._commands.Length];
        Array.Copy(other._commands, _commands, other.Count);
        Count = other.Count;
    }

    public void PushClip(Rect clip) => Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = clip });

    public void PopClip() => Add(new DrawCommand { Kind = DrawCommandKind.PopClip });
}
