namespace QOR.Desktop.Rendering;

/// <summary>
/// What the last few drawn frames changed, so that a back buffer some frames old is brought up to date: it misses
/// the changes of every frame presented since it was drawn on, this one's included.
/// </summary>
internal sealed class ChangeHistory
{
    private const int Kept = 4;

    private readonly Region[] _changes = [new(), new(), new(), new()];
    private int _count;
    private int _next;

    /// <summary>Counts a drawn frame with its change.</summary>
    public void Add(Region change)
    {
        _changes[_next].CopyFrom(change);
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
    }

    /// <summary>
    /// Sets <paramref name="toDraw"/> to the pixels to draw on a back buffer <paramref name="age"/> frames old (1: it
    /// holds the last frame) for the frame last added; the whole screen when the buffer's age is unknown (0) or older
    /// than the history.
    /// </summary>
    public void ToDraw(int age, Region toDraw)
    {
        toDraw.Clear();
        if (age < 1 || age > _count) toDraw.SetWhole();
        else
            for (var i = 1; i <= age; i++) toDraw.Add(_changes[(_next - i + Kept) % Kept]);
    }
}
