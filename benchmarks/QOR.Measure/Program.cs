using System.Globalization;
using QOR.Measure;

// Runs the game beside an empty MonoGame window (and the same window drawing one quad, the driver's price for
// drawing at all) and prints the ratios of docs/performance.md.
// Usage: QOR.Measure [--game QOR.Desktop.dll] [--empty EmptyWindow.dll] [--pairs 9] [--rounds 3] [--real-only]
// Needs an X display (DISPLAY, e.g. under xvfb-run) and Linux's /proc.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
Options options;
try
{
    options = Options.Parse(args);
}
catch (Exception ex) when (ex is FileNotFoundException or InvalidOperationException)
{
    Console.Error.WriteLine($"QOR.Measure: {ex.Message}");
    return 2;
}
var folder = Directory.CreateTempSubdirectory("qor-measure-").FullName;
try
{
    var m = new Measurements(options.Game, options.Empty, options.Display, folder);
    m.PrepareSaves();
    RealInput(m);
    if (options.RealOnly) return 0;
    Report.FirstFrame(m.FirstFrameDiffers());
    Report.StartUp(m.StartUp(options.Pairs));
    Report.Resident(Enumerable.Range(0, options.Rounds).Select(_ => m.Resident()).ToList());
    Report.Cpu(Enumerable.Range(0, options.Rounds).Select(_ => m.CpuPerFrame()).ToList());
}
finally
{
    Directory.Delete(folder, recursive: true);
}
return 0;

// The game in a real window with input from outside the process, beside the empty window, round after round.
void RealInput(Measurements m)
{
    if (Xdotool.Find() == null)
    {
        Report.NoRealInput();
        return;
    }
    var real = m.RealWindow();
    var rounds = Enumerable.Range(0, options.Rounds).Select(_ => (Empty: real.Empty(), Game: real.Game())).ToList();
    Report.RealInput(rounds);
}
