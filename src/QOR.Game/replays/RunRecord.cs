using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// One run's record: what it was played on (the tower document's SHA-256, the rules' version, the hero's look), the
/// state it starts from (null for a new run, which starts as the tower document places the hero), every command
/// that changed play in order, the hash of the state after every <see cref="HashEvery"/> entries, how many undos
/// were made, and the end it claims.
/// </summary>
public sealed record RunRecord(
    string TowerHash, int Look, RecordStart? Start, IReadOnlyList<PlayCommand> Entries, IReadOnlyList<string> Hashes, int Undos, ClaimedEnd End)
{
    /// <summary>The version of the file's layout.</summary>
    public const int FormatVersion = 1;

    /// <summary>The version of the rules the commands were played under; a change to what a command does raises it.</summary>
    public const int RulesVersion = 1;

    /// <summary>A state hash follows every this many entries.</summary>
    public const int HashEvery = 32;

    /// <summary>The commands of the record, without the marks of the level being read again.</summary>
    public int CommandCount => Entries.Count(e => e is not LevelReadAgain);
}

/// <summary>
/// The state a record starts from when it is not a new run, with the state play on its level began from (what a
/// retry goes back to) when that is another one.
/// </summary>
public sealed record RecordStart(PlayState State, PlayState? LevelStart);

/// <summary>What the record says the run came to: the level, the hero's values, the commands made and the time played.</summary>
public sealed record ClaimedEnd(int Level, Hero Hero, int Commands, long PlaySeconds);

/// <summary>
/// An entry of a record that is no command: the level screen read the level from the saves again (the game was
/// opened anew), so from here a retry goes back to this state.
/// </summary>
public sealed record LevelReadAgain : PlayCommand
{
    public static readonly LevelReadAgain Mark = new();

    /// <summary>The state as the level screen holds it once the level has been read again.</summary>
    public static PlayState Apply(PlayState state) => (state with { ShopOpen = false }).AsLevelStart();
}
