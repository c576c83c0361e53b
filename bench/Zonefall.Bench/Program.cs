/*
 * Picks what to run from the arguments: one of the separate measurements by its command word, or
 * else BenchmarkDotNet's switcher. Each pattern needs the exact number of arguments, and each
 * branch returns so that the switcher does not run as well.
 */
using BenchmarkDotNet.Running;

if (args is [Zonefall.Bench.FightFigures.Command, var first, var last])
{
    Zonefall.Bench.FightFigures.Run(int.Parse(first, System.Globalization.CultureInfo.InvariantCulture), int.Parse(last, System.Globalization.CultureInfo.InvariantCulture));
    return;
}

if (args is [Zonefall.Bench.DifficultyFigures.Command, var from, var to])
{
    Zonefall.Bench.DifficultyFigures.Run(int.Parse(from, System.Globalization.CultureInfo.InvariantCulture), int.Parse(to, System.Globalization.CultureInfo.InvariantCulture));
    return;
}

if (args is [Zonefall.Bench.FightPictures.Command, var folder])
{
    Zonefall.Bench.FightPictures.Run(folder);
    return;
}

if (args is [Zonefall.Bench.BotsAlive.Command])
{
    Zonefall.Bench.BotsAlive.Run();
    return;
}

if (args is [Zonefall.Bench.RagdollCost.Command])
{
    Zonefall.Bench.RagdollCost.Run();
    return;
}

if (args is [Zonefall.Bench.RenderingFrameRates.Command])
{
    Zonefall.Bench.RenderingFrameRates.Run();
    return;
}

// A command word with the wrong number of arguments also ends up here, passed on as the switcher's
// own arguments.
BenchmarkSwitcher.FromAssembly(typeof(Zonefall.Bench.FrameBenchmarks).Assembly).Run(args);
