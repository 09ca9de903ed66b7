namespace QOR.Tool;

/// <summary>
/// A set of cell indices that empties in constant time: a cell is marked when it carries the current search's stamp,
/// so starting a new search only moves the stamp on.
/// </summary>
public class SearchMarks
{
    private int[] _stamps = [];
    private int _stamp;

    /// <summary>Empties the set for a grid of <paramref name="cells"/> cells.</summary>
    public void Reset(int cells)
    {
        if (_stamps.Length < cells) _stamps = new int[cells];
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 0;
        }
        _stamp++;
    }

    public bool Has(int cell) => _stamps[cell] == _stamp;

    public void Set(int cell) => _stamps[cell] = _stamp;

    public void Clear(int cell) => _stamps[cell] = 0;
}
