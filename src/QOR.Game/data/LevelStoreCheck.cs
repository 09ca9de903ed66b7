using QOR.Manager;

namespace QOR.Data;

/// <summary>
/// What the level store needs of the levels it read: every level the game plays present at its position (level k
/// is list element k − 1), each of 121 cells with none missing. A file that fails is treated like one that does not parse.
/// </summary>
public static class LevelStoreCheck
{
    public const int CellCount = 121;

    /// <summary>Null when <paramref name="list"/> serves levels 1 to <paramref name="levelCount"/>; else what is wrong, in one phrase.</summary>
    public static string? Check(CheckpointList? list, int levelCount)
    {
        if (list?.data == null) return "no level list";
        for (var id = 1; id <= levelCount; id++)
        {
            if (id > list.data.Count) return $"level {id} is missing";
            if (CheckLevel(list.data[id - 1], id) is { } problem) return problem;
        }
        return null;
    }

    /// <summary><see cref="Check(CheckpointList?, int)"/> against the number of levels the configuration document holds.</summary>
    public static string? Check(CheckpointList? list) => Check(list, ConfiguredLevelCount());

    /// <summary>The number of levels the configuration document holds, counted without reading the levels themselves.</summary>
    public static int ConfiguredLevelCount() => LoadJsonFile.Instance.GetArrayLengthByKey("checkpointInfo", "data");

    private static string? CheckLevel(Checkpoint? level, int id)
    {
        if (level == null) return $"level {id} is null";
        if (level.id != id) return $"level {id} is missing (level {level.id} stands in its place)";
        if (level.gridInfo == null) return $"level {id} has no cells";
        if (level.gridInfo.Count != CellCount) return $"level {id} has {level.gridInfo.Count} cells instead of {CellCount}";
        var empty = level.gridInfo.IndexOf(null!);
        return empty < 0 ? null : $"level {id} has no content in cell {empty}";
    }
}
