using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Grows a new, empty world's stores to what a match needs before anything of a scene joins it, so that play never
/// grows them: bodies are added, the first of them boxes in a row each overlapping the next, stepped once and taken
/// out again. The step gives the library its body list and solver stack, a broad-phase tree, contact-solver
/// constraints for one island of <see cref="Boxes"/> − 1 contacts, and as many contacts, which it keeps in its pool
/// once the boxes are gone. One box is touched <see cref="Moves"/> times before the step, so the broad phase's buffers
/// of a step's moved shapes and of the pairs they meet grow now, not in play: the step looks that box up again each
/// time and finds the same two neighbours, pairs it drops as repeats, and the tree is not changed. The bodies leave
/// in the reverse of the order they came, so the tree hands out its nodes afterwards in the same order as a new tree
/// would: a scene's shapes get the same numbers, and so the same pair order, as in a world never warmed.
/// </summary>
internal static class WorldWarmUp
{
    /// <summary>More bodies than a match has in the world at once.</summary>
    public const int Bodies = 256;

    /// <summary>More shapes than a match has at once in the tree (two nodes each), contacts than in one island.</summary>
    public const int Boxes = 72;

    /// <summary>Moved shapes a step's broad phase takes, and twice as many pairs, before its buffers grow.</summary>
    public const int Moves = 256;

    private const float Size = 1f;
    private const float Spacing = 0.9f;
    private const float Step = 1f / 60f;

    /// <summary>Far from anything a level places.</summary>
    private static readonly AetherVector2 Origin = new(-100_000f, -100_000f);

    public static void Run(World world)
    {
        var bodies = new Body[Bodies];
        for (var i = 0; i < bodies.Length; i++)
        {
            var at = new AetherVector2(Origin.X + i * Spacing, Origin.Y);
            bodies[i] = world.CreateBody(at, 0f, i < Boxes ? BodyType.Dynamic : BodyType.Static);
            if (i < Boxes)
                bodies[i].CreateRectangle(Size, Size, 1f, AetherVector2.Zero);
        }
        var broadPhase = world.ContactManager.BroadPhase;
        var touched = bodies[Boxes / 2].FixtureList[0].Proxies[0].ProxyId;
        for (var i = 0; i < Moves; i++)
            broadPhase.TouchProxy(touched);
        world.Step(Step);
        for (var i = bodies.Length - 1; i >= 0; i--)
            world.Remove(bodies[i]);
    }
}
