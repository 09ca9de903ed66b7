using BenchmarkDotNet.Running;

// dotnet run -c Release --project benchmarks/QOR.Benchmarks -- --filter '*'   (or a class name, e.g. '*PathSearch*')
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
