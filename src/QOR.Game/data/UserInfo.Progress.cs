namespace QOR.Data;

/// <summary>Both stores put back at once, for undo, the level retry and the save slots.</summary>
public partial class UserInfo
{
    /// <summary>
    /// Makes <paramref name="hero"/> and <paramref name="levels"/> the stores' records and writes both files, the hero
    /// first; <paramref name="levelBytes"/>, when given, are the bytes the levels were read from.
    /// </summary>
    public void Restore(User hero, CheckpointList levels, IReadOnlyList<byte[]>? levelBytes = null)
    {
        Hero.Restore(hero);
        Levels.Restore(levels, levelBytes);
    }
}
