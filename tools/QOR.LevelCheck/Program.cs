using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.LevelCheck.Validation;
using QOR.Solving;

// dotnet run --project tools/QOR.LevelCheck -- [path to qor.json] [--route FILE] [--top LEVEL] [--outlook]
// --top solves the climb only up to that level, for work on the lower levels first; --outlook times the game's
// outlook from every level's arrival on the route and from states with no route.
// A tower document that offers difficulty is solved at 简单 and 困难 too.
// Exit code: 0 the document is sound and climbable, 1 it has faults, 2 no route reaches the top (at some difficulty), 64 bad arguments.
const string DocumentPath = "assets/StreamingAssets/zh-cn/qor.json";

string? routeFile = null, path = null;
int top = 0;
bool outlook = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--route" && i + 1 < args.Length) routeFile = args[++i];
    else if (args[i] == "--outlook") outlook = true;
    else if (args[i] == "--top" && i + 1 < args.Length && int.TryParse(args[i + 1], out top) && top >= 1) i++;
    else if (!args[i].StartsWith("--", StringComparison.Ordinal) && path == null) path = args[i];
    else
    {
        Console.Error.WriteLine("usage: QOR.LevelCheck [path to qor.json] [--route FILE] [--top LEVEL] [--outlook]");
        return 64;
    }
}
path ??= FindDocument();

Tower tower;
try
{
    tower = TowerDocument.Load(path);
}
catch (TowerFormatException e)
{
    Console.WriteLine($"document: {e.Message}");
    return 1;
}

var faults = Validator.Validate(tower);
foreach (var f in faults) Console.WriteLine(f);
if (faults.Count > 0)
{
    Console.WriteLine($"{faults.Count} fault(s) in {path}");
    return 1;
}
Console.WriteLine($"{path}: no faults");

var options = new SolverOptions(Top: top);
var solved = Solver.Solve(tower, options);
var replay = solved.Route is Route r ? RouteReplay.Play(tower, r) : null;
LevelReport.Write(Console.Out, tower, solved.Route);
RouteReport.Write(Console.Out, tower, solved, replay, NaivePolicy.Run(tower));
if (solved.Route != null && routeFile != null)
{
    RouteFile.Write(solved.Route, routeFile);
    Console.WriteLine($"route written to {routeFile}");
}
if (solved.Route != null && outlook) OutlookTimes.Write(Console.Out, tower, solved.Route);
var everyDifficulty = DifficultyReport.Write(Console.Out, tower, options);
return solved.Route != null && replay!.Completed && everyDifficulty ? 0 : 2;

static string FindDocument()
{
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, DocumentPath))) return Path.Combine(d.FullName, DocumentPath);
    return DocumentPath;
}
