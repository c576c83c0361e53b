/*
 * Checks circle overlaps and ray casts against a small fixed level, and ray casts against moving
 * bodies. Level builds the ground and a weapon trigger, and the tests query them through Physics2D
 * without ticking the host first, so colliders must be found as soon as they exist. Bullet uses
 * the same ray cast inside FixedUpdate to move without skipping over a thin target.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class QueryTests
{
    private const int GroundLayer = 0;
    private const int WeaponLayer = 8;

    /// <summary>Ground on layer 0 with its top at y = 0 and a resting weapon pickup (a trigger) on layer 8 at x = 3.</summary>
    private static void Level()
    {
        Bodies.Ground();
        var weapon = new GameObject("weapon") { Layer = WeaponLayer };
        weapon.Transform.Position = new Vector3(3f, 0.25f, 0f);
        var shape = weapon.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(1f, 0.5f);
        shape.IsTrigger = true;
    }

    /// <summary>
    /// The weapon covers x 2.5 to 3.5 and y 0 to 0.5. A circle at (3, 0.6) with radius 0.5 reaches
    /// down to y = 0.1, so it meets the weapon but not the ground; one at x = 4.2 with radius 0.1
    /// stops at 4.1, clear of the weapon.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f, 0.05f, GroundLayer, "ground")]
    [InlineData(0f, 0.2f, 0.05f, GroundLayer, null)]
    [InlineData(0f, 0.2f, 0.25f, GroundLayer, "ground")]
    [InlineData(3f, 0.6f, 0.5f, 1 << WeaponLayer, "weapon")]
    [InlineData(3f, 0.6f, 0.5f, GroundLayer, null)]
    [InlineData(4.2f, 0.25f, 0.1f, 1 << WeaponLayer, null)]
    [InlineData(0f, 0.02f, 0.05f, 1 << WeaponLayer, null)]
    public void OverlapCircleFindsOnlyCollidersOnTheMasksLayers(float x, float y, float radius, int maskOrLayer, string? expected)
    {
        using var host = new GameHost();
        Level();
        // The ground cases pass a layer number, 0, which as a mask would select nothing, so it
        // becomes 1 << 0 = 1. Other values are masks already.
        var mask = maskOrLayer == GroundLayer ? 1 << GroundLayer : maskOrLayer;

        var found = Physics2D.OverlapCircle(new Vector2(x, y), radius, mask);

        Assert.Equal(expected, found?.Name);
    }

    [Fact]
    public void OverlapCircleAllListsEveryMatchOnce()
    {
        using var host = new GameHost();
        Level();
        // The list starts with a stale entry that the call must clear; if it stayed, reading its
        // Name below would throw.
        var results = new List<Collider2D> { null! };

        var count = Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 0.3f, Physics2D.AllLayers, results);

        Assert.Equal(2, count);
        // Names are sorted first because the order of the matches is not part of what is checked.
        Assert.Equal(new[] { "ground", "weapon" }, results.Select(c => c.Name).Order());
    }

    /// <summary>
    /// From x = -5 the weapon's left side at 2.5 is 7.5 away. The downward ray of length 2 ends at
    /// y = 1, above everything. A ray that starts inside the weapon reports distance 0 and a normal
    /// pointing back against the ray.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.25f, 1f, 0f, 20f, Physics2D.AllLayers, "weapon", 7.5f, -1f, 0f)]
    [InlineData(-5f, 0.25f, 1f, 0f, 20f, 1 << GroundLayer, null, 0f, 0f, 0f)]
    [InlineData(3f, 3f, 0f, -1f, 10f, 1 << GroundLayer, "ground", 3f, 0f, 1f)]
    [InlineData(3f, 3f, 0f, -1f, 2f, Physics2D.AllLayers, null, 0f, 0f, 0f)]
    [InlineData(3f, 0.1f, 1f, 0f, 5f, 1 << WeaponLayer, "weapon", 0f, -1f, 0f)]
    public void RaycastReturnsTheNearestHitWithItsNormalAndDistance(
        float x, float y, float dx, float dy, float length, int mask, string? expected, float distance, float nx, float ny)
    {
        using var host = new GameHost();
        Level();

        var hit = Physics2D.Raycast(new Vector2(x, y), new Vector2(dx, dy), length, mask);

        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is not { } found)
            return;
        Assert.Equal(distance, found.Distance, 0.02f);
        Assert.Equal(new Vector2(nx, ny), found.Normal);
        var expectedPoint = new Vector2(x, y) + Vector2.Normalize(new Vector2(dx, dy)) * found.Distance;
        Assert.Equal(0f, Vector2.Distance(expectedPoint, found.Point), 0.001f);
    }

    /// <summary>
    /// The ray starts at the shooter's centre, so the shooter itself is hit at distance 0 unless
    /// skipped. The rival's near side is at -1 + 0.25 = -0.75, which gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, "shooter", 0f)]
    [InlineData(true, "rival", 0.75f)]
    public void ARayFromInsideABodyItPassesOverFindsWhatLiesBeyond(bool skipShooter, string expected, float distance)
    {
        using var host = new GameHost();
        var shooter = Bodies.Box("shooter", new Vector2(0f, 5f), new Vector2(0.5f, 2f));
        Bodies.Box("rival", new Vector2(-1f, 5f), new Vector2(0.5f, 2f));
        var skip = skipShooter ? shooter.GetComponent<Rigidbody2D>() : null;

        var hit = Physics2D.Raycast(new Vector2(0f, 5f), new Vector2(-1f, 0f), 3f, Physics2D.AllLayers, skip);

        Assert.Equal(expected, hit?.Collider.Name);
        Assert.Equal(distance, hit!.Value.Distance, 0.02f);
    }

    /// <summary>Moves by one ray cast per physics step, as the game's bullets do.</summary>
    private sealed class Bullet : Behaviour
    {
        public Vector2 Velocity;
        public string? Hit;

        protected override void FixedUpdate()
        {
            if (Hit is not null)
                return;
            var step = Velocity * Time.DeltaTime;
            var from = Transform.Position2D;
            // The step serves as both direction and length, so the ray covers exactly the path
            // about to be moved and consecutive rays leave no gap between them.
            if (Physics2D.Raycast(from, step, step.Length()) is { } hit)
            {
                Hit = hit.Collider.Name;
                return;
            }
            Transform.Position = new Vector3(from + step, 0f);
        }
    }

    [Fact]
    public void ABulletCastingItsPathEachStepNeverPassesAThinMovingBody()
    {
        var hits = 0;
        var tries = 0;
        // every phase of the bullet's 0.6-unit steps against the target's face
        for (var start = 0f; start < 0.6f; start += 0.02f, tries++)
        {
            using var host = new GameHost();
            // Bullet and target close at 32 units per second, or 0.64 per step, over six times the
            // target's width of 0.1. Checking only the bullet's position after each step could
            // miss it.
            var target = Bodies.Box("target", new Vector2(6f, 0f), new Vector2(0.1f, 2f));
            var body = target.GetComponent<Rigidbody2D>()!;
            body.GravityScale = 0f;
            body.Velocity = new Vector2(-2f, 0f);
            var bullet = new GameObject("bullet");
            bullet.Transform.Position = new Vector3(start, 0f, 0f);
            var flight = bullet.AddComponent<Bullet>();
            flight.Velocity = new Vector2(30f, 0f);

            // At most 5.95 units separate them, which takes under 0.2 s at that speed, so half a
            // second is enough for every start.
            Bodies.Run(host, 0.5f);
            if (flight.Hit == "target")
                hits++;
        }
        Assert.Equal(tries, hits);
    }
}
