using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Zonefall.Engine.Physics;

/// <summary>
/// A collision shape of an object. It becomes part of the body of the nearest <see cref="Rigidbody2D"/> on its
/// object or above it; without one it gets a static body of its own. The object's layer decides what it collides
/// with (<see cref="PhysicsWorld.SetLayerCollision"/>). A trigger does not collide and weighs nothing: it reports
/// the colliders that overlap it to the behaviours of both objects (enter, stay every physics step, exit). Static
/// and kinematic bodies meet only dynamic ones; among themselves they neither collide nor report. Offset and size
/// are in the object's local units and follow its world scale; a mirrored object mirrors the offset. A collider on
/// a child of its body's object keeps the place it had when it was enabled, until its own settings or the body's
/// scale change.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Friction of a new collider.</summary>
    public const float DefaultFriction = 0.4f;

    private Vector2 offset;
    private bool isTrigger;
    private float friction = DefaultFriction;
    private PhysicsBody? ownBody;
    private int appliedLayer = -1;
    private int appliedFilterVersion = -1;

    /// <summary>A trigger reports overlaps instead of colliding; switching it takes effect at the next physics step.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            if (Body is null)
                return;
            Body.RefreshMass();
            // a sleeping body does not update its contacts; wake it so the change is seen
            if (Body.IsActive)
                Body.Body.Awake = true;
        }
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => SetShape(ref offset, value);
    }

    /// <summary>How much the shape grips what it slides on; existing contacts take the new value too.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (friction == value)
                return;
            friction = value;
            if (Fixture is null)
                return;
            Fixture.Friction = value;
            // existing contacts keep the friction they were created with unless told
            for (var edge = Fixture.Body?.ContactList; edge is not null; edge = edge.Next)
                if (edge.Contact.FixtureA == Fixture || edge.Contact.FixtureB == Fixture)
                    edge.Contact.ResetFriction();
        }
    }

    /// <summary>The rigidbody whose body this collider is part of; null for a collider with a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Owner;

    /// <summary>The world box around the shape where the physics world last placed it.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Fixture is null || Body is null)
                return new Bounds2D(Transform.Position2D, Transform.Position2D);
            Body.Body.GetTransform(out var transform);
            Fixture.Shape.ComputeAABB(out var box, ref transform, 0);
            // polygons carry a thin skin the solver keeps between shapes; it is not part of the shape
            var skin = Fixture.Shape is PolygonShape ? Fixture.Shape.Radius : 0f;
            return new Bounds2D(
                new Vector2(box.LowerBound.X + skin, box.LowerBound.Y + skin),
                new Vector2(box.UpperBound.X - skin, box.UpperBound.Y - skin));
        }
    }

    /// <summary>Identity used to key pairs of colliders, unique in the world of the host that made the collider.</summary>
    internal int Id { get; } = GameHost.Current.Physics.NextColliderId();

    internal Fixture? Fixture { get; private set; }

    /// <summary>The body holding the fixture now, if any.</summary>
    internal PhysicsBody? Body { get; private set; }

    /// <summary>Attached to a body that takes part in the simulation.</summary>
    internal bool IsInWorld => Body is { IsActive: true };

    /// <summary>A new shape of the right kind and vertex count; <see cref="Place"/> gives it its geometry.</summary>
    internal abstract Shape CreateShape();

    /// <summary>Writes the shape's geometry in place for the given pose on the body.</summary>
    internal abstract void Place(Shape shape, in ShapePose pose);

    /// <summary>The nearest rigidbody on this object or above it.</summary>
    internal Rigidbody2D? FindRigidbody()
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var rigidbody = transform.GameObject.GetComponent<Rigidbody2D>();
            if (rigidbody is not null && !rigidbody.Destroyed)
                return rigidbody;
        }
        return null;
    }

    /// <summary>Places the shape for a body whose object has the given world matrix.</summary>
    internal void PlaceOn(in Matrix3x2 bodyMatrix)
    {
        var own = Transform.LocalToWorld;
        var bodyAngle = PhysicsMath.AngleOf(bodyMatrix);
        var center = Vector2.Transform(offset, own) - PhysicsMath.PositionOf(bodyMatrix);
        var pose = new ShapePose(
            PhysicsMath.Rotate(center, -bodyAngle),
            PhysicsMath.AngleOf(own) - bodyAngle,
            PhysicsMath.ScaleOf(own),
            PhysicsMath.IsMirrored(own));
        Place(Fixture!.Shape, pose);
    }

    /// <summary>Creates the fixture on first use; the body places and adds it.</summary>
    internal Fixture EnsureFixture() =>
        Fixture ??= new Fixture(CreateShape()) { Tag = this, Friction = friction };

    internal void Attached(PhysicsBody body, PhysicsWorld world)
    {
        Body = body;
        appliedLayer = -1;
        RefreshFilter(world);
    }

    internal void Detached() => Body = null;

    /// <summary>Makes the shape, and the body it will go on, ahead: nothing is made when it is first switched on.</summary>
    internal void Prepare()
    {
        EnsureFixture();
        if (FindRigidbody() is { } rigidbody)
        {
            rigidbody.Prepare();
            rigidbody.PhysicsBody!.ReserveCollider();
            return;
        }
        if (ownBody is not null)
            return;
        ownBody = GameObject.Host.Physics.CreateBody(Transform, null, BodyType.Static);
        ownBody.ReserveCollider();
        ownBody.Withdraw();
    }

    /// <summary>Brings the fixture's collision filter in line with the object's layer and the layer matrix.</summary>
    internal void RefreshFilter(PhysicsWorld world)
    {
        var layer = GameObject.Layer;
        if (layer == appliedLayer && world.FilterVersion == appliedFilterVersion)
            return;
        appliedLayer = layer;
        appliedFilterVersion = world.FilterVersion;
        Fixture!.CollisionCategories = (Category)PhysicsWorld.LayerBit(layer);
        Fixture.CollidesWith = (Category)world.MaskOf(layer);
    }

    /// <summary>Moves the fixture to the body it belongs to now (a rigidbody appeared above it).</summary>
    internal void Reattach()
    {
        Detach();
        Attach();
    }

    /// <summary>Changes a setting of the shape and, if it really changed, reshapes the fixture in place.</summary>
    protected void SetShape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Reshape();
    }

    /// <summary>Reshapes the fixture in place after a setting of the shape changed.</summary>
    protected void Reshape() => Body?.UpdateCollider(this);

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    protected override void OnDestroy()
    {
        Detach();
        ReleaseOwnBody();
    }

    private void Attach()
    {
        var rigidbody = FindRigidbody();
        if (rigidbody is not null)
        {
            ReleaseOwnBody();
            rigidbody.EnsureBody().AddCollider(this);
            return;
        }
        ownBody ??= GameObject.Host.Physics.CreateBody(Transform, null, BodyType.Static);
        if (Body != ownBody)
            ownBody.AddCollider(this);
        ownBody.Activate();
    }

    private void Detach()
    {
        if (Body is null)
            return;
        // a static body of our own keeps the fixture and is only switched off
        if (Body == ownBody)
            ownBody.Deactivate();
        else
            Body.RemoveCollider(this);
    }

    private void ReleaseOwnBody()
    {
        if (ownBody is null)
            return;
        if (Body == ownBody)
            ownBody.RemoveCollider(this);
        ownBody.Destroy();
        ownBody = null;
    }
}
