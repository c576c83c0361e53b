using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>Conversions between our transforms and the physics library's frames.</summary>
internal static class PhysicsMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AetherVector2 ToAether(Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(AetherVector2 value) => new(value.X, value.Y);

    public static Vector2 PositionOf(in Matrix3x2 matrix) => new(matrix.M31, matrix.M32);

    /// <summary>
    /// Angle in radians of an object's frame as drawn: the direction of its up axis, so a mirrored horizontal axis
    /// (a fighter facing right) leaves it unchanged.
    /// </summary>
    public static float AngleOf(in Matrix3x2 matrix) => MathF.Atan2(-matrix.M21, matrix.M22);

    /// <summary>Lengths of the frame's axes: the absolute world scale.</summary>
    public static Vector2 ScaleOf(in Matrix3x2 matrix) => new(
        MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12),
        MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    public static bool IsMirrored(in Matrix3x2 matrix) => matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21 < 0f;

    public static Vector2 Rotate(Vector2 value, float radians)
    {
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector2(value.X * cos - value.Y * sin, value.X * sin + value.Y * cos);
    }
}
