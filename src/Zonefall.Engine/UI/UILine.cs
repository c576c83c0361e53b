using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>
/// A polyline through points in its object's own space (the space its children's local positions are in), drawn
/// <see cref="Thickness"/> wide with round ends, as a route on a map. It does not take the pointer unless asked to.
/// </summary>
public sealed class UILine : Graphic
{
    private readonly List<Vector2> points = new();

    public UILine()
    {
        RaycastTarget = false;
    }

    /// <summary>Line width in reference units.</summary>
    public float Thickness { get; set; } = 4f;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < points.Count)
                points.RemoveRange(value, points.Count - value);
            while (points.Count < value)
                points.Add(Vector2.Zero);
        }
    }

    public Vector2 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector2 position) => points[index] = position;
}
