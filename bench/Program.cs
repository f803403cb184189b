using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'   (or pick one: --filter '*FrameBenchmarks*')
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

internal sealed partial class Program;
