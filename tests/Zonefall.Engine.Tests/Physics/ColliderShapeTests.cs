/*
 * Tests how box, capsule and circle colliders turn size, offset and the object's scale into world
 * shapes, and how reshaping behaves during simulation. The first tests compare Bounds with worked
 * values. The later ones run a fighter through crouching and walking, tracking its extremes frame
 * by frame so that a brief jolt fails the test even if the final position is right.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Paired with the offsets used below, these heights keep the lower end nearly fixed: -0.12 -
    /// 1.38 = -1.5 standing and -0.59 - 0.885 = -1.475 crouching.
    /// </summary>
    private const float Standing = 2.76f;
    private const float Crouching = 1.77f;

    [Theory]
    // kind, object scale x and y, size x and y (radius in x for circles), offset x and y → bounds centre and size
    [InlineData("box", 1f, 1f, 2f, 1f, 0f, 0f, 0f, 0f, 2f, 1f)]
    [InlineData("box", 2f, 3f, 2f, 1f, 0.5f, 0f, 1f, 0f, 4f, 3f)]
    [InlineData("box", -1f, 1f, 2f, 1f, 0.5f, 0.25f, -0.5f, 0.25f, 2f, 1f)]
    [InlineData("capsule", 1f, 1f, 0.5f, 2.76f, 0f, -0.12f, 0f, -0.12f, 0.5f, 2.76f)]
    [InlineData("capsule", -0.5f, 0.5f, 0.5f, 2f, 0.2f, 0f, -0.1f, 0f, 0.25f, 1f)]
    [InlineData("circle", 1f, 1f, 0.25f, 0f, 1f, 0f, 1f, 0f, 0.5f, 0.5f)]
    [InlineData("circle", -2f, 1f, 0.25f, 0f, 1f, 0f, -2f, 0f, 1f, 1f)]
    public void ShapesFollowTheObjectsScaleAndAMirroredObjectMirrorsTheOffset(
        string kind, float scaleX, float scaleY, float sizeX, float sizeY, float offsetX, float offsetY,
        float centerX, float centerY, float width, float height)
    {
        using var host = new GameHost();
        var thing = new GameObject("thing");
        thing.Transform.Position = new Vector3(0f, 10f, 0f);
        thing.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        Collider2D collider = kind switch
        {
            "box" => thing.AddComponent<BoxCollider2D>(),
            "capsule" => thing.AddComponent<CapsuleCollider2D>(),
            _ => thing.AddComponent<CircleCollider2D>(),
        };
        if (collider is BoxCollider2D box)
            box.Size = new Vector2(sizeX, sizeY);
        if (collider is CapsuleCollider2D capsule)
            capsule.Size = new Vector2(sizeX, sizeY);
        if (collider is CircleCollider2D circle)
            circle.Radius = sizeX;
        collider.Offset = new Vector2(offsetX, offsetY);

        // Read without any tick, so Bounds must reflect the size, offset and scale just set.
        var bounds = collider.Bounds;

        Assert.Equal(centerX, bounds.Center.X, 0.001f);
        Assert.Equal(10f + centerY, bounds.Center.Y, 0.001f);
        Assert.Equal(width, bounds.Size.X, 0.001f);
        Assert.Equal(height, bounds.Size.Y, 0.001f);
    }

    [Fact]
    public void TurningToFaceTheOtherWayMirrorsTheShapeOnTheBody()
    {
        using var host = new GameHost();
        var fighter = Bodies.Box("fighter", new Vector2(0f, 5f), new Vector2(0.5f, 1f));
        fighter.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var collider = fighter.GetComponent<BoxCollider2D>()!;
        collider.Offset = new Vector2(0.3f, 0f);
        host.Tick(FrameTime.FixedStep);
        Assert.Equal(0.3f, collider.Bounds.Center.X, 0.001f);

        // Only the scale changes here; the next step has to notice it and rebuild the shape with
        // its offset at -0.3.
        fighter.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        host.Tick(FrameTime.FixedStep);

        Assert.Equal(-0.3f, collider.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void ACrouchingCapsuleStaysStandingOnTheGround()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var fighter = new GameObject("fighter");
        // The standing capsule reaches 1.5 below the origin, so it begins with its lower end on
        // the ground.
        fighter.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var body = fighter.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.Mass = 2f;
        var capsule = fighter.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.5f, Standing);
        capsule.Offset = new Vector2(0f, -0.12f);
        Bodies.Run(host, 1f);
        Assert.Equal(0f, capsule.Bounds.Min.Y, 0.02f);

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var round = 0; round < 3; round++)
        {
            // the game sets both every frame; only a change reshapes the body
            for (var frame = 0; frame < 40; frame++)
            {
                // Rounds 0 and 2 crouch and round 1 stands, so both directions of the change are
                // covered.
                var sitting = round % 2 == 0;
                capsule.Size = new Vector2(0.5f, sitting ? Crouching : Standing);
                capsule.Offset = new Vector2(0f, sitting ? -0.59f : -0.12f);
                host.Tick(Bodies.Frame);
                // Follows the lower end on every frame. Standing up pushes it 0.025 down into the
                // ground, and the solver must correct that without a visible hop.
                lowest = MathF.Min(lowest, capsule.Bounds.Min.Y);
                highest = MathF.Max(highest, capsule.Bounds.Min.Y);
            }
            Assert.Equal(0f, capsule.Bounds.Min.Y, 0.02f);
            Assert.Equal(0f, body.Velocity.Length(), 0.05f);
        }
        Assert.InRange(lowest, -0.03f, 0.03f);
        Assert.InRange(highest, -0.03f, 0.05f);
        Assert.Equal(0f, fighter.Transform.Rotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void ACapsuleWalksOverTheJoinBetweenTwoPlatforms(float stepUp)
    {
        // every phase of the 0.09-unit steps against the join
        for (var start = -4.6f; start < -3.65f; start += 0.1f)
        {
            // A new world for each start. Starts lie 0.1 apart against steps of 0.09, so each one
            // shifts the point where a step meets the join by 0.01.
            using var host = new GameHost();
            Bodies.Ground("left", 10f, -5f);
            // The platforms meet at x = 0, and the right one's top is raised to stepUp.
            Bodies.Ground("right", 10f, 5f).Transform.Position = new Vector3(5f, -0.5f + stepUp, 0f);
            var fighter = new GameObject("fighter");
            fighter.Transform.Position = new Vector3(start, 1f, 0f);
            var body = fighter.AddComponent<Rigidbody2D>();
            body.FreezeRotation = true;
            fighter.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.5f, 2f);
            Bodies.Run(host, 0.5f);

            var bump = 0f;
            for (var frame = 0; frame < 120; frame++)
            {
                // Only the horizontal speed is forced; the vertical part is kept so that gravity
                // and any bump at the join still show.
                body.Velocity = new Vector2(4.5f, body.Velocity.Y);
                host.Tick(Bodies.Frame);
                bump = MathF.Max(bump, MathF.Abs(body.Velocity.Y));
            }

            // 120 frames at 4.5 cover about 9 units, so even the start at -4.6 should end near
            // 4.4; stopping at the join would leave it around 0.
            Assert.True(fighter.Transform.Position.X > 2.5f, $"from {start}: stuck at {fighter.Transform.Position.X}");
            Assert.Equal(1f + stepUp, fighter.Transform.Position.Y, 0.03f);
            // A raised platform has to lift the capsule, so vertical speed is limited only on the
            // flat join.
            if (stepUp == 0f)
                Assert.True(bump < 0.3f, $"from {start}: bumped at {bump}");
        }
    }
}
