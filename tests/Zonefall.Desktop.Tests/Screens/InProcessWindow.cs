namespace Zonefall.Desktop.Tests.Screens;

/// <summary>Tests that open the process's one window themselves, which must not run at the same time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
