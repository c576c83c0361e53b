using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Tests.Screens;

namespace Zonefall.Desktop.Tests.Rendering;

/// <summary>
/// A convex outline split into large-middle triangles: they tile it exactly, each outline edge once and each inner
/// edge twice, keep its winding, and in a real window give the very pixels a fan from the centre gives, even
/// translucent, where a pixel covered twice would show.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ConvexTrianglesTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(13)]
    [InlineData(96)]
    [InlineData(517)]
    public void TheTrianglesTileTheOutlineOnceKeepingItsWinding(int points)
    {
        var split = new ConvexTriangles();
        split.Split(points);

        Assert.Equal(points - 2, split.Count);
        var edges = new Dictionary<(int, int), int>();
        var corners = split.Corners;
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            // in outline order, allowing the turn past the last point back to the first
            Assert.True(Turns(a, b, points) + Turns(b, c, points) + Turns(c, a, points) == points, $"triangle {a}, {b}, {c}");
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Math.Min(edge.Item1, edge.Item2), Math.Max(edge.Item1, edge.Item2));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var (edge, uses) in edges)
        {
            var onOutline = edge.Item2 - edge.Item1 == 1 || (edge.Item1 == 0 && edge.Item2 == points - 1);
            Assert.Equal(onOutline ? 1 : 2, uses);
        }
        Assert.Equal(points, edges.Keys.Count(edge => edge.Item2 - edge.Item1 == 1 || (edge.Item1 == 0 && edge.Item2 == points - 1)));
    }

    [NeedsDisplayFact]
    public void TranslucentOutlinesGiveTheSamePixelsAsAFanFromTheCentre()
    {
        const int width = 320;
        const int height = 200;
        var outlines = new[]
        {
            Ellipse(new Vector2(60.5f, 50.25f), new Vector2(40f, 31.5f), 48),
            Ellipse(new Vector2(200.37f, 60.5f), new Vector2(12f, 12f), 17),
            RoundedBox(new Vector2(20.5f, 110.5f), new Vector2(170f, 45f), 15.5f, 7),
            RoundedBox(new Vector2(215.25f, 100.75f), new Vector2(80f, 80f), 40f, 12),
        };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Zonefall triangles");
        // as the game's window does: which way round a triangle runs is no matter here
        Rlgl.DisableBackfaceCulling();
        try
        {
            var fanned = Pixels(width, height, outlines, fan: true);
            var split = Pixels(width, height, outlines, fan: false);
            Assert.True(fanned.AsSpan().SequenceEqual(split), "the pictures differ");
            Assert.Contains(split, pixel => pixel.R > 100);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>How many steps along the outline lead from one point to the next.</summary>
    private static int Turns(int from, int to, int points) => ((to - from) % points + points) % points;

    private static Raylib_cs.Color[] Pixels(int width, int height, Vector2[][] outlines, bool fan)
    {
        var colour = new Raylib_cs.Color(220, 60, 40, 140);
        var split = new ConvexTriangles();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(30, 90, 160, 255));
        foreach (var outline in outlines)
        {
            if (fan)
            {
                var center = Vector2.Zero;
                foreach (var point in outline)
                    center += point / outline.Length;
                for (var i = 0; i < outline.Length; i++)
                    Raylib.DrawTriangle(center, outline[(i + 1) % outline.Length], outline[i], colour);
                continue;
            }
            split.Split(outline.Length);
            var corners = split.Corners;
            for (var i = 0; i < corners.Length; i += 3)
                Raylib.DrawTriangle(outline[corners[i]], outline[corners[i + 2]], outline[corners[i + 1]], colour);
        }
        var pixels = WindowPixels.Read(width, height);
        Raylib.EndDrawing();
        return pixels;
    }

    /// <summary>An ellipse's outline, clockwise on screen (y down).</summary>
    private static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 2f * MathF.PI / segments;
            points[i] = center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>A box with rounded corners, clockwise on screen from the top left corner's arc.</summary>
    private static Vector2[] RoundedBox(Vector2 min, Vector2 size, float radius, int steps)
    {
        var max = min + size;
        var centers = new[]
        {
            new Vector2(min.X + radius, min.Y + radius), new Vector2(max.X - radius, min.Y + radius),
            new Vector2(max.X - radius, max.Y - radius), new Vector2(min.X + radius, max.Y - radius),
        };
        var points = new List<Vector2>();
        for (var corner = 0; corner < 4; corner++)
        {
            for (var s = 0; s <= steps; s++)
            {
                var angle = (180f + 90f * corner + 90f * s / steps) * MathF.PI / 180f;
                points.Add(centers[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return points.ToArray();
    }
}
