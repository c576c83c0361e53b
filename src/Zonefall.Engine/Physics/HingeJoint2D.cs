using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Pins this object's body to <see cref="ConnectedBody"/> at <see cref="Anchor"/> so they turn about that point,
/// as the limbs of a ragdoll do. The two bodies do not collide with each other. The joint is made when the
/// component is enabled, from the pose the bodies have then, and only if the connected body's object is active; the
/// angle limits are relative to that pose. Needs a <see cref="Rigidbody2D"/> on its own object.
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

    protected override void OnDisable() => Disconnect();

    protected override void OnDestroy() => Disconnect();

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
        joint = new RevoluteJoint(bodyA.Body, bodyB.Body, anchor, true) { CollideConnected = false };
        GameObject.Host.Physics.Aether.Add(joint);
        ApplyLimits();
    }

    private void Disconnect()
    {
        // the library drops the joint by itself when either body leaves the world
        if (joint?.World is { } world)
            world.Remove(joint);
        joint = null;
    }

    private void ApplyLimits()
    {
        if (joint is null)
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
