/*
 * Turns a renderer's geometry into an axis-aligned box in the target space of the matrix passed
 * in. Of picks the geometry by renderer type and hands corners or point lists to Box or Points,
 * which transform them and keep the extremes. Callers then test the box with Overlaps or, as
 * SceneryCache does, merge several into one extent. Nothing is stored between calls.
 */
using System.Numerics;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// The box on screen that a world renderer's paint can reach, for leaving out what lies wholly outside the view.
/// Generous where the exact reach is costly to know (text is taken as wide as its letters are high).
/// </summary>
internal static class PaintBounds
{
    /// <summary>False when the renderer's reach is not known (particles, each of which is tested alone).</summary>
    public static bool Of(Renderer renderer, Matrix3x2 worldToScreen, float pixelsPerUnit, out Vector2 min, out Vector2 max)
    {
        switch (renderer)
        {
            case ShapeRenderer shape:
                // Row-vector order: the leftmost matrix applies first, so local to world, then
                // world to screen.
                var toScreen = shape.Transform.LocalToWorld * worldToScreen;
                if (shape.Shape == FilledShape.Polygon)
                    return Points(shape.Points, toScreen, 0f, out min, out max);
                Box(shape.Offset - shape.Size / 2f, shape.Offset + shape.Size / 2f, toScreen, out min, out max);
                return true;
            case SpriteRenderer { Sprite: { } picture } sprite:
                var (low, high) = picture.Bounds;
                Box(low, high, sprite.SpriteToLocal * sprite.Transform.LocalToWorld * worldToScreen, out min, out max);
                return true;
            case LineRenderer line:
                var lineToScreen = line.UseWorldSpace ? worldToScreen : line.Transform.LocalToWorld * worldToScreen;
                // Half the stroke's width lies on each side of its points; the width scales with
                // pixelsPerUnit only, not with the transform.
                return Points(line.Positions, lineToScreen, line.Width * pixelsPerUnit / 2f, out min, out max);
            case TextRenderer label:
                var center = Vector2.Transform(label.Transform.Position2D, worldToScreen);
                var size = label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) * pixelsPerUnit;
                // Half extents: three letters at size 10 give (3 + 1) * 10 / 2 = 20 across and 10
                // up and down.
                var half = new Vector2((label.Text.Length + 1) * size / 2f, size);
                (min, max) = (center - half, center + half);
                return true;
            default:
                // A placeholder, not a real box, so the result must be checked before using it.
                min = max = default;
                return false;
        }
    }

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public static bool Overlaps(Vector2 min, Vector2 max, Vector2 viewMin, Vector2 viewMax) =>
        max.X >= viewMin.X && min.X <= viewMax.X && max.Y >= viewMin.Y && min.Y <= viewMax.Y;

    /// <summary>
    /// All four corners are needed, since rotation or a flipped y can make any of them extreme: (0,
    /// 0) to (1, 2) scaled by (100, -100) gives min (0, -200), max (100, 0).
    /// </summary>
    private static void Box(Vector2 low, Vector2 high, Matrix3x2 toScreen, out Vector2 min, out Vector2 max)
    {
        var a = Vector2.Transform(low, toScreen);
        var b = Vector2.Transform(new Vector2(high.X, low.Y), toScreen);
        var c = Vector2.Transform(high, toScreen);
        var d = Vector2.Transform(new Vector2(low.X, high.Y), toScreen);
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }

    private static bool Points(ReadOnlySpan<Vector2> points, Matrix3x2 toScreen, float margin, out Vector2 min, out Vector2 max)
    {
        // Starting inverted lets the first point set both ends; with no points the box stays
        // inverted, fails Overlaps and adds nothing to a merged extent.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            var on = Vector2.Transform(point, toScreen);
            min = Vector2.Min(min, on);
            max = Vector2.Max(max, on);
        }
        min -= new Vector2(margin);
        max += new Vector2(margin);
        return true;
    }
}
