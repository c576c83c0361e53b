using System.Numerics;
using Raylib_cs;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Fills shapes given in some local plane through a matrix to screen pixels, so they turn, scale and mirror with
/// their object. Every shape becomes convex outlines or strips in screen space; curves get as many segments as
/// their size on screen needs. Needs back-face culling off, since a mirrored matrix reverses the winding.
/// </summary>
internal sealed class WorldPainter
{
    private const int MaxPoints = 520;
    private const float SegmentPixels = 6f;
    private const int MaxCornerSteps = 16;
    private const int MaxCircleSegments = 96;

    private readonly Vector2[] points = new Vector2[MaxPoints];
    private readonly Vector2[] strip = new Vector2[MaxPoints];
    private readonly ConvexTriangles triangles = new();
    private Matrix3x2 toScreen = Matrix3x2.Identity;
    private float pixelsPerUnit = 1f;

    /// <summary>Sets the matrix from the local plane of the next shapes to screen pixels.</summary>
    public void Begin(Matrix3x2 localToScreen)
    {
        toScreen = localToScreen;
        pixelsPerUnit = MathF.Sqrt(MathF.Abs(localToScreen.GetDeterminant()));
    }

    /// <summary>Fills a convex polygon.</summary>
    public void Polygon(ReadOnlySpan<Vector2> local, Raylib_cs.Color color)
    {
        var count = Math.Min(local.Length, MaxPoints);
        if (count < 3)
            return;
        for (var i = 0; i < count; i++)
            points[i] = Vector2.Transform(local[i], toScreen);
        Raylib.DrawTriangleFan(points, count, color);
    }

    /// <summary>Fills a box from its lowest corner, corners rounded by radius.</summary>
    public void RoundedRect(Vector2 min, Vector2 size, float radius, Raylib_cs.Color color)
    {
        var count = RoundedRectOutline(points, min, size, radius, CornerSteps(radius));
        FillConvex(count, color);
    }

    /// <summary>Draws the inside band of a box's border, thickness wide.</summary>
    public void RectOutline(Vector2 min, Vector2 size, float radius, float thickness, Raylib_cs.Color color)
    {
        if (thickness <= 0f)
            return;
        if (thickness * 2f >= MathF.Min(size.X, size.Y))
        {
            RoundedRect(min, size, radius, color);
            return;
        }
        var steps = CornerSteps(radius);
        var inset = new Vector2(thickness);
        var count = RoundedRectOutline(points, min, size, radius, steps);
        RoundedRectOutline(strip, min + inset, size - 2f * inset, MathF.Max(radius - thickness, 0f), steps);
        // interleave outer and inner outlines into one closed strip, from the back so nothing is overwritten
        for (var i = count - 1; i >= 0; i--)
        {
            strip[2 * i + 1] = strip[i];
            strip[2 * i] = points[i];
        }
        strip[2 * count] = strip[0];
        strip[2 * count + 1] = strip[1];
        Raylib.DrawTriangleStrip(strip, 2 * count + 2, color);
    }

    /// <summary>Fills an ellipse with the given radii.</summary>
    public void Ellipse(Vector2 center, Vector2 radii, Raylib_cs.Color color)
    {
        var segments = CircleSegments(MathF.Max(MathF.Abs(radii.X), MathF.Abs(radii.Y)), 360f);
        for (var i = 0; i < segments; i++)
        {
            var angle = i * (2f * MathF.PI / segments);
            points[i] = Vector2.Transform(center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), toScreen);
        }
        FillConvex(segments, color);
    }

    /// <summary>Draws the band between radius and radius + thickness from start to end degrees.</summary>
    public void Ring(Vector2 center, float radius, float thickness, float start, float end, Raylib_cs.Color color)
    {
        if (thickness <= 0f || start == end)
            return;
        var segments = Math.Max(CircleSegments(radius + thickness, MathF.Abs(end - start)), 2);
        var step = (end - start) / segments * (MathF.PI / 180f);
        var first = start * (MathF.PI / 180f);
        for (var i = 0; i <= segments; i++)
        {
            var direction = new Vector2(MathF.Cos(first + i * step), MathF.Sin(first + i * step));
            strip[2 * i] = Vector2.Transform(center + radius * direction, toScreen);
            strip[2 * i + 1] = Vector2.Transform(center + (radius + thickness) * direction, toScreen);
        }
        Raylib.DrawTriangleStrip(strip, 2 * segments + 2, color);
    }

    /// <summary>Draws a straight line thickness wide, with round ends when asked.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, bool roundCaps, Raylib_cs.Color color)
    {
        var along = to - from;
        var length = along.Length();
        var half = thickness / 2f;
        if (length > 0f)
        {
            var side = new Vector2(-along.Y, along.X) * (half / length);
            Span<Vector2> quad = stackalloc Vector2[] { from + side, to + side, to - side, from - side };
            Polygon(quad, color);
        }
        if (!roundCaps)
            return;
        Ellipse(from, new Vector2(half), color);
        Ellipse(to, new Vector2(half), color);
    }

    /// <summary>Draws every shape of a vector picture in order, each colour multiplied by the tint.</summary>
    public void Sprite(Sprite sprite, Engine.Color tint)
    {
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var color = shape.Color.Tinted(tint);
            switch (shape.Kind)
            {
                case ShapeKind.Rect:
                    RoundedRect(shape.A, shape.B, shape.Radius, color);
                    break;
                case ShapeKind.RectOutline:
                    RectOutline(shape.A, shape.B, shape.Radius, shape.Thickness, color);
                    break;
                case ShapeKind.Ellipse:
                    Ellipse(shape.A, shape.B, color);
                    break;
                case ShapeKind.Ring:
                    Ring(shape.A, shape.Radius, shape.Thickness, shape.Start, shape.End, color);
                    break;
                case ShapeKind.Line:
                    Line(shape.A, shape.B, shape.Thickness, true, color);
                    break;
                case ShapeKind.Polygon:
                    if (shape.Points is not null)
                        Polygon(shape.Points, color);
                    break;
            }
        }
    }

    /// <summary>
    /// Fills the convex outline of the first points of the buffer as the drawing library fills a fan, from its shapes
    /// texture, in the triangles of <see cref="ConvexTriangles"/>: the same pixels for much less of a rasteriser's work.
    /// </summary>
    private void FillConvex(int count, Raylib_cs.Color color)
    {
        triangles.Split(count);
        if (triangles.Count == 0)
            return;
        var texture = Raylib.GetShapesTexture();
        var area = Raylib.GetShapesTextureRectangle();
        var (left, top) = (area.X / texture.Width, area.Y / texture.Height);
        var (right, bottom) = ((area.X + area.Width) / texture.Width, (area.Y + area.Height) / texture.Height);
        var corners = triangles.Corners;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
            Rlgl.TexCoord2f(left, top);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.TexCoord2f(left, bottom);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(right, bottom);
            Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.TexCoord2f(right, top);
            Rlgl.Vertex2f(c.X, c.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Writes the outline of a rounded box to the buffer in screen pixels; returns the number of points.</summary>
    private int RoundedRectOutline(Vector2[] into, Vector2 min, Vector2 size, float radius, int steps)
    {
        var max = min + size;
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var center = corner switch
            {
                0 => new Vector2(max.X - r, max.Y - r),
                1 => new Vector2(min.X + r, max.Y - r),
                2 => new Vector2(min.X + r, min.Y + r),
                _ => new Vector2(max.X - r, min.Y + r),
            };
            for (var s = 0; s <= steps; s++)
            {
                var angle = (corner + (steps == 0 ? 0.5f : (float)s / steps)) * (MathF.PI / 2f);
                var direction = steps == 0
                    ? new Vector2(MathF.Sign(MathF.Cos(angle)), MathF.Sign(MathF.Sin(angle)))
                    : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                into[count++] = Vector2.Transform(center + r * direction, toScreen);
            }
        }
        return count;
    }

    private int CornerSteps(float radius)
    {
        var pixels = radius * pixelsPerUnit;
        return pixels < 0.75f ? 0 : Math.Clamp((int)MathF.Ceiling(pixels * (MathF.PI / 2f) / SegmentPixels), 1, MaxCornerSteps);
    }

    private int CircleSegments(float radius, float degrees)
    {
        var arcPixels = radius * pixelsPerUnit * (degrees * MathF.PI / 180f);
        return Math.Clamp((int)MathF.Ceiling(arcPixels / SegmentPixels), 8, MaxCircleSegments);
    }
}
