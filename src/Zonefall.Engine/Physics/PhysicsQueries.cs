/*
 * Answers one spatial question at a time for a single physics world. A public query stores its
 * inputs in fields and has the library search by box or by ray. The report callbacks drop
 * colliders that fail the mask, make the exact test where the search was only by box, and leave
 * the answer in fields for the query to read back. What a callback returns steers the library's
 * search: go on, stop, or shorten the ray. As these fields are shared by all queries of an
 * instance, one query must finish before the next starts.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Circle overlaps and ray casts against the enabled colliders of a world, triggers included, filtered by a layer
/// mask. The library's callbacks are created once and report into fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly World world;
    private readonly QueryReportFixtureDelegate overlapReport;
    private readonly QueryReportFixtureDelegate pointReport;
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly CircleShape probe = new(1f, 1f);
    private AetherTransform probeTransform;
    private AetherVector2 point;
    private int mask;
    /// <summary>
    /// Set only while a ray cast runs; each way out of it puts null back, so circle queries pass
    /// over no body.
    /// </summary>
    private Rigidbody2D? skipped;
    /// <summary>
    /// Chooses the mode of an overlap: null stops at the first match, a list gathers every match.
    /// </summary>
    private List<Collider2D>? results;
    private Collider2D? found;
    private AetherVector2 foundPoint;
    private AetherVector2 foundNormal;
    private float foundFraction;

    public PhysicsQueries(World world)
    {
        this.world = world;
        overlapReport = ReportOverlap;
        pointReport = ReportPoint;
        rayReport = ReportRay;
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        results = null;
        QueryCircle(center, radius, layerMask);
        return TakeFound();
    }

    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        results = into;
        QueryCircle(center, radius, layerMask);
        results = null;
        found = null;
        return into.Count;
    }

    /// <summary>
    /// The nearest collider along the ray, passing over the shapes of one body if one is given. A ray that starts
    /// inside a collider hits it at distance 0, with the normal facing back along the ray.
    /// </summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, Rigidbody2D? skip = null)
    {
        if (direction.LengthSquared() <= 0f || distance < 0f)
            return null;
        direction = Vector2.Normalize(direction);
        mask = layerMask;
        skipped = skip;
        // The library's ray cast does not report a shape that contains the ray's start, so a point
        // query looks for one first.
        point = PhysicsMath.ToAether(origin);
        var box = new AABB(point, point);
        found = null;
        world.QueryAABB(pointReport, ref box);
        if (TakeFound() is { } inside)
        {
            skipped = null;
            return new RayHit(inside, origin, -direction, 0f);
        }
        if (distance <= 0f)
        {
            skipped = null;
            return null;
        }

        foundFraction = 1f;
        world.RayCast(rayReport, point, PhysicsMath.ToAether(origin + direction * distance));
        skipped = null;
        if (TakeFound() is not { } hit)
            return null;
        // The fraction is of the whole ray: with distance 10, a hit at fraction 0.4 lies 4 units
        // from the origin.
        return new RayHit(hit, PhysicsMath.ToNumerics(foundPoint), PhysicsMath.ToNumerics(foundNormal), foundFraction * distance);
    }

    private void QueryCircle(Vector2 center, float radius, int layerMask)
    {
        // A negative radius would turn the box inside out, so it counts as 0.
        radius = MathF.Max(radius, 0f);
        mask = layerMask;
        probe.Radius = radius;
        probeTransform = new AetherTransform(PhysicsMath.ToAether(center), 0f);
        var box = new AABB(
            new AetherVector2(center.X - radius, center.Y - radius),
            new AetherVector2(center.X + radius, center.Y + radius));
        found = null;
        world.QueryAABB(overlapReport, ref box);
    }

    /// <summary>
    /// Clearing the field keeps one search's answer out of the next: the ray cast relies on it
    /// after its point query.
    /// </summary>
    private Collider2D? TakeFound()
    {
        var collider = found;
        found = null;
        return collider;
    }

    /// <summary>
    /// Mask 8 accepts only layer 3. The null test matters because a collider without a rigidbody
    /// would otherwise equal an empty skip and be left out.
    /// </summary>
    private bool InMask(Collider2D collider) =>
        (mask & PhysicsWorld.LayerBit(collider.GameObject.Layer)) != 0 && (skipped is null || collider.AttachedRigidbody != skipped);

    private bool ReportOverlap(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if (!InMask(collider))
            return true;
        // The search compares boxes only: for radius 1 around (0, 0), a tiny shape at (0.9, 0.9)
        // is inside the box yet about 1.27 away.
        fixture.Body.GetTransform(out AetherTransform transform);
        if (!ShapeOverlap.Test(fixture.Shape, ref transform, probe, ref probeTransform))
            return true;
        if (results is not null)
        {
            results.Add(collider);
            return true;
        }
        found = collider;
        return false;
    }

    private bool ReportPoint(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if (!InMask(collider) || !fixture.TestPoint(ref point))
            return true;
        found = collider;
        return false;
    }

    private float ReportRay(Fixture fixture, AetherVector2 at, AetherVector2 normal, float fraction)
    {
        var collider = (Collider2D)fixture.Tag;
        // Returning -1 ignores this fixture and leaves the ray's length as it was; 0 would end the
        // cast.
        if (!InMask(collider))
            return -1f;
        // clip the ray to this hit, so only nearer ones are reported after it
        found = collider;
        foundPoint = at;
        foundNormal = normal;
        foundFraction = fraction;
        // Hits do not arrive in order of distance: after one at 0.6, a later one at 0.3 replaces
        // it, so the last report is the nearest.
        return fraction;
    }
}
