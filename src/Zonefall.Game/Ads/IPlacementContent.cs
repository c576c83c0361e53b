namespace Zonefall.Game.Ads;

/// <summary>Content of a fallback placement.</summary>
public interface IPlacementContent
{
    /// <summary>True for an advertisement that can be shown.</summary>
    bool IsShowable { get; }

    /// <summary>Shows the advertisement and reports how it ended.</summary>
    void Show(Action<ShowResult> finished);
}
