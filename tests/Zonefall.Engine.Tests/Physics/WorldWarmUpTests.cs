using nkast.Aether.Physics2D.Dynamics;
using Zonefall.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Tests.Physics;

public class WorldWarmUpTests
{
    [Fact]
    public void AWarmedWorldPlaysAPileExactlyAsANewOne()
    {
        var cold = new World(new AetherVector2(0f, -9.81f));
        var warmed = new World(new AetherVector2(0f, -9.81f));
        WorldWarmUp.Run(warmed);

        var coldPile = Pile(cold);
        var warmedPile = Pile(warmed);
        // the broad phase orders new pairs by these numbers
        for (var i = 0; i < coldPile.Length; i++)
            Assert.Equal(coldPile[i].FixtureList[0].Proxies[0].ProxyId, warmedPile[i].FixtureList[0].Proxies[0].ProxyId);
        for (var step = 0; step < 240; step++)
        {
            cold.Step(1f / 50f);
            warmed.Step(1f / 50f);
        }

        Assert.Equal(coldPile.Length, warmed.BodyList.Count);
        for (var i = 0; i < coldPile.Length; i++)
        {
            // bit for bit: the solver met the same contacts in the same order
            Assert.Equal(coldPile[i].Position, warmedPile[i].Position);
            Assert.Equal(coldPile[i].Rotation, warmedPile[i].Rotation);
        }
    }

    [Fact]
    public void AWarmedWorldStepsManyMovedShapesAndTheirPairsWithoutGrowingAnything()
    {
        var world = new World(new AetherVector2(0f, -9.81f));
        WorldWarmUp.Run(world);
        // boxes well apart, then each moved onto a neighbour: every shape is a move of the step and meets another
        var boxes = new Body[60];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = world.CreateBody(new AetherVector2(i * 4f, 0f), 0f, BodyType.Static);
            boxes[i].CreateRectangle(1f, 1f, 1f, AetherVector2.Zero);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < boxes.Length; i++)
        {
            var at = new AetherVector2(i / 2 * 4f + i % 2 * 0.5f, 10f);
            boxes[i].SetTransformIgnoreContacts(ref at, 0f);
        }
        world.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A floor and boxes dropped on one another a little askew, so the order contacts are solved in shows.</summary>
    private static Body[] Pile(World world)
    {
        var bodies = new Body[61];
        bodies[0] = world.CreateBody(new AetherVector2(0f, -0.5f), 0f, BodyType.Static);
        bodies[0].CreateRectangle(40f, 1f, 1f, AetherVector2.Zero);
        for (var i = 1; i < bodies.Length; i++)
        {
            bodies[i] = world.CreateBody(new AetherVector2((i % 8) * 0.7f - 3f, 0.6f + i * 0.3f), i * 0.13f, BodyType.Dynamic);
            bodies[i].CreateRectangle(1f, 0.8f, 1f, AetherVector2.Zero);
        }
        return bodies;
    }
}
