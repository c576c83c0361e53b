using System.Numerics;
using Raylib_cs;
using Zonefall.Engine.Rendering;
using EngineColor = Zonefall.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Draws vector pictures and strokes as triangles in window pixels. A picture's box (x from 0 to its aspect, y from 0
/// at the top to 1) is placed by a matrix, so any scale, mirror or rotation draws exactly; curves get more segments
/// the larger they are on screen. Triangles are wound the way Raylib draws them whatever the matrix does. Each
/// renderer owns a painter of its own, whose scratch buffers only the render thread uses.
/// </summary>
public sealed class ShapePainter
{
    private const int MaxWedges = 4;
    private const float WedgeDegrees = 90f;

    private readonly Vector2[] wedgeFrom = new Vector2[MaxWedges];
    private readonly Vector2[] wedgeTo = new Vector2[MaxWedges];
    private Vector2[] outer = new Vector2[256];
    private Vector2[] inner = new Vector2[256];
    private Vector2[] onScreen = new Vector2[256];
    private readonly ConvexTriangles triangles = new();
    private int wedgeCount;
    private Vector2 wedgeCenter;

    /// <summary>Draws a picture stretched over a window rectangle, mirrored left to right when asked.</summary>
    public void Draw(Sprite sprite, Rectangle destination, EngineColor tint, bool flipX = false)
    {
        var scaleX = destination.Width / sprite.Aspect;
        var boxToScreen = flipX
            ? new Matrix3x2(-scaleX, 0f, 0f, destination.Height, destination.X + destination.Width, destination.Y)
            : new Matrix3x2(scaleX, 0f, 0f, destination.Height, destination.X, destination.Y);
        Draw(sprite, boxToScreen, tint);
    }

    /// <summary>Draws a picture placed by a matrix from its box to window pixels, its colours multiplied by the tint.</summary>
    public void Draw(Sprite sprite, Matrix3x2 boxToScreen, EngineColor tint)
    {
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var color = Tinted(shape.Color, tint);
            if (color.A > 0)
                DrawShape(shape, boxToScreen, color);
        }
    }

    /// <summary>
    /// Draws only the sector of a picture around the centre of its box, from a start angle sweeping by the given
    /// degrees; angles are in the box, where y runs down, so a positive sweep turns clockwise on screen.
    /// </summary>
    public void DrawSector(Sprite sprite, Matrix3x2 boxToScreen, EngineColor tint, float startDegrees, float sweepDegrees)
    {
        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        if (sweep == 0f)
            return;
        var parts = (int)MathF.Ceiling(MathF.Abs(sweep) / WedgeDegrees);
        wedgeCenter = Vector2.Transform(new Vector2(sprite.Aspect * 0.5f, 0.5f), boxToScreen);
        for (var i = 0; i < parts; i++)
        {
            wedgeFrom[i] = Vector2.TransformNormal(Direction(startDegrees + sweep * i / parts), boxToScreen);
            wedgeTo[i] = Vector2.TransformNormal(Direction(startDegrees + sweep * (i + 1) / parts), boxToScreen);
        }
        wedgeCount = parts;
        try
        {
            Draw(sprite, boxToScreen, tint);
        }
        finally
        {
            wedgeCount = 0;
        }
    }

    /// <summary>A stroke between two window points with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, RaylibColor color)
    {
        var radius = thickness * 0.5f;
        var along = to - from;
        var length = along.Length();
        var forward = length > 1e-4f ? along / length : Vector2.UnitX;
        var side = new Vector2(-forward.Y, forward.X);
        if (length > 1e-4f)
            Quad(from + side * radius, to + side * radius, to - side * radius, from - side * radius, color);
        RoundEnd(to, forward, side, radius, color);
        RoundEnd(from, -forward, -side, radius, color);
    }

    /// <summary>A filled four-cornered shape given corner by corner around its edge.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RaylibColor color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public static RaylibColor ToRaylib(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    public static RaylibColor Tinted(EngineColor color, EngineColor tint) =>
        new(Channel(color.R * tint.R), Channel(color.G * tint.G), Channel(color.B * tint.B), Channel(color.A * tint.A));

    private void DrawShape(in SpriteShape shape, Matrix3x2 matrix, RaylibColor color)
    {
        var scale = MathF.Sqrt(MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21));
        switch (shape.Kind)
        {
            case ShapeKind.Rect:
            {
                var count = RoundedBox(ref outer, shape.A, shape.B, shape.Radius, shape.Radius, scale);
                Fan(Vector2.Transform(shape.A + shape.B * 0.5f, matrix), outer, count, matrix, color);
                break;
            }
            case ShapeKind.RectOutline:
            {
                var inset = new Vector2(shape.Thickness, shape.Thickness);
                var count = RoundedBox(ref outer, shape.A, shape.B, shape.Radius, shape.Radius, scale);
                RoundedBox(ref inner, shape.A + inset, shape.B - inset * 2f, MathF.Max(0f, shape.Radius - shape.Thickness), shape.Radius, scale);
                Strip(count, matrix, color);
                break;
            }
            case ShapeKind.Ellipse:
            {
                var segments = Segments(MathF.Max(shape.B.X, shape.B.Y) * scale, 360f);
                var count = Arc(ref outer, 0, shape.A, shape.B, 0f, 360f, segments, includeEnd: false);
                Fan(Vector2.Transform(shape.A, matrix), outer, count, matrix, color);
                break;
            }
            case ShapeKind.Ring:
            {
                var outerRadius = shape.Radius + shape.Thickness;
                var sweep = shape.End - shape.Start;
                var segments = Segments(outerRadius * scale, MathF.Abs(sweep));
                var full = MathF.Abs(sweep) >= 360f;
                var count = Arc(ref outer, 0, shape.A, new Vector2(outerRadius), shape.Start, shape.End, segments, includeEnd: !full);
                Arc(ref inner, 0, shape.A, new Vector2(shape.Radius), shape.Start, shape.End, segments, includeEnd: !full);
                Strip(count, matrix, color, closeLoop: full);
                break;
            }
            case ShapeKind.Line:
                Line(Vector2.Transform(shape.A, matrix), Vector2.Transform(shape.B, matrix), shape.Thickness * scale, color);
                break;
            case ShapeKind.Polygon when shape.Points is { Length: >= 3 } points:
            {
                var first = Vector2.Transform(points[0], matrix);
                var previous = Vector2.Transform(points[1], matrix);
                for (var i = 2; i < points.Length; i++)
                {
                    var next = Vector2.Transform(points[i], matrix);
                    Triangle(first, previous, next, color);
                    previous = next;
                }
                break;
            }
        }
    }

    /// <summary>
    /// Writes the outline of a box with rounded corners into the buffer, clockwise from the top left; the segment count
    /// follows <paramref name="shapeRadius"/> so an inner and an outer outline pair up point by point.
    /// </summary>
    private static int RoundedBox(ref Vector2[] buffer, Vector2 min, Vector2 size, float radius, float shapeRadius, float scale)
    {
        var r = MathF.Min(radius, MathF.Max(0f, MathF.Min(size.X, size.Y) * 0.5f));
        var segments = shapeRadius > 0f ? Segments(shapeRadius * scale, 90f) : 0;
        var max = min + size;
        var count = Corner(ref buffer, 0, new Vector2(min.X + r, min.Y + r), r, 180f, segments);
        count = Corner(ref buffer, count, new Vector2(max.X - r, min.Y + r), r, 270f, segments);
        count = Corner(ref buffer, count, new Vector2(max.X - r, max.Y - r), r, 0f, segments);
        return Corner(ref buffer, count, new Vector2(min.X + r, max.Y - r), r, 90f, segments);
    }

    /// <summary>Appends a quarter arc about a corner's centre, or the corner itself for a square one.</summary>
    private static int Corner(ref Vector2[] buffer, int count, Vector2 center, float radius, float start, int segments)
    {
        if (segments > 0)
            return Arc(ref buffer, count, center, new Vector2(radius), start, start + 90f, segments, includeEnd: true);
        Reserve(ref buffer, count + 1);
        buffer[count] = center;
        return count + 1;
    }

    /// <summary>
    /// Appends points of an elliptic arc (y down, so growing angles turn clockwise on screen): with its end point for
    /// an open arc, without it for a loop that the caller closes.
    /// </summary>
    private static int Arc(ref Vector2[] buffer, int count, Vector2 center, Vector2 radii, float start, float end, int segments, bool includeEnd)
    {
        var points = includeEnd ? segments + 1 : segments;
        Reserve(ref buffer, count + points);
        for (var i = 0; i < points; i++)
        {
            var angle = (start + (end - start) * i / segments) * (MathF.PI / 180f);
            buffer[count + i] = center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return count + points;
    }

    private static void Reserve(ref Vector2[] buffer, int size)
    {
        if (buffer.Length < size)
            Array.Resize(ref buffer, size * 2);
    }

    /// <summary>
    /// Fills a convex outline: from its centre when clipped to a sector, whose cuts follow the fan's spokes, and
    /// otherwise by <see cref="ConvexTriangles"/>, the same pixels for much less of a rasteriser's work.
    /// </summary>
    private void Fan(Vector2 center, Vector2[] buffer, int count, Matrix3x2 matrix, RaylibColor color)
    {
        if (wedgeCount == 0)
        {
            Fill(buffer, count, matrix, color);
            return;
        }
        var first = Vector2.Transform(buffer[0], matrix);
        var previous = first;
        for (var i = 1; i < count; i++)
        {
            var next = Vector2.Transform(buffer[i], matrix);
            Triangle(center, previous, next, color);
            previous = next;
        }
        Triangle(center, previous, first, color);
    }

    private void Fill(Vector2[] buffer, int count, Matrix3x2 matrix, RaylibColor color)
    {
        Reserve(ref onScreen, count);
        for (var i = 0; i < count; i++)
            onScreen[i] = Vector2.Transform(buffer[i], matrix);
        triangles.Split(count);
        var corners = triangles.Corners;
        for (var i = 0; i < corners.Length; i += 3)
            Emit(onScreen[corners[i]], onScreen[corners[i + 1]], onScreen[corners[i + 2]], color);
    }

    /// <summary>Fills the band between the outer and inner outlines, which have the same number of points.</summary>
    private void Strip(int count, Matrix3x2 matrix, RaylibColor color, bool closeLoop = true)
    {
        var last = closeLoop ? count : count - 1;
        for (var i = 0; i < last; i++)
        {
            var j = (i + 1) % count;
            Quad(Vector2.Transform(outer[i], matrix), Vector2.Transform(outer[j], matrix),
                Vector2.Transform(inner[j], matrix), Vector2.Transform(inner[i], matrix), color);
        }
    }

    private void RoundEnd(Vector2 center, Vector2 forward, Vector2 side, float radius, RaylibColor color)
    {
        var segments = Segments(radius, 180f);
        var previous = center + side * radius;
        for (var i = 1; i <= segments; i++)
        {
            var angle = MathF.PI * i / segments;
            var next = center + radius * (MathF.Cos(angle) * side + MathF.Sin(angle) * forward);
            Triangle(center, previous, next, color);
            previous = next;
        }
    }

    private static int Segments(float radiusInPixels, float sweepDegrees)
    {
        var full = Math.Clamp((int)(MathF.Sqrt(MathF.Max(radiusInPixels, 0f)) * 6f), 12, 96);
        return Math.Max(1, (int)MathF.Ceiling(full * sweepDegrees / 360f));
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, RaylibColor color)
    {
        if (wedgeCount == 0)
        {
            Emit(a, b, c, color);
            return;
        }
        for (var i = 0; i < wedgeCount; i++)
            ClipToWedge(a, b, c, wedgeFrom[i], wedgeTo[i], color);
    }

    /// <summary>Draws the part of a triangle inside the wedge between two rays from the sector's centre.</summary>
    private void ClipToWedge(Vector2 a, Vector2 b, Vector2 c, Vector2 from, Vector2 to, RaylibColor color)
    {
        var turn = MathF.Sign(Cross(from, to));
        Span<Vector2> first = stackalloc Vector2[3] { a, b, c };
        Span<Vector2> second = stackalloc Vector2[4];
        Span<Vector2> third = stackalloc Vector2[5];
        var count = ClipHalfPlane(first, 3, second, turn * new Vector2(-from.Y, from.X));
        count = ClipHalfPlane(second, count, third, turn * new Vector2(to.Y, -to.X));
        for (var i = 2; i < count; i++)
            Emit(third[0], third[i - 1], third[i], color);
    }

    /// <summary>Keeps the part of a polygon where the normal's dot product with (point − centre) is not negative.</summary>
    private int ClipHalfPlane(ReadOnlySpan<Vector2> polygon, int count, Span<Vector2> into, Vector2 normal)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = polygon[i];
            var next = polygon[(i + 1) % count];
            var here = Vector2.Dot(current - wedgeCenter, normal);
            var there = Vector2.Dot(next - wedgeCenter, normal);
            if (here >= 0f)
                into[written++] = current;
            if ((here >= 0f) != (there >= 0f))
                into[written++] = current + (next - current) * (here / (here - there));
        }
        return written;
    }

    /// <summary>Raylib culls triangles that are not counter-clockwise on screen; this turns them the right way.</summary>
    private static void Emit(Vector2 a, Vector2 b, Vector2 c, RaylibColor color)
    {
        var cross = Cross(b - a, c - a);
        if (cross > 0f)
            Raylib.DrawTriangle(a, c, b, color);
        else if (cross < 0f)
            Raylib.DrawTriangle(a, b, c, color);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
