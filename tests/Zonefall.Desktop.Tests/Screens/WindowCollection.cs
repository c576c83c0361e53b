namespace Zonefall.Desktop.Tests.Screens;

/// <summary>The tests that open a window in the test process itself: one window at a time, as the window library allows.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "A window in the test process";
}
