using System.Numerics;
using Zonefall.Engine.Physics;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A walking fighter steps up onto whatever low thing his feet run into (a kerb, a stair) instead of stopping
/// dead in front of it: anything up to <see cref="Height"/>, about a third of his height, is climbed without a jump.
/// Waist-high cover is higher and still stops him.
/// </summary>
public static class StepOver
{
    public const float Height = 0.9f;

    /// <summary>How far ahead of his side the feet feel for something in the way.</summary>
    private const float Feel = 0.12f;
    private const float Lift = 0.03f;
    private const float HalfWidth = FighterReach.Width / 2f;

    /// <summary>Lifts a grounded fighter walking in <paramref name="direction"/> onto a low step ahead, if there is one.</summary>
    public static void Try(Rigidbody2D body, float direction)
    {
        if (Ahead(body.Position, direction) is { } rise && rise > Lift && !float.IsPositiveInfinity(rise))
        {
            body.Position += new Vector2(0f, rise + Lift);
            body.WakeUp();
        }
    }

    /// <summary>
    /// A fighter standing at <paramref name="origin"/> is about to run into something in <paramref name="direction"/>
    /// that he cannot step up onto: it is taller than a step, or there is no room for him on top of it.
    /// </summary>
    public static bool Blocks(Vector2 origin, float direction) => Ahead(origin, direction) is float.PositiveInfinity;

    /// <summary>
    /// What lies at the feet just ahead: nothing (null), a step of the height returned (0 or less for something no
    /// higher than the feet), or something that cannot be stepped onto (infinity).
    /// </summary>
    private static float? Ahead(Vector2 origin, float direction)
    {
        if (direction == 0f)
            return null;
        var side = MathF.Sign(direction);
        var feet = origin.Y - FighterReach.StandHeight;
        // something at the ankles just ahead
        var ankle = new Vector2(origin.X, feet + Lift * 2f);
        if (Physics2D.Raycast(ankle, new Vector2(side, 0f), HalfWidth + Feel, Layers.GroundMask) is null)
            return null;
        // its top, felt from above, no higher than a step; from inside something taller the ray hits at once or
        // finds nothing
        var above = new Vector2(origin.X + side * (HalfWidth + Feel), feet + Height + Lift);
        if (Physics2D.Raycast(above, -Vector2.UnitY, Height, Layers.GroundMask) is not { Distance: > 0f } top)
            return float.PositiveInfinity;
        var rise = top.Point.Y - feet;
        if (rise <= Lift)
            return rise;
        // room for the whole body on top of it
        var head = new Vector2(origin.X, feet + FighterReach.Height);
        return Physics2D.Raycast(head, Vector2.UnitY, rise + Lift, Layers.GroundMask) is null ? rise : float.PositiveInfinity;
    }
}
