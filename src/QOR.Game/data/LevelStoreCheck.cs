using QOR.Manager;

namespace QOR.Data;

/// <summary>
/// What play needs of the levels the level store read: as many levels as the configuration document holds, played by
/// position (level k is list element k − 1), each of 121 cells with none missing. Ids are not checked: play does not
/// read them, and a configuration may give two levels one id. A file that fails is treated like one that does not parse.
/// </summary>
public static class LevelStoreCheck
{
    public const int CellCount = 121;

    /// <summary>Null when <paramref name="list"/> serves positions 1 to <paramref name="levelCount"/>; else what is wrong, in one phrase.</summary>
    public static string? Check(CheckpointList? list, int levelCount)
    {
        if (list?.data == null) return "no level list";
        for (var number = 1; number <= levelCount; number++)
        {
            if (number > list.data.Count) return $"level {number} is missing";
            if (CheckLevel(list.data[number - 1], number) is { } problem) return problem;
        }
        return null;
    }

    /// <summary><see cref="Check(CheckpointList?, int)"/> against the number of levels the configuration document holds.</summary>
    public static string? Check(CheckpointList? list) => Check(list, ConfiguredLevelCount());

    /// <summary>The number of levels the configuration document holds, counted without reading the levels themselves.</summary>
    public static int ConfiguredLevelCount() => LoadJsonFile.Instance.GetArrayLengthByKey("checkpointInfo", "data");

    private static string? CheckLevel(Checkpoint? level, int number)
    {
        if (level == null) return $"level {number} is null";
        if (level.gridInfo == null) return $"level {number} has no cells";
        if (level.gridInfo.Count != CellCount) return $"level {number} has {level.gridInfo.Count} cells instead of {CellCount}";
        var empty = level.gridInfo.IndexOf(null!);
        return empty < 0 ? null : $"level {number} has no content in cell {empty}";
    }
}
