using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zonefall.Engine.Physics;

/// <summary>
/// The smallest convex polygon around a set of points: one shape where several would each cost the world a place
/// of its own, such as a bent limb. It has eight corners, some of them on its edges when the points need fewer.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public const int Corners = 8;

    private readonly Vector2[] corners = new Vector2[Corners];

    public PolygonCollider2D() => Wrap(stackalloc Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) });

    /// <summary>The polygon's corners in the object's local units, counter-clockwise.</summary>
    public ReadOnlySpan<Vector2> Points => corners;

    /// <summary>Makes the polygon the convex hull of the points (in the object's local units; at least three, not all on one line, at most eight).</summary>
    public void Wrap(ReadOnlySpan<Vector2> points)
    {
        if (points.Length is < 3 or > Corners)
            throw new ArgumentException($"A polygon wraps 3 to {Corners} points, not {points.Length}.", nameof(points));
        Span<Vector2> sorted = stackalloc Vector2[Corners];
        points.CopyTo(sorted);
        sorted = sorted[..points.Length];
        sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        Span<Vector2> hull = stackalloc Vector2[2 * Corners];
        var count = Hull(sorted, hull);
        if (count < 3)
            throw new ArgumentException("The points lie on one line and wrap no area.", nameof(points));
        hull = hull[..Corners];
        for (; count < Corners; count++)
            SplitLongestEdge(hull, count);
        if (hull.SequenceEqual(corners))
            return;
        hull.CopyTo(corners);
        Reshape();
    }

    internal override Shape CreateShape() => PolygonGeometry.Create(Corners);

    internal override void Place(Shape shape, in ShapePose pose)
    {
        Span<Vector2> placed = stackalloc Vector2[Corners];
        for (var i = 0; i < Corners; i++)
        {
            var corner = corners[i] * pose.Scale;
            // a mirror reverses the turning sense, so the corners are taken the other way round
            placed[pose.Mirrored ? Corners - 1 - i : i] = pose.Mirrored ? corner with { X = -corner.X } : corner;
        }
        PolygonGeometry.Write((PolygonShape)shape, placed, pose);
    }

    /// <summary>Andrew's monotone chain over points sorted by x then y: the hull's corners, counter-clockwise.</summary>
    private static int Hull(ReadOnlySpan<Vector2> sorted, Span<Vector2> hull)
    {
        var count = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            while (count >= 2 && Cross(hull[count - 2], hull[count - 1], sorted[i]) <= 0f)
                count--;
            hull[count++] = sorted[i];
        }
        var lower = count + 1;
        for (var i = sorted.Length - 2; i >= 0; i--)
        {
            while (count >= lower && Cross(hull[count - 2], hull[count - 1], sorted[i]) <= 0f)
                count--;
            hull[count++] = sorted[i];
        }
        // the last point is the first again
        return count - 1;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Puts a corner in the middle of the longest of the first count edges.</summary>
    private static void SplitLongestEdge(Span<Vector2> hull, int count)
    {
        var longest = 0;
        var length = -1f;
        for (var i = 0; i < count; i++)
        {
            var edge = Vector2.DistanceSquared(hull[i], hull[(i + 1) % count]);
            if (edge > length)
            {
                length = edge;
                longest = i;
            }
        }
        var middle = (hull[longest] + hull[(longest + 1) % count]) / 2f;
        for (var i = count; i > longest + 1; i--)
            hull[i] = hull[i - 1];
        hull[longest + 1] = middle;
    }
}
