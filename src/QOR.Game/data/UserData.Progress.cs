namespace QOR.Data;

/// <summary>Putting a whole hero back, for undo and the save slots.</summary>
public partial class UserData
{
    /// <summary>Makes <paramref name="hero"/> the current hero and writes the hero file; earlier references go stale.</summary>
    public void Restore(User hero)
    {
        user = hero;
        SaveHeroList();
    }
}
