namespace QOR.Data;

/// <summary>Both stores put back at once, for the save slots.</summary>
public partial class UserInfo
{
    /// <summary>Makes <paramref name="hero"/> and <paramref name="levels"/> the stores' records and writes both files, the hero first.</summary>
    public void Restore(User hero, CheckpointList levels)
    {
        Hero.Restore(hero);
        Levels.Restore(levels);
    }
}
