namespace Zonefall.Game.Tests.Reliability;

/// <summary>Tests that measure the whole process's memory, so they run with no other test beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoloCollection
{
    public const string Name = "Solo";
}
