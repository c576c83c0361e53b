using BenchmarkDotNet.Running;

if (args is [Zonefall.Bench.BareWindow.Command])
{
    Zonefall.Bench.BareWindow.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Zonefall.Bench.FrameBenchmarks).Assembly).Run(args);
