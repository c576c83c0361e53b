namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The match camera the island is laid out for: a 16:9 view, ten units tall, its height fixed at
/// <see cref="CameraY"/>. Border zones and look-ahead are the camera follower's own distances.
/// </summary>
public static class IslandView
{
    public const float OrthographicSize = 5f;
    public const float DesignAspect = 16f / 9f;
    public const float CameraY = 0f;

    /// <summary>Half the view's width: 8.89 units.</summary>
    public const float HalfWidth = OrthographicSize * DesignAspect;
    public const float Top = CameraY + OrthographicSize;
    public const float Bottom = CameraY - OrthographicSize;

    /// <summary>How far ahead of the player the follower aims in the middle of a level.</summary>
    public const float LookAhead = 3f;

    /// <summary>Within this distance of a border the follower may rest on the border instead of looking ahead.</summary>
    public const float BorderZone = 11.85f;
}
