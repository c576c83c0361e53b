namespace Zonefall.Game.Scenes.Island;

/// <summary>A static box collider with its picture, named after its kind.</summary>
public sealed record SolidLayout(SolidKind Kind, WorldRect Rect) : LevelChild(Kind.ToString())
{
    public const string FloorTag = "Floor";

    /// <summary>"Floor" for every surface a dropped weapon may come to rest on; none for house walls and ceilings.</summary>
    public string? Tag => Kind is SolidKind.SideWall or SolidKind.Ceiling ? null : FloorTag;
}
