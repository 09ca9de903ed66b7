using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Solving;

namespace QOR.LevelCheck.Reporting;

/// <summary>
/// For a tower that offers the choice, the climb solved again at 简单 and 困难 (the hero's start strength as the game
/// sets it): whether each reaches the top, and with what strength left of what was offered. False when one fails.
/// </summary>
public static class DifficultyReport
{
    public static bool Write(TextWriter w, Tower tower, SolverOptions options)
    {
        if (tower.Header is not { difficulty: true }) return true;
        var climbable = true;
        foreach (var difficulty in new[] { RunDifficulty.Easy, RunDifficulty.Hard })
        {
            var hero = Copy(tower.Hero);
            hero.strength = QOR.Data.Difficulty.StartStrength(hero.strength, difficulty);
            var at = new Tower(hero, tower.Levels, tower.EnemyList, tower.TreasureList, tower.DoorList, tower.Header);
            var solved = Solver.Solve(at, options);
            climbable &= solved.Route != null && RouteReplay.Play(at, solved.Route).Completed;
            w.WriteLine($"Difficulty {difficulty} (start strength {hero.strength}): {Outcome(at, solved)}");
        }
        return climbable;
    }

    private static string Outcome(Tower tower, SolveResult solved)
    {
        if (solved.Route is not { } route) return $"no route; stuck on level {solved.StuckLevel} ({solved.States} states, {solved.Elapsed.TotalSeconds:0.0} s)";
        var offered = Balance.StrengthOffered(tower, route.Levels[^1].Level);
        return $"route to level {route.Levels[^1].Level}, {route.Levels.Sum(l => l.Steps.Count)} taps, strength left {route.Final.Strength} of {offered} "
            + $"({100.0 * route.Final.Strength / offered:0}%), hp {route.Final.Hp} ({solved.States} states, {solved.Elapsed.TotalSeconds:0.0} s)";
    }

    private static User Copy(User u) => new()
    {
        id = u.id, name = u.name, hp = u.hp, attack = u.attack, defend = u.defend, money = u.money, strength = u.strength,
        posX = u.posX, posY = u.posY, yellowKey = u.yellowKey, blueKey = u.blueKey, redKey = u.redKey,
    };
}
