using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>
/// An axis-aligned rectangle from its minimum corner (<see cref="X"/>, <see cref="Y"/>). In canvas and local UI
/// space the minimum corner is the bottom left (y up); in screen space it is the top left (y down).
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Empty = default;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True when both hold the very same numbers, bit for bit (a zero's sign included).</summary>
    internal static bool SameBits(Rect a, Rect b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Width) == BitConverter.SingleToInt32Bits(b.Width)
        && BitConverter.SingleToInt32Bits(a.Height) == BitConverter.SingleToInt32Bits(b.Height);

    /// <summary>True when the point lies inside or on the border.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The overlap of two rectangles; zero-sized where they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var minX = MathF.Max(X, other.X);
        var minY = MathF.Max(Y, other.Y);
        var maxX = MathF.Max(minX, MathF.Min(XMax, other.XMax));
        var maxY = MathF.Max(minY, MathF.Min(YMax, other.YMax));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The bounds of this rectangle after an affine transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(X, Y), matrix);
        var b = Vector2.Transform(new Vector2(XMax, Y), matrix);
        var c = Vector2.Transform(new Vector2(X, YMax), matrix);
        var d = Vector2.Transform(new Vector2(XMax, YMax), matrix);
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
