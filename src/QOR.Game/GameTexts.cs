namespace QOR;

/// <summary>
/// Every player-facing text the game adds around its levels (notices, panels, aids), in one place so another
/// language can follow. The tip log's message table keeps its own ids.
/// </summary>
public static class GameTexts
{
    // Saving and errors.
    public const string SaveFailed = "存档失败：";

    // Platform services: sign-in, privacy, leaderboard, sharing.

    // Planning aids: map numbers, hover preview, manual thresholds, tap answers.

    // Undo, level retry and save slots.

    // Settings, key help and the level editor.
}
