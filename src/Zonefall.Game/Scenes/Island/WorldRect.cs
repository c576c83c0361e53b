using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>An axis-aligned rectangle in world units, given by its four edges (y grows upwards).</summary>
public readonly record struct WorldRect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Center => new((Left + Right) / 2f, (Bottom + Top) / 2f);

    public Vector2 Size => new(Width, Height);

    public static WorldRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, center.X + size.X / 2f, center.Y + size.Y / 2f);

    /// <summary>The rectangle standing on <paramref name="foot"/> (its bottom centre).</summary>
    public static WorldRect FromFoot(Vector2 foot, Vector2 size) =>
        new(foot.X - size.X / 2f, foot.Y, foot.X + size.X / 2f, foot.Y + size.Y);
}
