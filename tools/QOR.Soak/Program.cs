using QOR.Soak;

// Usage: dotnet run --project tools/QOR.Soak -- --inputs N --seed S [--data-dir DIR]
if (!SoakOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(SoakOptions.Usage);
    return 2;
}
var report = SoakRun.Play(options, Console.WriteLine);
Console.WriteLine(report);
return report.Passed ? 0 : 1;
