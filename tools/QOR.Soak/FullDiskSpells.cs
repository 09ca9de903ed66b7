using QOR.Engine;

namespace QOR.Soak;

/// <summary>
/// Fills the data folder's disk now and then: for a spell of random length every write under the folder fails as on
/// a full disk, then space returns. No spell runs in the last quarter of the inputs, so the saves left pending have
/// time to catch up before the soak's last check. Counts the writes refused, from the lines the game logs for them.
/// </summary>
internal sealed class FullDiskSpells(string folder, int inputs, Random random) : ILogSink, IDisposable
{
    private const int StartOneIn = 150;
    private const int LongestSpell = 120;

    private readonly int _lastStart = inputs * 3 / 4;
    private IDisposable? _spell;
    private int _left;

    public int Spells { get; private set; }

    public int InputsInSpells { get; private set; }

    public int RefusedWrites { get; private set; }

    /// <summary>Starts, goes on with or ends a spell before input number <paramref name="input"/>.</summary>
    public void Before(int input)
    {
        if (_spell == null)
        {
            if (input >= _lastStart || random.Next(StartOneIn) != 0) return;
            _spell = WriteFaults.FailWrites(folder, WriteFaults.NoSpace());
            _left = random.Next(1, LongestSpell + 1);
            Spells++;
        }
        if (_left-- == 0 || input >= _lastStart) Dispose();
        else InputsInSpells++;
    }

    public void Write(string line)
    {
        if (_spell != null && line.StartsWith("Save of ", StringComparison.Ordinal)) RefusedWrites++;
    }

    public void Dispose()
    {
        _spell?.Dispose();
        _spell = null;
    }

    public override string ToString() => $"{Spells} full-disk spells over {InputsInSpells} inputs, {RefusedWrites} writes refused";
}
