using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// Draws a fighter's shapes, given in the fighter's own units (x right, y up), into a picture's box (y down), so
/// menu pictures of a skin keep the proportions the fighter has in a match.
/// </summary>
public readonly struct PortraitFrame
{
    private readonly Sprite sprite;
    private readonly Vector2 origin;
    private readonly float scale;

    /// <param name="sprite">The picture drawn into.</param>
    /// <param name="topLeft">The fighter point that lands on the picture's top left corner.</param>
    /// <param name="scale">Picture units per fighter unit.</param>
    public PortraitFrame(Sprite sprite, Vector2 topLeft, float scale)
    {
        this.sprite = sprite;
        origin = topLeft;
        this.scale = scale;
    }

    public Vector2 Point(Vector2 fighter) => new((fighter.X - origin.X) * scale, (origin.Y - fighter.Y) * scale);

    public void Bone(Vector2 from, Vector2 to, float width, Color color)
    {
        var a = Point(from);
        var b = Point(to);
        sprite.Line(a.X, a.Y, b.X, b.Y, width * scale, color);
    }

    public void Dot(Vector2 centre, float diameter, Color color)
    {
        var c = Point(centre);
        sprite.Circle(c.X, c.Y, diameter * 0.5f * scale, color);
    }

    /// <summary>An upright box given by its centre and size.</summary>
    public void Box(Vector2 centre, Vector2 size, Color color)
    {
        var topLeft = Point(centre + new Vector2(-size.X * 0.5f, size.Y * 0.5f));
        var radius = MathF.Min(size.X, size.Y) * 0.3f * scale;
        sprite.Rect(topLeft.X, topLeft.Y, size.X * scale, size.Y * scale, color, radius);
    }

    public void Polygon(Color color, ReadOnlySpan<Vector2> fighterPoints)
    {
        var points = new Vector2[fighterPoints.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Point(fighterPoints[i]);
        sprite.Polygon(color, points);
    }
}
