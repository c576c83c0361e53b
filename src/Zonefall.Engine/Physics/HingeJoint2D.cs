using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherVector3 = nkast.Aether.Physics2D.Common.Vector3;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Pins this object's body to <see cref="ConnectedBody"/> at <see cref="Anchor"/> so they turn about that point,
/// as the limbs of a ragdoll do. The two bodies do not collide with each other. The joint is pinned when the
/// component is enabled, from the pose the bodies have then, and only if the connected body's object is active; the
/// angle limits are relative to that pose. The library's joint is made then, or ahead with the bodies of a tree
/// built hidden (<see cref="Physics2D.Prepare"/>). Enabled again, the same joint is pinned anew from the pose then, as a new
/// one would be, with nothing of its earlier pushing carried over. Needs a <see cref="Rigidbody2D"/> on its own
/// object.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Rigidbody2D? connectedBody;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private float frictionTorque;
    private RevoluteJoint? joint;

    /// <summary>The body this one hangs on; without one there is no joint.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value)
                return;
            connectedBody = value;
            if (!Live)
                return;
            Disconnect();
            Connect();
        }
    }

    /// <summary>The pin in this object's local units; read when the joint is made.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Keeps this body's turn relative to the connected body between the two angles.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Lowest turn in degrees, counter-clockwise positive.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set
        {
            lowerAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Highest turn in degrees.</summary>
    public float UpperAngle
    {
        get => upperAngle;
        set
        {
            upperAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>
    /// Torque the joint resists turning with, like a stiff hinge (0: it turns freely). A limb given a bend keeps
    /// it rather than being straightened by every knock.
    /// </summary>
    public float FrictionTorque
    {
        get => frictionTorque;
        set
        {
            frictionTorque = value;
            ApplyLimits();
        }
    }

    /// <summary>This body's turn relative to the connected body since the joint was made, in degrees.</summary>
    public float JointAngle => joint is { World: not null } ? joint.JointAngle * PhysicsMath.RadiansToDegrees : 0f;

    protected override void OnEnable() => Connect();

    /// <summary>
    /// Makes the library's joint ahead, at building time, between the bodies made ahead for this object and the
    /// connected one; switched on the first time, it is then pinned from the pose then, as it is every later time.
    /// </summary>
    internal void Prepare()
    {
        if (joint is not null || connectedBody?.PhysicsBody is not { } bodyA || GetComponent<Rigidbody2D>()?.PhysicsBody is not { } bodyB)
            return;
        var anchor = PhysicsMath.ToAether(Transform.TransformPoint(Anchor));
        joint = new RevoluteJoint(bodyA.Body, bodyB.Body, anchor, true) { CollideConnected = false };
    }

    protected override void OnDisable() => Disconnect();

    protected override void OnDestroy()
    {
        Disconnect();
        joint = null;
    }

    private void Connect()
    {
        // a body on an inactive object could not move the joint anyway
        if (connectedBody is null || connectedBody.Destroyed || !connectedBody.GameObject.ActiveInHierarchy)
            return;
        var own = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"The hinge on '{Name}' needs a Rigidbody2D on its object.");
        var bodyB = own.EnsureBody();
        var bodyA = connectedBody.EnsureBody();
        bodyB.SyncFromTransform();
        bodyA.SyncFromTransform();
        var anchor = PhysicsMath.ToAether(Transform.TransformPoint(Anchor));
        if (joint is not null && joint.BodyA == bodyA.Body && joint.BodyB == bodyB.Body)
            PinAnew(joint, anchor);
        else
            joint = new RevoluteJoint(bodyA.Body, bodyB.Body, anchor, true) { CollideConnected = false };
        if (joint.World is null)
            GameObject.Host.Physics.Aether.Add(joint);
        ApplyLimits();
    }

    /// <summary>
    /// Sets a kept joint up as the library makes a new one at the bodies' pose now. The solver starts each step from
    /// the pushes of the step before, so those are cleared too: left over from the joint's last use, they would
    /// kick its bodies in their first step.
    /// </summary>
    private static void PinAnew(RevoluteJoint joint, AetherVector2 anchor)
    {
        joint.LocalAnchorA = joint.BodyA.GetLocalPoint(anchor);
        joint.LocalAnchorB = joint.BodyB.GetLocalPoint(anchor);
        joint.ReferenceAngle = joint.BodyB.Rotation - joint.BodyA.Rotation;
        CarriedImpulse(joint) = default;
        joint.MotorImpulse = 0f;
    }

    /// <summary>The pin's and the limits' pushes of the last step; the library offers no way to clear them.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref AetherVector3 CarriedImpulse(RevoluteJoint joint);

    /// <summary>Takes the joint out of the world; it is kept for the next time the component is enabled.</summary>
    private void Disconnect()
    {
        // the library drops the joint by itself when either body leaves the world
        if (joint?.World is { } world)
            world.Remove(joint);
    }

    private void ApplyLimits()
    {
        // a joint out of the world gets its settings when it joins again
        if (joint?.World is null)
            return;
        joint.LimitEnabled = useLimits;
        // a motor held at no speed with a little torque is the library's joint friction
        joint.MotorEnabled = frictionTorque > 0f;
        joint.MotorSpeed = 0f;
        joint.MaxMotorTorque = frictionTorque;
        joint.SetLimits(
            MathF.Min(lowerAngle, upperAngle) * PhysicsMath.DegreesToRadians,
            MathF.Max(lowerAngle, upperAngle) * PhysicsMath.DegreesToRadians);
    }
}
