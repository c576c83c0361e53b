namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Splits a convex outline into triangles whose corners are all its own points: a large one across the middle,
/// then each cap it leaves halved again and again. They cover exactly the pixels a fan over the same outline
/// covers, each once, but with short inner edges and few slivers: a software rasteriser shades whole blocks inside
/// a triangle at once and works along its edges block by block, so a fan's long thin slivers cost it several times
/// the shape's area. The triangles keep the outline's winding.
/// </summary>
internal sealed class ConvexTriangles
{
    private int[] corners = new int[3 * 256];

    /// <summary>The corners of the triangles last made, three indices into the outline a triangle.</summary>
    public ReadOnlySpan<int> Corners => corners.AsSpan(0, 3 * Count);

    /// <summary>How many triangles were last made: two fewer than the outline's points, or none below three.</summary>
    public int Count { get; private set; }

    public void Split(int points)
    {
        Count = 0;
        if (points < 3)
            return;
        if (corners.Length < 3 * points)
            corners = new int[6 * points];
        var third = points / 3;
        var twoThirds = 2 * points / 3;
        Add(0, third, twoThirds);
        Cap(0, third, points);
        Cap(third, twoThirds, points);
        Cap(twoThirds, points, points);
    }

    /// <summary>Fills the cap between points first and last (the outline's first point again when last is its count).</summary>
    private void Cap(int first, int last, int points)
    {
        if (last - first < 2)
            return;
        var middle = (first + last) / 2;
        Add(first, middle, last % points);
        Cap(first, middle, points);
        Cap(middle, last, points);
    }

    private void Add(int a, int b, int c)
    {
        var at = 3 * Count++;
        corners[at] = a;
        corners[at + 1] = b;
        corners[at + 2] = c;
    }
}
