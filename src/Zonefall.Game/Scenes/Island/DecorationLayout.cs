namespace Zonefall.Game.Scenes.Island;

/// <summary>A picture without collider, drawn over <see cref="Rect"/>.</summary>
public sealed record DecorationLayout(DecorationKind Kind, WorldRect Rect) : LevelChild(Kind.ToString());
