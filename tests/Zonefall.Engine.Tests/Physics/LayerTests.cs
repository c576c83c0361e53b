/*
 * Checks that the layer matrix decides which bodies and triggers meet, that later changes to it
 * are picked up, and that bad layer numbers are refused. Each test opens a GameHost, assigns
 * layers to objects built by Bodies, and runs the host before looking at where the box is or what
 * a trigger recorded.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class LayerTests
{
    private const int FighterLayer = 9;
    private const int GroundLayer = 10;

    /// <summary>
    /// When colliding, the box rests with its centre half its height above the ground, at 0.5.
    /// Otherwise the number is only an upper bound: 1.5 s of free fall drops it about 11 units,
    /// from 3 to near -8.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -5f)]
    public void TheLayerMatrixDecidesWhetherABodyLands(bool collide, float expectedTop)
    {
        using var host = new GameHost();
        host.Physics.SetLayerCollision(FighterLayer, GroundLayer, collide);
        Bodies.Ground().Layer = GroundLayer;
        var box = Bodies.Box("box", new Vector2(0f, 3f), new Vector2(1f, 1f));
        box.Layer = FighterLayer;

        Bodies.Run(host, 1.5f);

        if (collide)
            Assert.Equal(expectedTop, box.Transform.Position.Y, 0.03f);
        else
            Assert.True(box.Transform.Position.Y < expectedTop);
        // The layers are read in the opposite order to the one they were set in, so the matrix
        // must be symmetric.
        Assert.Equal(collide, host.Physics.GetLayerCollision(GroundLayer, FighterLayer));
    }

    [Fact]
    public void ChangingTheMatrixOrTheLayerLaterTakesEffectAtTheNextStep()
    {
        using var host = new GameHost();
        Bodies.Ground().Layer = GroundLayer;
        var volume = Bodies.Volume("zone", new Vector2(6f, 0.5f), new Vector2(1f, 1f));
        var box = Bodies.Box("box", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        Bodies.Run(host, 0.3f);

        box.Layer = FighterLayer;
        host.Physics.SetLayerCollision(FighterLayer, GroundLayer, false);
        Bodies.Run(host, 0.5f);
        Assert.True(box.Transform.Position.Y < 0f, "the box falls through once its layer no longer meets the ground's");

        // triggers follow the matrix too
        volume.GameObject.Layer = GroundLayer;
        box.Transform.Position = new Vector3(6f, 0.5f, 0f);
        // Without gravity or leftover falling speed the box stays inside the volume, so an empty
        // journal is due to the matrix alone.
        box.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        box.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        Bodies.Run(host, 0.3f);
        Assert.Empty(volume.Journal);
    }

    [Fact]
    public void LayersOutsideTheRangeAreRefused()
    {
        using var host = new GameHost();
        // 32 and -1 lie just past the two ends of the range 0 to 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.SetLayerCollision(0, 32, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.GetLayerCollision(-1, 0));
    }
}
