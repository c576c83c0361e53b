using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Grows a new, empty world's stores to what a match needs before anything of a scene joins it, so that play never
/// grows them: a row of boxes, each overlapping the next, is stepped once and taken out again. The step gives the
/// library its body list and solver stack, a broad-phase tree, contact-solver constraints for one
/// island of <see cref="Bodies"/> − 1 contacts, and as many contacts, which it keeps in its pool once the boxes
/// are gone. The boxes leave in the reverse of the order they came, so the tree hands out its nodes afterwards in
/// the same order as a new tree would: a scene's shapes get the same numbers, and so the same pair order, as in a
/// world never warmed.
/// </summary>
internal static class WorldWarmUp
{
    /// <summary>More than a match ever has at once: bodies in the world, shapes in the tree, contacts.</summary>
    public const int Bodies = 256;

    private const float Size = 1f;
    private const float Spacing = 0.9f;
    private const float Step = 1f / 60f;

    /// <summary>Far from anything a level places.</summary>
    private static readonly AetherVector2 Origin = new(-100_000f, -100_000f);

    public static void Run(World world)
    {
        var boxes = new Body[Bodies];
        for (var i = 0; i < boxes.Length; i++)
        {
            var at = new AetherVector2(Origin.X + i * Spacing, Origin.Y);
            boxes[i] = world.CreateBody(at, 0f, BodyType.Dynamic);
            boxes[i].CreateRectangle(Size, Size, 1f, AetherVector2.Zero);
        }
        world.Step(Step);
        for (var i = boxes.Length - 1; i >= 0; i--)
            world.Remove(boxes[i]);
    }
}
