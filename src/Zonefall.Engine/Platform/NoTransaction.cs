namespace Zonefall.Engine.Platform;

/// <summary>The group of changes of a store whose every change is already whole on its own.</summary>
internal sealed class NoTransaction : IDisposable
{
    public static readonly NoTransaction Instance = new();

    public void Dispose()
    {
    }
}
