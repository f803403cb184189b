using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'   (or pick one: --filter '*FrameBenchmarks*')
// dotnet run -c Release --project bench -- --bare-window   (the start-up benchmark's yardstick on its own)
if (args is [Bench.StartUp.BareWindow.Argument]) return Bench.StartUp.BareWindow.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

internal sealed partial class Program;
