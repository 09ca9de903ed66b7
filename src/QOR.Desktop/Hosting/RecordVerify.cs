using System.Text.Json;
using QOR.Replays;

namespace QOR.Desktop.Hosting;

/// <summary>
/// <c>--verify FILE</c>: a run record checked on the rules against the tower the game ships, headless: one line on
/// standard output, exit 0 when it holds, 1 when it is refused or cannot be read.
/// </summary>
internal static class RecordVerify
{
    public const int Refused = 1;

    public static int Run(string file, string readOnlyFolder)
    {
        var towerPath = Path.Combine(readOnlyFolder, "zh-cn", "qor.json");
        TowerText tower;
        try
        {
            tower = TowerText.Parse(File.ReadAllText(towerPath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            return Say($"refused: the tower document {towerPath} cannot be read: {ex.Message}", Refused);
        }
        byte[] bytes;
        try
        {
            bytes = RecordFiles.ReadOutside(file);
        }
        catch (RecordFormatException ex)
        {
            return Say("refused: " + ex.Message, Refused);
        }
        var result = RecordFiles.Check(bytes, tower).Result;
        return result.Holds ? Say(result.Line, 0) : Say(result.Line, Refused);
    }

    private static int Say(string line, int code)
    {
        Console.WriteLine(line);
        return code;
    }
}
