using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class PolygonColliderTests
{
    /// <summary>A leg bent at the knee: a thigh hanging straight down and a shin hanging from its end, turned 90° back.</summary>
    private static readonly Vector2[] BentLeg =
    {
        new(-0.1f, 0f), new(0.1f, 0f), new(0.1f, -1f), new(-0.1f, -1f),
        new(-0.1f, -0.9f), new(-0.1f, -1.1f), new(0.9f, -1.1f), new(0.9f, -0.9f),
    };

    [Fact]
    public void WrappingPointsGivesTheirHullCounterClockwiseWithEightCorners()
    {
        using var host = new GameHost();
        var polygon = new GameObject("leg").AddComponent<PolygonCollider2D>();

        polygon.Wrap(BentLeg);

        var corners = polygon.Points.ToArray();
        Assert.Equal(PolygonCollider2D.Corners, corners.Length);
        // the points inside the hull are left out: the thigh's lower corners lie within the shin's box and its edge
        Assert.DoesNotContain(new Vector2(0.1f, -1f), corners);
        Assert.DoesNotContain(new Vector2(-0.1f, -0.9f), corners);
        foreach (var outer in new[] { new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f), new Vector2(-0.1f, -1.1f), new Vector2(0.9f, -1.1f), new Vector2(0.9f, -0.9f) })
            Assert.Contains(outer, corners);
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var c = corners[(i + 2) % corners.Length];
            var turn = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            Assert.True(turn >= -1e-6f, $"corner {i + 1} turns clockwise");
            Assert.NotEqual(a, b);
        }
    }

    [Theory]
    [InlineData(1f, 0.6f, true)]
    [InlineData(1f, -0.6f, false)]
    [InlineData(-1f, -0.6f, true)]
    [InlineData(-1f, 0.6f, false)]
    public void ALopsidedShapeIsMirroredWithItsObject(float scaleX, float probeX, bool found)
    {
        using var host = new GameHost();
        var leg = new GameObject("leg");
        leg.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        leg.AddComponent<PolygonCollider2D>().Wrap(BentLeg);
        host.Tick(Bodies.Frame);

        // the shin points along +x in the object's own frame
        var hit = host.Physics.OverlapCircle(new Vector2(probeX, -1f), 0.05f, Physics2D.AllLayers);

        Assert.Equal(found, hit is not null);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-3)]
    public void PointsThatWrapNoPolygonOfEightCornersAreRefused(int count)
    {
        using var host = new GameHost();
        var polygon = new GameObject("leg").AddComponent<PolygonCollider2D>();
        // a negative count stands for that many points on one line
        var points = count > 0
            ? Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i), MathF.Sin(i))).ToArray()
            : Enumerable.Range(0, -count).Select(i => new Vector2(i, 2f * i)).ToArray();

        Assert.Throws<ArgumentException>(() => polygon.Wrap(points));
    }
}
