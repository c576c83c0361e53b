using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A pickup lying in the world (a weapon or a loose item) falls and tumbles until its trigger volume meets a
/// surface tagged "Floor"; there it stops for good: its body turns static and its solid shape a trigger, so
/// fighters walk through it and the probes find it.
/// </summary>
public sealed class PickupLanding : Behaviour
{
    public const string FloorTag = "Floor";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(FloorTag))
            return;
        if (GetComponent<Rigidbody2D>() is { BodyType: not BodyType2D.Static } body)
            body.BodyType = BodyType2D.Static;
        if (GetComponent<Collider2D>() is { } shape)
            shape.IsTrigger = true;
    }
}
