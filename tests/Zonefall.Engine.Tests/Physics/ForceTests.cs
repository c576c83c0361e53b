/*
 * Turns pushes, gravity and kinematic moves into motion and checks the resulting velocity and
 * position. Each test opens its own GameHost, builds bodies through Bodies, ticks the host by
 * FrameTime.FixedStep and reads the Rigidbody2D back. A step lasts 0.02 s, so 50 ticks make one
 * second of motion.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class ForceTests
{
    [Theory]
    // continuous force acts for one step of 0.02 s: 800 × 0.02 ÷ 2 = 8
    [InlineData(ForceMode2D.Force, 2f, 800f, 0f, 8f)]
    [InlineData(ForceMode2D.Force, 4f, 800f, 0f, 4f)]
    // an impulse changes the velocity at once, before any step
    [InlineData(ForceMode2D.Impulse, 2f, 16f, 8f, 8f)]
    public void AForceActsForOnePhysicsStep(ForceMode2D mode, float mass, float push, float beforeStep, float afterSteps)
    {
        using var host = new GameHost();
        var box = Bodies.Box("box", Vector2.Zero, new Vector2(0.5f, 0.5f), mass);
        var body = box.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        host.Tick(FrameTime.FixedStep);

        body.AddForce(new Vector2(0f, push), mode);
        Assert.Equal(beforeStep, body.Velocity.Y, 0.001f);
        // The force must be spent after one step: if it stayed on for all five, the first case
        // would end at 5 × 8 = 40, not 8.
        for (var i = 0; i < 5; i++)
            host.Tick(FrameTime.FixedStep);

        Assert.Equal(afterSteps, body.Velocity.Y, 0.001f);
        Assert.Equal(0f, body.AngularVelocity);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void GravityScaleMultipliesTheWorldsGravity(float scale)
    {
        using var host = new GameHost();
        var body = Bodies.Box("box", Vector2.Zero, new Vector2(0.5f, 0.5f), 3f).GetComponent<Rigidbody2D>()!;
        body.GravityScale = scale;

        // One second of free fall from rest gives -9.81 × scale, so a scale of 2 ends near -19.62
        // and a scale of 0 stays still.
        for (var i = 0; i < 50; i++)
            host.Tick(FrameTime.FixedStep);

        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.01f);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
    }

    [Fact]
    public void AKinematicBodyMovedToAPositionPushesWhatIsInItsWay()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var crate = Bodies.Box("crate", new Vector2(1f, 0.5f), new Vector2(1f, 1f));
        var pusher = Bodies.Box("pusher", new Vector2(-1f, 0.5f), new Vector2(1f, 1f)).GetComponent<Rigidbody2D>()!;
        pusher.BodyType = BodyType2D.Kinematic;

        for (var i = 1; i <= 50; i++)
        {
            // The target advances 0.04 per step and ends at x = 1. The gap between the facing
            // sides is 1, so contact comes after about 25 steps, and the crate's centre must end
            // near 2.
            pusher.MovePosition(new Vector2(-1f + i * 0.04f, 0.5f));
            host.Tick(FrameTime.FixedStep);
        }

        Assert.Equal(1f, pusher.Position.X, 0.001f);
        Assert.Equal(0f, pusher.Velocity.X);
        Assert.True(crate.Transform.Position.X > 1.9f, "the crate is pushed ahead of the pusher");
    }
}
