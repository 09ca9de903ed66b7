using QOR.Engine;
using QOR.Manager;

namespace QOR.Data;

/// <summary>The hero store: the one hero, made from the configured initial hero on a first run, saved after every change.</summary>
public partial class UserData : AccessObjects
{
    private static string FileName => CurrentTower.SavePath("UserInfo.json");

    public User user = new();

    public UserData()
    {
        Init();
    }

    // The hero is written at the first start, so an empty file is a damaged one, not a first run.
    protected override bool EmptyMeansNone => false;

    public override void Init()
    {
        var saved = LoadObjectFormJsonField<User>(FileName);
        if (saved != null)
        {
            user = SoundHero(saved);
            return;
        }
        user = LoadJsonFile.Instance.GetObjectByKey<User>("userInfo");
        SaveHeroList();
    }

    // A hero off the grid takes the backup when that one is sound; else he keeps his values and the level setup
    // places him on the level's start cell.
    private User SoundHero(User saved)
    {
        // Check answers null for a sound hero; any other answer is the problem text logged below.
        if (HeroStoreCheck.Check(saved) is not { } problem) return saved;
        var backup = ReadSoundBackup();
        Debug.Log($"{FileName}: {problem}; {(backup != null ? $"restored from {FileName}.bak" : "kept, the hero starts on the level's start cell")}");
        if (backup == null) return saved;
        // Overwrites the unsound file, so the next start can load the backup's hero directly.
        SaveObjectToJsonFile(backup, FileName);
        return backup;
    }

    private static User? ReadSoundBackup()
    {
        if (World.Current.Folders.Read(FileName + ".bak").Bytes is not { } bytes) return null;
        try
        {
            var backup = StoreJson.Deserialize<User>(bytes);
            return HeroStoreCheck.Check(backup) == null ? backup : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void SaveHeroList() => SaveProgress(user, FileName);

    public void ClearHeroList()
    {
        user = LoadJsonFile.Instance.GetObjectByKey<User>("userInfo");
        SaveHeroList();
    }

    public User GetCurrentUser() => user;

    public void AddGold(int gold) => Change(gold, a => user.money += a);

    /// <summary>
    /// The result is not clamped: SubGold(30) on 20 gold stores -10, so the caller checks the
    /// balance beforehand.
    /// </summary>
    public void SubGold(int gold) => Change(gold, a => user.money -= a);

    public void AddCurrentHp(int hp) => Change(hp, a => user.hp += a);

    public void SubCurrentHp(int hp) => Change(hp, a => user.hp -= a);

    public void AddStrength(int power) => Change(power, a => user.strength += a);

    public void SubStrength(int power) => Change(power, a => user.strength -= a);

    public void AddAttack(int attack) => Change(attack, a => user.attack += a);

    public void SubAttack(int attack) => Change(attack, a => user.attack -= a);

    public void AddDefend(int defend) => Change(defend, a => user.defend += a);

    public void SubDefend(int defend) => Change(defend, a => user.defend -= a);

    /// <summary>
    /// With one blue key, AddKey(2, 3) reads 1 through GetKey and stores 4 through SetKey.
    /// </summary>
    public void AddKey(int keyType, int count) => Change(count, a => SetKey(keyType, GetKey(keyType) + a));

    public void SubKey(int keyType, int count) => Change(count, a => SetKey(keyType, GetKey(keyType) - a));

    public void UpdateUserPoint(int x, int y)
    {
        // Both coordinates are set before the single save, so that save holds the complete move.
        user.posX = x;
        user.posY = y;
        SaveHeroList();
    }

    // A negative magnitude is not a change: nothing moves and nothing is written.
    private void Change(int amount, Action<int> apply)
    {
        // Zero passes this test and still writes the file.
        if (amount < 0) return;
        apply(amount);
        SaveHeroList();
    }

    private int GetKey(int keyType) => keyType switch
    {
        1 => user.yellowKey,
        2 => user.blueKey,
        _ => user.redKey,
    };

    /// <summary>
    /// Must map types exactly as GetKey does, with everything but 1 and 2 meaning red; otherwise
    /// AddKey would read one count and overwrite another.
    /// </summary>
    private void SetKey(int keyType, int value)
    {
        switch (keyType)
        {
            case 1: user.yellowKey = value; break;
            case 2: user.blueKey = value; break;
            default: user.redKey = value; break;
        }
    }
}
