using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Puts its object under physics: the colliders on the object and on children without a rigidbody of their own
/// become one body, created where the object is. Each physics step the body's pose is written back to the
/// transform; moving the transform in code moves the body (a teleport). Deactivating the object switches the body
/// off; reactivating switches it on where the transform is then. Settings made before the component wakes are kept
/// and applied when its body is made; forces before then do nothing.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The lightest mass a body may have.</summary>
    public const float MinimumMass = 0.0001f;

    private BodyType2D bodyType = BodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private float angularDrag;
    private bool simulated = true;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2? moveTarget;
    private AetherVector2 velocityBeforeMove;

    /// <summary>Dynamic (the default), kinematic or static; may change at any time.</summary>
    public BodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
                return;
            bodyType = value;
            // the library zeroes the velocity of a body made static and drops its contacts; triggers it stays in
            // are kept by the trigger bookkeeping
            if (Bound is not { } body)
                return;
            body.Body.BodyType = ToLibrary(value);
            body.NotePlacement();
            body.RefreshMass();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => PhysicsBody is { } body ? PhysicsMath.ToNumerics(body.Body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Bound is { } body)
                body.Body.LinearVelocity = PhysicsMath.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => PhysicsBody is { } body ? body.Body.AngularVelocity * PhysicsMath.RadiansToDegrees : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Bound is { } body)
                body.Body.AngularVelocity = value * PhysicsMath.DegreesToRadians;
        }
    }

    /// <summary>Mass of the whole body, whatever the size of its colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, MinimumMass);
            Bound?.RefreshMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 makes it float.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Bound is { } body)
                body.Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Slows the body's turning by this share a second (0: it turns on until something stops it).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(value, 0f);
            if (Bound is { } body)
                body.Body.AngularDamping = angularDrag;
        }
    }

    /// <summary>Keeps the body upright: collisions do not turn it and its rotation is not written back.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Bound is { } body)
                body.Body.FixedRotation = value;
        }
    }

    /// <summary>False switches the body off as if its object were inactive.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
                return;
            simulated = value;
            if (!Live)
                return;
            if (value)
                EnsureBody().Activate();
            else
                PhysicsBody?.Deactivate();
        }
    }

    /// <summary>World position of the body; setting it moves the object there at once.</summary>
    public Vector2 Position
    {
        get => PhysicsBody is { IsActive: true } body ? PhysicsMath.ToNumerics(body.Body.Position) : Transform.Position2D;
        set
        {
            Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
            Bound?.SyncFromTransform();
        }
    }

    /// <summary>A sleeping body costs almost nothing until something touches or moves it.</summary>
    public bool IsAwake => PhysicsBody is { IsActive: true } body && body.Body.Awake;

    internal PhysicsBody? PhysicsBody { get; private set; }

    /// <summary>
    /// The body, made on first need once the component has woken; before that, only one a collider already needed.
    /// A component that never wakes gets none, as it may be destroyed unwoken and its body would stay in the world.
    /// </summary>
    private PhysicsBody? Bound => Destroyed ? null : Awoken ? EnsureBody() : PhysicsBody;

    /// <summary>Wakes a sleeping body so it moves again at the next step.</summary>
    public void WakeUp()
    {
        if (PhysicsBody is { IsActive: true } body)
            body.Body.Awake = true;
    }

    /// <summary>
    /// Pushes the body. <see cref="ForceMode2D.Force"/> acts through the next physics step, so the velocity changes
    /// by force × step ÷ mass; <see cref="ForceMode2D.Impulse"/> changes it by impulse ÷ mass at once. Both act on the
    /// centre of mass and do nothing to bodies that are not dynamic.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Bound is not { } body)
            return;
        var vector = PhysicsMath.ToAether(force);
        if (mode == ForceMode2D.Impulse)
            body.Body.ApplyLinearImpulse(ref vector);
        else
            body.Body.ApplyForce(vector, body.Body.WorldCenter);
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, pushing what lies in its way; a static or
    /// switched-off body is placed there at once.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (Bound is not { } body)
            return;
        if (bodyType == BodyType2D.Static || !body.IsActive)
            Position = position;
        else
            moveTarget = position;
    }

    /// <summary>
    /// The body, made where the object is on first need. Call only for an active object, whose components are
    /// sure to wake: a collider or hinge on it may need the body before this component does.
    /// </summary>
    internal PhysicsBody EnsureBody()
    {
        if (PhysicsBody is not null)
        {
            PhysicsBody.Rejoin();
            return PhysicsBody;
        }
        var body = new PhysicsBody(GameObject.Host.Physics, Transform, this, ToLibrary(bodyType));
        body.Body.FixedRotation = freezeRotation;
        body.Body.AngularDamping = angularDrag;
        body.Body.IgnoreGravity = gravityScale != 1f;
        body.Body.LinearVelocity = PhysicsMath.ToAether(velocity);
        body.Body.AngularVelocity = angularVelocity * PhysicsMath.DegreesToRadians;
        PhysicsBody = body;
        body.RefreshMass();
        return body;
    }

    internal void BeforeStep(float dt)
    {
        var body = PhysicsBody!.Body;
        if (moveTarget is { } target)
        {
            velocityBeforeMove = body.LinearVelocity;
            var from = PhysicsMath.ToNumerics(body.Position);
            body.LinearVelocity = PhysicsMath.ToAether((target - from) / dt);
        }
        // a gravity scale other than 1 replaces the world's gravity by a force of our own
        if (gravityScale != 1f && gravityScale != 0f && bodyType == BodyType2D.Dynamic && body.Awake)
            body.ApplyForce(body.World.Gravity * (gravityScale * body.Mass), body.WorldCenter);
    }

    internal void AfterStep()
    {
        if (moveTarget is null)
            return;
        moveTarget = null;
        PhysicsBody!.Body.LinearVelocity = velocityBeforeMove;
    }

    protected override void OnEnable()
    {
        var body = EnsureBody();
        AdoptColliders();
        if (simulated)
            body.Activate();
    }

    protected override void OnDisable() => PhysicsBody?.Deactivate();

    /// <summary>Makes the library's body ahead, out of the world until the rigidbody is first switched on.</summary>
    internal void Prepare()
    {
        if (PhysicsBody is null)
            EnsureBody().Withdraw();
    }

    /// <summary>Resting in a pool, the body leaves the world until the rigidbody is woken again.</summary>
    internal override void OnRest() => PhysicsBody?.Withdraw();

    protected override void OnDestroy()
    {
        PhysicsBody?.Destroy();
        PhysicsBody = null;
    }

    private static BodyType ToLibrary(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Takes over enabled colliders below that went to another body before this rigidbody existed.</summary>
    private void AdoptColliders() => AdoptUnder(GameObject);

    private void AdoptUnder(GameObject gameObject)
    {
        // walked by hand: a generic search of the whole tree pays a slow type test on every component
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { Live: true } collider && collider.AttachedRigidbody != this && collider.FindRigidbody() == this)
                collider.Reattach();
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            AdoptUnder(transform.GetChild(i).GameObject);
    }
}
