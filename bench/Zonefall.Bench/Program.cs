using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Zonefall.Bench.FrameBenchmarks).Assembly).Run(args);
