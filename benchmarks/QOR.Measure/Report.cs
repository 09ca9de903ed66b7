/*
 * Formats the measurements as lines on standard output, with one method for each kind of result
 * that Program hands over. Repeated runs are reduced to medians, and a ratio divides one median by
 * another instead of averaging the ratios of single rounds. Median, List and Spread do the shared
 * arithmetic. Numbers follow the current culture, which Program sets to the invariant one before
 * it measures.
 */
namespace QOR.Measure;

/// <summary>Prints each figure: medians, the ratio to the empty window, and every run's value.</summary>
internal static class Report
{
    /// <summary>
    /// The share runs from 0 to 1 and P1 prints it as a percentage. Below 0.01 the frame counts as
    /// complete: 0.004 passes, 0.01 does not.
    /// </summary>
    public static void FirstFrame(double differing) =>
        Console.WriteLine($"first presented frame: {differing:P1} of the pixels differ from frame 60 " +
                          $"({(differing < 0.01 ? "the whole start screen" : "NOT the whole start screen")})");

    public static void StartUp(StartUpTimes t)
    {
        var (empty, quad, whole, game) = (Median(t.Empty), Median(t.Quad), Median(t.Whole), Median(t.Game));
        // The count printed for "runs each" is that of the empty window's list, so the sentence
        // holds only while the four lists are equally long.
        Console.WriteLine($"start-up to exit after the first frame, median of {t.Empty.Count} runs each: empty {empty:0} ms, " +
                          $"game {game:0} ms, ratio {game / empty:0.00} (empty {List(t.Empty)}; game {List(t.Game)})");
        Console.WriteLine($"  one-quad window {quad:0} ms, ratio {quad / empty:0.00} to the empty window; the game {game / quad:0.00} × it " +
                          $"({List(t.Quad)})");
        Console.WriteLine($"  empty window presenting a whole 1280 × 720 first frame, as the game does: {whole:0} ms, " +
                          $"ratio {whole / empty:0.00} to the empty window; the game {game / whole:0.00} × it ({List(t.Whole)})");
    }

    public static void Resident(List<(double Empty, double Quad, double Game)> rounds)
    {
        var empty = Median(rounds.Select(r => r.Empty).ToList());
        var quad = Median(rounds.Select(r => r.Quad).ToList());
        // Kept as a list, unlike the two windows' values, because every round's figure is printed
        // after the median.
        var game = rounds.Select(r => r.Game).ToList();
        Console.WriteLine($"resident after 10 s, median of {rounds.Count}: empty {empty:0.0} MiB, game on the level screen " +
                          $"{Median(game):0.0} MiB, ratio {Median(game) / empty:0.00} (game {List(game, "0.0")})");
        Console.WriteLine($"  one-quad window {quad:0.0} MiB, ratio {quad / empty:0.00} to the empty window; the game {Median(game) / quad:0.00} × it");
    }

    public static void Cpu(List<(double Empty, double[] Game)> rounds)
    {
        var empty = Median(rounds.Select(r => r.Empty).ToList());
        Console.WriteLine($"main-thread CPU per frame, median of {rounds.Count}: empty window {empty:0.00} ms");
        // Each round's Game array is read by the index of Scripts.Periods, so it must hold one
        // value per period in that order. The empty window has a single figure, which serves as
        // the divisor for all periods.
        for (var p = 0; p < Scripts.Periods.Length; p++)
        {
            var game = rounds.Select(r => r.Game[p]).ToList();
            Console.WriteLine($"  {Scripts.Periods[p].Name}: {Median(game):0.00} ms, ratio {Median(game) / empty:0.0} ({List(game, "0.00")})");
        }
    }

    public static void NoRealInput() =>
        Console.WriteLine("real window, real input: NOT measured, xdotool is not installed (apt-get install xdotool)");

    /// <summary>Each period's figures: medians over the rounds with their ranges, the empty window's beside them.</summary>
    public static void RealInput(List<(PeriodCost Empty, PeriodCost[] Game)> rounds)
    {
        Console.WriteLine($"real window, real input (xdotool), median [range] of {rounds.Count} rounds:");
        var empty = rounds.Select(r => r.Empty).ToList();
        Console.WriteLine($"  empty window: main {Spread(empty, c => c.MainPerSixtieth)} ms and whole process " +
                          $"{Spread(empty, c => c.WholePerSixtieth)} ms per 1/60 s; whole process {Spread(empty, c => c.WholePerDrawn)} ms " +
                          $"per drawn frame ({Spread(empty, c => c.DrawnPerSecond, "0")} frames a second), rasterizer " +
                          $"{Spread(empty, c => c.RasterizerShare, "P0")}");
        // The divisor of the × figure in each period's line below, so that the cost of a drawn
        // frame is compared even where the game draws fewer frames than the window does.
        var emptyFrame = Median(empty.Select(c => c.WholePerDrawn).ToList());
        for (var p = 0; p < RealWindow.Periods.Length; p++)
        {
            var game = rounds.Select(r => r.Game[p]).ToList();
            var perDrawn = Median(game.Select(c => c.WholePerDrawn).ToList());
            Console.WriteLine($"  {RealWindow.Periods[p]}: main {Spread(game, c => c.MainPerSixtieth)} ms and whole process " +
                              $"{Spread(game, c => c.WholePerSixtieth)} ms per 1/60 s; whole process {Spread(game, c => c.WholePerDrawn)} ms " +
                              $"per drawn frame ({perDrawn / emptyFrame:0.0} × the empty window's), " +
                              $"{Spread(game, c => c.DrawnPerSecond, "0.0")} frames drawn a second, rasterizer {Spread(game, c => c.RasterizerShare, "P0")}");
        }
    }

    /// <summary>
    /// A round that drew no frame has NaN as its cost per drawn frame and is dropped here, so the
    /// median and range cover the remaining rounds: 1.2, NaN and 1.0 print as "1.20 [1.00–1.20]".
    /// </summary>
    private static string Spread(List<PeriodCost> costs, Func<PeriodCost, double> figure, string format = "0.00")
    {
        var values = costs.Select(figure).Where(v => !double.IsNaN(v)).ToList();
        // Median, Min and Max throw on an empty list, so a period in which no round drew a frame
        // prints a dash.
        if (values.Count == 0) return "—";
        return $"{Median(values).ToString(format)} [{values.Min().ToString(format)}–{values.Max().ToString(format)}]";
    }

    /// <summary>
    /// Takes the element at Count / 2 of the sorted values, so the result is a value that was
    /// really measured: of 9 it is the fifth, and of 10, 20, 30 and 40 it is 30, with no averaging.
    /// An empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// Values stay in the order they were measured, so a drift from run to run remains visible.
    /// </summary>
    private static string List(List<double> values, string format = "0") => string.Join(" ", values.Select(v => v.ToString(format)));
}
