namespace Zonefall.Game.Ads;

/// <summary>What a video is asked for with; the game asks with an empty one.</summary>
public sealed class AdRequest
{
}
