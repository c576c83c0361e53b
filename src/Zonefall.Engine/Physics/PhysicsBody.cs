using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Zonefall.Engine.Physics;

/// <summary>
/// One body of the physics library bound to the transform it follows: the colliders that are its fixtures, and the
/// exchange of poses with the transform around each step. Moves of the transform by code are pushed to the body
/// before the step; a moving body writes its pose back after it. A change of the transform's scale or mirroring
/// reshapes the fixtures.
/// </summary>
internal sealed class PhysicsBody
{
    private const float ScaleTolerance = 1e-5f;

    private readonly PhysicsWorld world;
    private readonly List<Collider2D> colliders = new();
    private Matrix3x2 synced;
    private Vector2 syncedScale;
    private bool syncedMirror;
    private bool awakeBeforeStep;
    private int reservedColliders;

    public PhysicsBody(PhysicsWorld world, Transform follows, Rigidbody2D? owner, BodyType type)
    {
        this.world = world;
        Follows = follows;
        Owner = owner;
        var matrix = follows.LocalToWorld;
        Body = world.NewBody(
            PhysicsMath.ToAether(PhysicsMath.PositionOf(matrix)), PhysicsMath.AngleOf(matrix), type);
        // bodies start switched off; the component that owns one switches it on when it is enabled
        Body.Enabled = false;
        Remember(matrix);
    }

    public Body Body { get; }

    /// <summary>
    /// Changes whenever the body is placed or a shape of it is placed anew, to a number no other placement in the world
    /// has: a static body showing the same number has not moved since.
    /// </summary>
    public long Placement { get; private set; }

    public Transform Follows { get; }

    /// <summary>The rigidbody this body belongs to; null for the static body of a lone collider.</summary>
    public Rigidbody2D? Owner { get; }

    /// <summary>Switched on and stepped with the world.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Switches the body on where its transform is now.</summary>
    public void Activate()
    {
        Rejoin();
        if (IsActive || Body.World is null)
            return;
        SyncFromTransform();
        Body.Enabled = true;
        Body.Awake = true;
        IsActive = true;
        world.AddActive(this);
    }

    /// <summary>Switches the body off: it is not stepped and collides with nothing.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        Body.Enabled = false;
        IsActive = false;
        world.RemoveActive(this);
    }

    /// <summary>
    /// Takes the switched-off body out of the library's world for a copy kept in a pool; <see cref="Rejoin"/> puts it
    /// back at the end of the world's bodies, where a body made then would be, so the world steps it in that order.
    /// </summary>
    public void Withdraw()
    {
        Deactivate();
        if (Body.World is null)
            return;
        // where its transform is now, as a body made now would be
        var matrix = Follows.LocalToWorld;
        var position = PhysicsMath.ToAether(PhysicsMath.PositionOf(matrix));
        Body.SetTransformIgnoreContacts(ref position, PhysicsMath.AngleOf(matrix));
        Remember(matrix);
        awakeBeforeStep = false;
        world.Aether.Remove(Body);
        Withdrawn = true;
    }

    public void Rejoin()
    {
        if (!Withdrawn)
            return;
        Withdrawn = false;
        world.Aether.Add(Body);
    }

    public bool Withdrawn { get; private set; }

    public void Destroy()
    {
        Deactivate();
        if (Body.World is not null)
            world.Aether.Remove(Body);
    }

    /// <summary>Makes room, at building time, for one more collider that will join the body when switched on.</summary>
    public void ReserveCollider() => colliders.EnsureCapacity(++reservedColliders);

    public void AddCollider(Collider2D collider)
    {
        Rejoin();
        if (collider.Body == this || Body.World is null)
            return;
        var fixture = collider.EnsureFixture();
        collider.PlaceOn(Follows.LocalToWorld);
        NotePlacement();
        Body.Add(fixture);
        collider.Attached(this, world);
        colliders.Add(collider);
        RefreshMass();
    }

    public void RemoveCollider(Collider2D collider)
    {
        if (!colliders.Remove(collider))
            return;
        if (Body.World is not null)
            Body.Remove(collider.Fixture!);
        collider.Detached();
        RefreshMass();
    }

    /// <summary>Reshapes one fixture in place after its collider's settings changed.</summary>
    public void UpdateCollider(Collider2D collider)
    {
        collider.PlaceOn(Follows.LocalToWorld);
        NotePlacement();
        RefreshMass();
        RefreshBroadPhase();
    }

    /// <summary>
    /// Gives a dynamic body its rigidbody's mass, spread evenly over its solid fixtures so the centre of mass and the
    /// inertia follow the shapes. Triggers weigh nothing.
    /// </summary>
    public void RefreshMass()
    {
        if (Owner is null || Body.BodyType != BodyType.Dynamic)
            return;
        // a density of 1 makes each solid shape compute its area; the library skips shapes of density 0
        var area = 0f;
        foreach (var collider in colliders)
        {
            var shape = collider.Fixture!.Shape;
            shape.Density = collider.IsTrigger ? 0f : 1f;
            if (!collider.IsTrigger)
                area += shape.MassData.Area;
        }
        if (area > 0f)
        {
            var density = Owner.Mass / area;
            foreach (var collider in colliders)
                if (!collider.IsTrigger)
                    collider.Fixture!.Shape.Density = density;
        }
        Body.ResetMassData();
        if (area <= 0f)
            Body.Mass = Owner.Mass;
    }

    /// <summary>Pushes a move of the transform made by code to the body.</summary>
    public void SyncFromTransform()
    {
        var matrix = Follows.LocalToWorld;
        if (matrix == synced)
            return;
        var reshape = PhysicsMath.IsMirrored(matrix) != syncedMirror
            || Vector2.DistanceSquared(PhysicsMath.ScaleOf(matrix), syncedScale) > ScaleTolerance * ScaleTolerance;
        Remember(matrix);
        if (reshape)
        {
            foreach (var collider in colliders)
                collider.PlaceOn(matrix);
            RefreshMass();
        }
        var position = PhysicsMath.ToAether(PhysicsMath.PositionOf(matrix));
        Body.SetTransformIgnoreContacts(ref position, PhysicsMath.AngleOf(matrix));
        if (Body.BodyType != BodyType.Static)
            Body.Awake = true;
    }

    public void PrepareStep(float dt)
    {
        SyncFromTransform();
        foreach (var collider in colliders)
            collider.RefreshFilter(world);
        Owner?.BeforeStep(dt);
        awakeBeforeStep = Body.Awake;
    }

    public void FinishStep()
    {
        Owner?.AfterStep();
        // a body that fell asleep in this step still moved during it
        if (Body.BodyType != BodyType.Static && (awakeBeforeStep || Body.Awake))
            WriteToTransform();
    }

    private void WriteToTransform()
    {
        var position = Body.Position;
        Follows.Position = new Vector3(position.X, position.Y, Follows.Position.Z);
        if (Owner is not { FreezeRotation: true })
            Follows.LocalRotation = LocalRotationFor(Body.Rotation);
        Remember(Follows.LocalToWorld);
    }

    /// <summary>The local rotation in degrees that shows the object at a world angle, under mirrored parents too.</summary>
    private float LocalRotationFor(float radians)
    {
        var degrees = radians * PhysicsMath.RadiansToDegrees;
        var parent = Follows.Parent;
        var mirrored = false;
        if (parent is not null)
        {
            var parentMatrix = parent.LocalToWorld;
            degrees -= PhysicsMath.AngleOf(parentMatrix) * PhysicsMath.RadiansToDegrees;
            mirrored = PhysicsMath.IsMirrored(parentMatrix);
        }
        // an upside-down object's up axis points the other way
        if (Follows.LocalScale.Y < 0f)
            degrees -= 180f;
        return mirrored ? -degrees : degrees;
    }

    /// <summary>Refreshes the fixtures' boxes in the broad phase after a shape changed in place.</summary>
    private void RefreshBroadPhase()
    {
        var position = Body.Position;
        Body.SetTransformIgnoreContacts(ref position, Body.Rotation);
        if (Body.BodyType != BodyType.Static)
            Body.Awake = true;
    }

    /// <summary>Takes a new placement number; the body's type changing counts too, as a static body moves only when placed.</summary>
    public void NotePlacement() => Placement = world.NextPlacement();

    private void Remember(in Matrix3x2 matrix)
    {
        NotePlacement();
        synced = matrix;
        syncedScale = PhysicsMath.ScaleOf(matrix);
        syncedMirror = PhysicsMath.IsMirrored(matrix);
    }
}
