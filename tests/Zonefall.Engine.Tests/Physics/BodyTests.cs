/*
 * Tests how Rigidbody2D and the physics world stay in step with transforms, activity and object
 * lifetime. Each test builds a small scene from the Bodies helpers in its own GameHost, runs it
 * for some simulated time and compares positions, velocities or body counts. Data flows both ways:
 * simulation moves the transforms, while transforms set in code move the bodies. Expected heights
 * follow from the ground's top being at y = 0.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxFallsAndComesToRestOnTheGround(bool groundHasStaticRigidbody)
    {
        using var host = new GameHost();
        var ground = Bodies.Ground();
        // The rigidbody is added after the ground's collider, and a floor with a static body must
        // behave the same as one with a collider alone.
        if (groundHasStaticRigidbody)
            ground.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        var box = Bodies.Box("box", new Vector2(0f, 5f), new Vector2(1f, 1f));
        var body = box.GetComponent<Rigidbody2D>()!;

        Bodies.Run(host, 0.5f);
        Assert.True(body.Velocity.Y < -3f, "the box should be falling");
        Bodies.Run(host, 2.5f);

        // At rest the centre is half the box's height above the ground, which is 0.5.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.Equal(0f, box.Transform.Position.X, 0.001f);
        Assert.Equal(0f, body.Velocity.Length(), 0.01f);
        Assert.Equal(-0.5f, ground.Transform.Position.Y);
    }

    [Theory]
    [InlineData(0f, 360f, 360f)]
    [InlineData(3f, 80f, 125f)]
    public void AngularDragSlowsASpinningBodyByItsShareASecond(float drag, float least, float most)
    {
        using var host = new GameHost();
        // Without gravity or contacts, drag is the only thing that can change the spin.
        host.Physics.Gravity = Vector2.Zero;
        var wheel = Bodies.Box("wheel", Vector2.Zero, new Vector2(1f, 1f));
        var body = wheel.GetComponent<Rigidbody2D>()!;
        body.AngularDrag = drag;
        Bodies.Run(host, 0.1f);
        // Set after a short run, so only the following 0.4 s count. With drag 3 and steps of 0.02
        // s that is about 20 steps: 360 / 1.06^20 is roughly 112, inside the 80 to 125 band.
        body.AngularVelocity = 360f;

        Bodies.Run(host, 0.4f);

        // the library damps by 1 / (1 + drag × step) each step: about a third of the speed is left after 0.4 s at 3
        Assert.InRange(body.AngularVelocity, least - 1f, most + 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ATurningBodyIsDrawnAtItsOwnAngleUnderAMirroredParent(float parentScaleX)
    {
        using var host = new GameHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1f, 1f);
        var part = Bodies.Box("part", new Vector2(2f, 3f), new Vector2(1f, 0.2f));
        // Reparenting keeps the world placement, so the part stays at (2, 3) even under the
        // mirrored parent.
        part.Transform.SetParent(parent.Transform);
        var body = part.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        body.AngularVelocity = 90f;

        for (var i = 0; i < 25; i++)
            host.Tick(FrameTime.FixedStep);

        // half a second at 90°/s, counter-clockwise as seen in the world whatever the parent's mirroring
        Assert.Equal(45f, Bodies.DrawnAngle(part.Transform), 0.5f);
        Assert.Equal(2f, part.Transform.Position.X, 0.001f);
        Assert.Equal(3f, part.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void MovingTheTransformInCodeTeleportsTheBody()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var box = Bodies.Box("box", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        Bodies.Run(host, 0.5f);

        // The z of 2 has no meaning to the 2D simulation and must survive it unchanged.
        box.Transform.Position = new Vector3(10f, 4f, 2f);
        Bodies.Run(host, 0.1f);

        Assert.Equal(10f, box.Transform.Position.X, 0.001f);
        // The box starts falling again from its new place, so it may have dropped a little below 4
        // but not back to its old height.
        Assert.InRange(box.Transform.Position.Y, 3.5f, 4f);
        Assert.Equal(2f, box.Transform.Position.Z);
        Assert.Equal(10f, box.GetComponent<Collider2D>()!.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void AnInactiveObjectsBodyIsSwitchedOffAndComesBackWhereItsTransformIsThen()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var level = new GameObject("level");
        var box = Bodies.Box("box", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        box.Transform.SetParent(level.Transform);
        Bodies.Run(host, 0.2f);
        var withLevel = host.Physics.ActiveBodyCount;

        level.SetActive(false);
        Assert.Equal(withLevel - 1, host.Physics.ActiveBodyCount);
        // The circle spans y 0.4 to 0.6, clear of the ground, so only the box could have been
        // found here.
        Assert.Null(host.Physics.OverlapCircle(new Vector2(0f, 0.5f), 0.1f, Physics2D.AllLayers));
        // Moved while its body is off: the box must hang at 3 for now, then resume from this
        // position and not from where it was switched off.
        box.Transform.Position = new Vector3(5f, 3f, 0f);
        Bodies.Run(host, 0.5f);
        Assert.Equal(3f, box.Transform.Position.Y);

        level.SetActive(true);
        Assert.Equal(withLevel, host.Physics.ActiveBodyCount);
        Bodies.Run(host, 2f);
        Assert.Equal(5f, box.Transform.Position.X, 0.001f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void CollidersJoinTheNearestRigidbodyWhateverTheOrderTheyWereAddedIn()
    {
        using var host = new GameHost();
        Bodies.Ground();
        // a collider added before its rigidbody, and one on a child: both end up as fixtures of one dynamic body
        var fighter = new GameObject("fighter");
        fighter.Transform.Position = new Vector3(0f, 3f, 0f);
        fighter.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var feet = new GameObject("feet", fighter.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var feetCollider = feet.AddComponent<BoxCollider2D>();
        feetCollider.Size = new Vector2(0.5f, 0.5f);
        // Added last, so the colliders already on this object and on its child have to be taken
        // over by it.
        var body = fighter.AddComponent<Rigidbody2D>();

        Bodies.Run(host, 3f);

        Assert.Same(body, feetCollider.AttachedRigidbody);
        Assert.Same(body, fighter.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        // The feet's lower edge is 1 + 0.25 below the fighter's origin, so the fighter rests at
        // 1.25. Were the child's collider left out, it would sink to 0.25.
        Assert.Equal(1.25f, fighter.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, feetCollider.Bounds.Min.Y, 0.03f);
    }

    [Fact]
    public void TriggersWeighNothingSoAnOffsetTriggerDoesNotTipTheBodyOver()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var crate = Bodies.Box("crate", new Vector2(0f, 0.5f), new Vector2(1f, 1f), 2f);
        var reach = new GameObject("reach", crate.Transform);
        // The volume covers x from 1 to 5, wholly beyond the crate's right edge at 0.5, so any
        // weight it had would pull the crate over.
        reach.Transform.LocalPosition = new Vector3(3f, 0.5f, 0f);
        var volume = reach.AddComponent<BoxCollider2D>();
        volume.Size = new Vector2(4f, 1f);
        volume.IsTrigger = true;

        Bodies.Run(host, 2f);

        Assert.Equal(0f, crate.Transform.Rotation, 0.5f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.02f);

        // made solid it is part of the body and its weight tips the crate
        volume.IsTrigger = false;
        Bodies.Run(host, 2f);
        Assert.True(MathF.Abs(crate.Transform.Rotation) > 3f, $"rotation {crate.Transform.Rotation}");
    }

    [Fact]
    public void SettingsMadeWhileBuildingApplyWhenTheObjectWakes()
    {
        using var host = new GameHost();
        Rigidbody2D body = null!;
        // Values set inside Build are given before the object wakes, so they must be held and
        // applied to the body later.
        host.Build(() =>
        {
            Bodies.Ground();
            var box = Bodies.Box("box", new Vector2(0f, 3f), new Vector2(1f, 1f));
            body = box.GetComponent<Rigidbody2D>()!;
            body.BodyType = BodyType2D.Kinematic;
            body.Velocity = new Vector2(2f, 0f);
        });

        Bodies.Run(host, 1f);

        // kinematic: moves with its velocity, ignores gravity and is not stopped by anything
        Assert.Equal(2f, body.Transform.Position.X, 0.1f);
        Assert.Equal(3f, body.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void DestroyedObjectsLeaveNoBodyBehindWhetherOrNotTheyEverWoke()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var before = host.Physics.Aether.BodyList.Count;
        GameObject ragdoll = null!;
        host.Build(() =>
        {
            ragdoll = new GameObject("ragdoll");
            // Switched off before its parts are attached, so the joined torso and leg never wake.
            // The separate box below is the case that did wake.
            ragdoll.SetActive(false);
            var torso = Bodies.Box("torso", new Vector2(0f, 2f), new Vector2(0.5f, 1f));
            torso.Transform.SetParent(ragdoll.Transform);
            torso.GetComponent<Rigidbody2D>()!.Mass = 3f;
            var leg = Bodies.Box("leg", new Vector2(0f, 1f), new Vector2(0.2f, 1f));
            leg.Transform.SetParent(ragdoll.Transform);
            leg.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(1f, 0f);
            leg.AddComponent<HingeJoint2D>().ConnectedBody = torso.GetComponent<Rigidbody2D>();
        });
        var box = Bodies.Box("box", new Vector2(3f, 2f), new Vector2(1f, 1f));
        Bodies.Run(host, 0.1f);

        GameObject.Destroy(ragdoll);
        GameObject.Destroy(box);
        Bodies.Run(host, 0.1f);

        // Checks the physics library's own list as well as the engine's count, since a
        // switched-off body would show only in the first.
        Assert.Equal(before, host.Physics.Aether.BodyList.Count);
        Assert.Equal(before, host.Physics.ActiveBodyCount);
    }

    [Fact]
    public void EndingTheSceneRemovesEveryBody()
    {
        using var host = new GameHost();
        host.Scenes.Register("level", () =>
        {
            Bodies.Ground();
            Bodies.Box("box", new Vector2(0f, 2f), new Vector2(1f, 1f));
        });
        host.Scenes.Register("empty", () => { });
        host.LoadScene("level");
        Bodies.Run(host, 0.2f);
        Assert.Equal(2, host.Physics.ActiveBodyCount);

        host.LoadScene("empty");

        // Asserted without a tick in between: LoadScene on the host swaps scenes at once.
        Assert.Equal(0, host.Physics.ActiveBodyCount);
        Assert.Null(host.Physics.OverlapCircle(Vector2.Zero, 10f, Physics2D.AllLayers));
        // Stepping the emptied world must still work after the bodies are gone.
        Bodies.Run(host, 0.2f);
    }
}
