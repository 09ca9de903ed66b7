using System.Diagnostics;
using QOR.Data;
using QOR.Game.Tests.Level;

namespace QOR.Game.Tests.Progress;

/// <summary>
/// The real game killed in the middle of play, then started again on its folder: whatever the kill interrupted, the
/// hero and the levels on disk hold all of each action or none of it.
/// </summary>
public class ActionKillTests
{
    private const int Lanes = 4;

    [Fact]
    public void A_kill_during_the_battle_replay_keeps_the_battles_loss_and_gold()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        var folder = Directory.CreateTempSubdirectory("qor-kill-").FullName;
        try
        {
            var document = Path.Combine(folder, "qor.json");
            File.WriteAllText(document, tower.Document());
            using (var child = Start(folder, document, "battle"))
            {
                Assert.Equal("replaying", child.StandardOutput.ReadLine());
                Kill(child);
            }

            var (hero, level) = Restarted(folder, document);
            Assert.Equal((79, 9, 6, 7), (hero.hp, hero.money, hero.posX, hero.posY));
            Assert.Equal(CellType.Floor, level.gridInfo[(6 - 1) * 11 + 6].type);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Row 3 holds attack gems (+3 each), row 5 harmless monsters (5 gold each); the taps take them in turn. After any
    // kill the hero's attack and gold match the cells used up in the level file, one for one.
    [Fact]
    public void Kills_at_random_moments_of_play_never_leave_hero_and_levels_out_of_step() =>
        Parallel.For(0, Lanes, lane => KillRuns(6, new Random(11 + lane)));

    private static void KillRuns(int runs, Random random)
    {
        var tower = new Tower
        {
            Levels = [["@..........", "...........", "aaaaaaaaaaa", "...........", "mmmmmmmmmmm", "...........", "...........", "...........", "...........", "...........", "..........."]],
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 10, strength = 5000 },
        };
        var taps = Enumerable.Range(0, 11).SelectMany(c => new[] { 2 * 11 + c, 4 * 11 + c }).Select(i => i.ToString()).ToArray();
        var folder = Directory.CreateTempSubdirectory("qor-kill-").FullName;
        try
        {
            var document = Path.Combine(folder, "qor.json");
            File.WriteAllText(document, tower.Document());
            for (var run = 0; run < runs; run++)
            {
                using (var child = Start(folder, document, "taps", taps))
                {
                    for (var acted = random.Next(1, 5); acted > 0; acted--) Assert.Equal("acted", child.StandardOutput.ReadLine());
                    Thread.Sleep(random.Next(0, 40));
                    Kill(child);
                }
                var (hero, level) = Restarted(folder, document);
                var gems = Enumerable.Range(2 * 11, 11).Count(i => level.gridInfo[i].type == CellType.Floor);
                var beaten = Enumerable.Range(4 * 11, 11).Count(i => level.gridInfo[i].type == CellType.Floor);
                Assert.Equal((10 + 3 * gems, 5 * beaten), (hero.attack, hero.money));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(string folder, string document, string mode, params string[] cells) =>
        Process.Start(new ProcessStartInfo("dotnet", [ChildProgram.PathOf("QOR.Game.PlayLoop"), AppContext.BaseDirectory, folder, document, mode, .. cells])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;

    private static void Kill(Process child)
    {
        child.Kill();
        child.WaitForExit();
    }

    /// <summary>The game started again on the folder (which completes an interrupted save), and the hero and level 1 it then holds on disk.</summary>
    private static (User Hero, Checkpoint Level) Restarted(string folder, string document)
    {
        using (new GameFixture(folder, File.ReadAllText(document)).Boot())
        {
        }
        var hero = StoreJson.Deserialize<User>(File.ReadAllBytes(Path.Combine(folder, "UserInfo.json")));
        var levels = StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(Path.Combine(folder, "CheckpointInfo.json")));
        return (hero, levels.data[0]);
    }
}
