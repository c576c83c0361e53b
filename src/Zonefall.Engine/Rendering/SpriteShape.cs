using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// One shape of a vector picture, in the picture's own box: x from 0 (left) to the sprite's aspect ratio, y from 0
/// (top) to 1 (bottom).
/// </summary>
public readonly record struct SpriteShape(
    ShapeKind Kind,
    Color Color,
    Vector2 A,
    Vector2 B,
    float Radius = 0f,
    float Thickness = 0f,
    float Start = 0f,
    float End = 360f,
    Vector2[]? Points = null);
