using System.Globalization;

namespace QOR.Soak;

/// <summary>What a soak plays: how many random inputs, from which seed, in which writable data folder.</summary>
public sealed record SoakOptions(int Inputs, int Seed, string? DataDir = null)
{
    public const string Usage = "usage: QOR.Soak --inputs N --seed S [--data-dir DIR]";

    /// <summary>Inputs between two checks of the invariants; the last input is always followed by one.</summary>
    public int CheckEvery { get; init; } = 500;

    /// <summary>Whether the data folder's disk fills now and then (<see cref="FullDiskSpells"/>).</summary>
    public bool FullDisk { get; init; }

    /// <summary>How often, in inputs, a progress line with the heap is written.</summary>
    public int ProgressEvery { get; init; } = 50_000;

    public static bool TryParse(string[] args, out SoakOptions options, out string error)
    {
        options = new SoakOptions(0, 0);
        int? inputs = null, seed = null;
        string? dataDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 == args.Length) return Fail($"{args[i]} needs a value", out error);
            var value = args[++i];
            switch (args[i - 1])
            {
                case "--inputs" when TryCount(value, out var n): inputs = n; break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s): seed = s; break;
                case "--data-dir": dataDir = value; break;
                case "--inputs" or "--seed": return Fail($"{args[i - 1]} takes a whole number, not \"{value}\"", out error);
                default: return Fail($"unknown option {args[i - 1]}", out error);
            }
        }
        if (inputs == null || seed == null) return Fail("--inputs and --seed are required", out error);
        options = new SoakOptions(inputs.Value, seed.Value, dataDir);
        error = "";
        return true;
    }

    private static bool TryCount(string value, out int n) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
