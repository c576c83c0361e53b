using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// A flat filled shape in its object's local units, in <see cref="Renderer.Color"/>: ground, platforms, walls,
/// boxes and props. It turns, scales and mirrors with its object.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] points = Array.Empty<Vector2>();

    public FilledShape Shape { get; set; } = FilledShape.Rect;

    /// <summary>Width and height in local units (ignored by polygons).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the shape in local units (ignored by polygons, whose points are placed as given).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Radius of the rounded corners of a rect, in local units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The corners of a polygon in local units, in order around it; the polygon must be convex.</summary>
    public Vector2[] Points
    {
        get => points;
        set => points = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The corner radius the shape is drawn with: a capsule rounds its ends fully.</summary>
    public float EffectiveCornerRadius => Shape switch
    {
        FilledShape.Capsule => MathF.Min(Size.X, Size.Y) / 2f,
        FilledShape.Rect => Math.Clamp(CornerRadius, 0f, MathF.Min(Size.X, Size.Y) / 2f),
        _ => 0f,
    };
}
