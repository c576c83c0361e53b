using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// A line through a series of points, <see cref="Width"/> world units wide, with round joins and caps when
/// <see cref="RoundCaps"/> is set. Points are world positions, or positions in the object's local plane when
/// <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] positions = new Vector2[2];

    /// <summary>Number of points the line goes through.</summary>
    public int PositionCount { get; private set; }

    /// <summary>Points are world positions (on) or follow the object (off).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public bool RoundCaps { get; set; } = true;

    /// <summary>The points in use, in order.</summary>
    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, PositionCount);

    /// <summary>Replaces the points; the storage only grows, so a line redrawn each frame costs no garbage.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        EnsureCapacity(points.Length);
        points.CopyTo(positions);
        PositionCount = points.Length;
    }

    /// <summary>Sets the number of points, keeping the first ones; new points start at the origin.</summary>
    public void SetPositionCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        EnsureCapacity(count);
        if (count > PositionCount)
            Array.Clear(positions, PositionCount, count - PositionCount);
        PositionCount = count;
    }

    public void SetPosition(int index, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)PositionCount, nameof(index));
        positions[index] = position;
    }

    public Vector2 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)PositionCount, nameof(index));
        return positions[index];
    }

    private void EnsureCapacity(int count)
    {
        if (count > positions.Length)
            Array.Resize(ref positions, Math.Max(count, positions.Length * 2));
    }
}
