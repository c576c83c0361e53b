/*
 * Builds a picture by appending shapes to one list, in the order they are to be painted, so a
 * later call covers an earlier one. Each drawing method packs its arguments into the shape fields
 * its kind uses and passes the shape to Add, which returns the same sprite so that calls chain.
 * Star is composed of polygons and takes the same path. The extent is measured only when Bounds is
 * read, then kept until another shape is added.
 */
using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// A named picture drawn from vector shapes: flags, avatars, icons, props. Shapes lie in a box one unit high and
/// <see cref="Aspect"/> units wide, y running down, and are drawn in order. Built once, drawn many times.
/// </summary>
public sealed class Sprite
{
    private readonly List<SpriteShape> shapes = new();
    /// <summary>
    /// Null until Bounds is first read and again after each Add; a new way of changing the shapes
    /// must clear it too.
    /// </summary>
    private (Vector2 Min, Vector2 Max)? bounds;

    public Sprite(string name, float aspect = 1f)
    {
        Name = name;
        Aspect = aspect;
    }

    public string Name { get; }

    /// <summary>Width over height of the picture's box.</summary>
    public float Aspect { get; }

    public IReadOnlyList<SpriteShape> Shapes => shapes;

    public Sprite Rect(float x, float y, float width, float height, Color color, float radius = 0f) =>
        Add(new SpriteShape(ShapeKind.Rect, color, new Vector2(x, y), new Vector2(width, height), radius));

    public Sprite Outline(float x, float y, float width, float height, float thickness, Color color, float radius = 0f) =>
        Add(new SpriteShape(ShapeKind.RectOutline, color, new Vector2(x, y), new Vector2(width, height), radius, thickness));

    public Sprite Circle(float centerX, float centerY, float radius, Color color) =>
        Add(new SpriteShape(ShapeKind.Ellipse, color, new Vector2(centerX, centerY), new Vector2(radius, radius)));

    public Sprite Ellipse(float centerX, float centerY, float radiusX, float radiusY, Color color) =>
        Add(new SpriteShape(ShapeKind.Ellipse, color, new Vector2(centerX, centerY), new Vector2(radiusX, radiusY)));

    public Sprite Ring(float centerX, float centerY, float radius, float thickness, Color color, float start = 0f, float end = 360f) =>
        Add(new SpriteShape(ShapeKind.Ring, color, new Vector2(centerX, centerY), Vector2.Zero, radius, thickness, start, end));

    public Sprite Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Add(new SpriteShape(ShapeKind.Line, color, new Vector2(x1, y1), new Vector2(x2, y2), 0f, thickness));

    /// <summary>A convex polygon; concave outlines must be split into convex parts.</summary>
    public Sprite Polygon(Color color, params Vector2[] points) =>
        Add(new SpriteShape(ShapeKind.Polygon, color, Vector2.Zero, Vector2.Zero, Points: points));

    /// <summary>A five-pointed star centred at (x, y), drawn as five convex points around a pentagon.</summary>
    public Sprite Star(float centerX, float centerY, float radius, Color color)
    {
        // The ratio of a regular five-pointed star: the edges of neighbouring tips lie on common
        // straight lines.
        var inner = radius * 0.382f;
        var center = new Vector2(centerX, centerY);
        var core = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which points up because y runs down, and steps by 72: the
            // second tip is at -18 degrees, with the inner corner after it at 18.
            var outerAngle = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var innerAngle = outerAngle + MathF.PI / 5f;
            core[i] = center + inner * new Vector2(MathF.Cos(innerAngle), MathF.Sin(innerAngle));
            var tip = center + radius * new Vector2(MathF.Cos(outerAngle), MathF.Sin(outerAngle));
            // The same corner as the previous pass's core point, computed afresh because the first
            // tip needs core[4], which is not filled yet.
            var before = center + inner * new Vector2(MathF.Cos(outerAngle - MathF.PI / 5f), MathF.Sin(outerAngle - MathF.PI / 5f));
            Polygon(color, before, tip, core[i]);
        }
        // Fills the middle the tips leave open, so one star adds six shapes.
        return Polygon(color, core);
    }

    /// <summary>The corners of the box holding every shape's paint, in the picture's own units.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => bounds ??= Measure();

    public override string ToString() => Name;

    private Sprite Add(SpriteShape shape)
    {
        shapes.Add(shape);
        bounds = null;
        return this;
    }

    private (Vector2 Min, Vector2 Max) Measure()
    {
        // Starts inside out, so the first point included replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in shapes)
        {
            switch (shape.Kind)
            {
                case ShapeKind.Rect or ShapeKind.RectOutline:
                    Include(ref min, ref max, shape.A, shape.A + shape.B, 0f);
                    break;
                case ShapeKind.Ellipse:
                    Include(ref min, ref max, shape.A - Vector2.Abs(shape.B), shape.A + Vector2.Abs(shape.B), 0f);
                    break;
                case ShapeKind.Ring:
                    // Start and End are not considered: a quarter ring of radius 0.3 and thickness
                    // 0.1 still reaches 0.4 to every side.
                    Include(ref min, ref max, shape.A, shape.A, MathF.Abs(shape.Radius) + MathF.Abs(shape.Thickness));
                    break;
                case ShapeKind.Line:
                    // Half the thickness covers the sides and round caps: a line from (0.2, 0.5)
                    // to (0.8, 0.5), 0.1 thick, spans (0.15, 0.45) to (0.85, 0.55).
                    Include(ref min, ref max, Vector2.Min(shape.A, shape.B), Vector2.Max(shape.A, shape.B), MathF.Abs(shape.Thickness) / 2f);
                    break;
                case ShapeKind.Polygon when shape.Points is not null:
                    foreach (var point in shape.Points)
                        Include(ref min, ref max, point, point, 0f);
                    break;
            }
        }
        // Still inside out when nothing was included, as with no shapes or only empty polygons;
        // the result is then a zero box at the origin.
        return min.X <= max.X ? (min, max) : (Vector2.Zero, Vector2.Zero);
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Vector2 low, Vector2 high, float margin)
    {
        // Sorting low and high first lets a rect with negative width or height count correctly.
        min = Vector2.Min(min, Vector2.Min(low, high) - new Vector2(margin));
        max = Vector2.Max(max, Vector2.Max(low, high) + new Vector2(margin));
    }
}
