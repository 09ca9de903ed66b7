/*
 * Tests the soak runner, which plays a long series of inputs against the game and reports
 * exceptions and broken invariants. Two runs must end clean, one of them on a disk that fills at
 * times. The planted faults show the reverse, that a run does fail and names what is wrong. The
 * command line's parser is tested separately.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using QOR.Data;
using Xunit.Abstractions;

namespace QOR.Soak.Tests;

public class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void A_short_soak_of_the_real_game_finds_no_break_and_reports_its_figures()
    {
        var report = SoakRun.Play(new SoakOptions(20_000, 12));

        // Checked first, with the report as its message, so that a failing run prints its findings
        // rather than a bare mismatch of counts.
        Assert.True(report.Passed, report.ToString());
        Assert.Equal((20_000, 0, 0), (report.Inputs, report.Exceptions, report.InvariantBreaks));
        Assert.True(report.HeapAtStart > 0 && report.HeapAtEnd > 0);
        Assert.Contains("inputs: 20000", report.ToString());
    }

    [Fact]
    public void A_short_soak_on_a_disk_that_fills_now_and_then_finds_no_break_and_every_save_catches_up()
    {
        var report = SoakRun.Play(new SoakOptions(20_000, 12) { FullDisk = true });
        output.WriteLine(report.ToString());

        Assert.True(report.Passed, report.ToString());
        // No save may still be waiting when the run ends, so writes refused while the disk was
        // full must have been made good.
        Assert.Empty(report.PendingAtEnd);
        var spells = Regex.Match(report.Played, @"(\d+) full-disk spells over (\d+) inputs, (\d+) writes refused");
        Assert.True(spells.Success, report.Played);
        // Group 0 is the whole match and is skipped. All three counts must be above zero; a run in
        // which the disk never filled would otherwise pass without testing anything.
        Assert.All(spells.Groups.Values.Skip(1), g => Assert.True(int.Parse(g.Value, CultureInfo.InvariantCulture) > 0, report.Played));
    }

    /// <summary>Each fault is planted right after start-up; the soak's first check or the input after it must name it.</summary>
    [Theory]
    [InlineData("hero file garbled", "invariant: UserInfo.json does not parse")]
    [InlineData("hero off the grid", "invariant: UserInfo.json fails the hero store's check: hero at (50, -7)")]
    [InlineData("hero file stale", "invariant: UserInfo.json differs from the hero in memory")]
    [InlineData("preferences file stale", "invariant: prefs.json differs from the preferences in memory in CurrentCheckpoint")]
    [InlineData("level of 120 cells", "invariant: CheckpointInfo.json fails the level store's check: level 1 has 120 cells")]
    [InlineData("gold below zero", "invariant: hero money is -1")]
    [InlineData("exception caught", "exception: GridPro.Update on \"7\": NullReferenceException: planted")]
    public void A_planted_fault_fails_the_soak_and_is_named(string fault, string named)
    {
        // The constructor has to start the game, since Plant uses the host's folder and the
        // current hero before PlayAll sends any input.
        using var run = new SoakRun(new SoakOptions(10, 5));
        Plant(run, fault);

        var report = run.PlayAll();

        Assert.False(report.Passed);
        // The named text is only the start of an example, and other examples may stand beside it,
        // as one fault can upset several checks.
        Assert.Contains(report.Examples, e => e.StartsWith(named, StringComparison.Ordinal));
    }

    /// <summary>
    /// A negative seed and either order of the options are valid. Refused are a missing seed, a
    /// count of zero or one that is no number, an unknown option, and an option without its value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--inputs", "30", "--seed", "-4", "--data-dir", "/tmp/x" }, true)]
    [InlineData(new[] { "--seed", "4", "--inputs", "1" }, true)]
    [InlineData(new[] { "--inputs", "30" }, false)]
    [InlineData(new[] { "--inputs", "0", "--seed", "1" }, false)]
    [InlineData(new[] { "--inputs", "lots", "--seed", "1" }, false)]
    [InlineData(new[] { "--inputs", "3", "--seed", "1", "--fast" }, false)]
    [InlineData(new[] { "--inputs", "3", "--seed" }, false)]
    public void The_command_line_needs_a_count_of_inputs_and_a_seed(string[] args, bool valid)
    {
        Assert.Equal(valid, SoakOptions.TryParse(args, out var options, out var error));
        Assert.Equal(valid, error.Length == 0);
        if (valid) Assert.True(options.Inputs > 0);
    }

    /// <summary>
    /// Most faults change either the file or the memory, so that the two disagree. A name without a
    /// case plants nothing, and its test then fails because the run passes.
    /// </summary>
    private static void Plant(SoakRun run, string fault)
    {
        var folder = run.Host.WritableFolder;
        var hero = UserInfo.Instance.GetCurrentUser();
        switch (fault)
        {
            case "hero file garbled":
                File.WriteAllText(Path.Combine(folder, "UserInfo.json"), "{\"hp\":");
                break;
            case "hero off the grid":
                // A copy made through JSON takes the bad position, so only the file is wrong and
                // the hero in memory stays on the grid.
                var lost = StoreJson.Deserialize<User>(StoreJson.Serialize(hero));
                (lost.posX, lost.posY) = (50, -7);
                File.WriteAllBytes(Path.Combine(folder, "UserInfo.json"), StoreJson.Serialize(lost));
                break;
            case "hero file stale":
                // Changed in memory and not saved, which leaves the file one gold behind.
                hero.money += 1;
                break;
            case "preferences file stale":
                File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"CurrentCheckpoint\":7}");
                break;
            case "level of 120 cells":
                var levels = StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(Path.Combine(folder, "CheckpointInfo.json")));
                // Takes level 1 from 121 cells to 120; the file still parses, so it is the level
                // store's check that must object.
                levels.data[0].gridInfo.RemoveAt(0);
                File.WriteAllBytes(Path.Combine(folder, "CheckpointInfo.json"), StoreJson.Serialize(levels));
                break;
            case "gold below zero":
                hero.money = -1;
                // Saved as well, so file and memory agree and the negative amount itself is what
                // the soak has to notice.
                UserInfo.Instance.SaveHeroData();
                break;
            case "exception caught":
                // Nothing is thrown here: a line in the world's log is enough for the soak to
                // count an exception.
                run.Host.World.Log.Write("GridPro.Update on \"7\": NullReferenceException: planted");
                break;
        }
    }
}
