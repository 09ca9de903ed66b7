using BenchmarkDotNet.Running;
using QOR.Benchmarks;

// dotnet run -c Release --project benchmarks/QOR.Benchmarks -- --filter '*'   (or a class name, e.g. '*PathSearch*')
// dotnet run -c Release --project benchmarks/QOR.Benchmarks -- --step-costs 5000   (every step timed: median, p99)
// dotnet run -c Release --project benchmarks/QOR.Benchmarks -- --record-costs 3000   (a step's save without and with its record)
// dotnet run -c Release --project benchmarks/QOR.Benchmarks -- --outlook-frames   (frames while the outlook searches)
if (args is ["--outlook-frames"]) OutlookFrames.Run();
else if (args is ["--step-costs", var count]) StepCosts.Run(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
else if (args is ["--record-costs", var steps]) RecordCosts.Run(int.Parse(steps, System.Globalization.CultureInfo.InvariantCulture));
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
