using QOR.Manager;

namespace QOR.Data;

/// <summary>The facade over the hero store and the level store that the rest of the game talks to.</summary>
public partial class UserInfo : Singleton<UserInfo>
{
    public UserData? userData;
    public CheckpointData? checkpointData;

    private UserData Hero => userData ?? throw new InvalidOperationException("UserInfo.Init has not run: no hero store.");

    private CheckpointData Levels => checkpointData ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");

    /// <summary>
    /// Opens (or re-opens) both stores from their files: the hero first, the levels second; then brings preferences
    /// that name no level or look back into range.
    /// </summary>
    public void Init()
    {
        userData = new UserData();
        checkpointData = new CheckpointData();
        PreferenceCheck.Mend(LevelStoreCheck.ConfiguredLevelCount());
    }

    public User GetCurrentUser() => Hero.GetCurrentUser();

    public void SaveHeroData() => Hero.SaveHeroList();

    public void ClearHeroData() => Hero.ClearHeroList();

    public void AddGold(int gold) => Hero.AddGold(gold);

    public void SubGold(int gold) => Hero.SubGold(gold);

    public void AddCurrentHp(int hp) => Hero.AddCurrentHp(hp);

    public void SubCurrentHp(int hp) => Hero.SubCurrentHp(hp);

    public void AddStrength(int power) => Hero.AddStrength(power);

    public void SubStrength(int power) => Hero.SubStrength(power);

    public void AddAttack(int attack) => Hero.AddAttack(attack);

    public void SubAttack(int attack) => Hero.SubAttack(attack);

    public void AddDefend(int defend) => Hero.AddDefend(defend);

    public void SubDefend(int defend) => Hero.SubDefend(defend);

    public void AddKey(int keyType, int count) => Hero.AddKey(keyType, count);

    public void SubKey(int keyType, int count) => Hero.SubKey(keyType, count);

    public void UpdateUserPoint(int x, int y) => Hero.UpdateUserPoint(x, y);

    public List<Checkpoint> GetAllCheckpointInfo() => Levels.GetAllCheckpointData();

    public Checkpoint GetOneCheckpointByID(int id) => Levels.GetCheckpointByID(id);

    public int GetCheckpointCount() => Levels.GetCheckpointCount();

    public void UpdateCheckpoint(int checkpointID, Checkpoint checkpoint) => Levels.UpdateCheckpoint(checkpointID, checkpoint);

    public void ClearCheckpointData() => Levels.ClearCheckpointList();
}
