/*
 * Solves a one-level sketch, replays the route, runs the naive policy and looks for exact lines in
 * the report written from all three.
 */
using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Solving;
using static QOR.LevelCheck.Tests.Support.Sketch;

namespace QOR.LevelCheck.Tests;

public class ReportTests
{
    [Fact]
    public void The_route_report_names_what_each_tap_met_and_the_strength_left()
    {
        // 3001 (hp 20, defence 3) takes three blows of 7 and answers twice with 5; behind it the key, its door, the stairs.
        var tower = Tower(Hero(strength: 20), ["#U", "#E", "#Y", "#@1y"], ["DSEU"]);
        var solved = Solver.Solve(tower);
        var w = new StringWriter();

        RouteReport.Write(w, tower, solved, RouteReplay.Play(tower, solved.Route!), NaivePolicy.Run(tower));

        var lines = w.ToString().Split('\n');
        // The figures follow from the fight: 20 hp against blows of 7 takes three, the first two
        // are answered with 5 each, so 10 hp are lost and 490 remain. Strength 10 of 20 is the
        // 50%.
        Assert.Contains("    (4, 3) 3001 金牛 · (4, 4) 2001 t2001 · (3, 2) 4001 黄色的门 · (1, 2) stairs up", lines);
        Assert.Contains("  strength left on arrival at the top: 10 of 20 offered (50%); hp 490", lines);
        Assert.Contains("  fights: 1 of 1 monsters below the top; kinds fought: 3001; hp lost 10", lines);
        Assert.Contains("Naive policy: reached the top level in 4 taps with hp 490, attack 10, defence 10, gold 1, strength 10, keys 0/0/0.", lines);
    }
}
