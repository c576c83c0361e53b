namespace Zonefall.Engine.Physics;

/// <summary>
/// Two colliders overlapping where at least one is a trigger, with the objects that hear about it: each collider's
/// own object and, when different, its rigidbody's object (taken when the overlap began, so an exit still reaches
/// them after a collider has left its body).
/// </summary>
internal struct TriggerPair
{
    public TriggerPair(Collider2D a, Collider2D b, int step)
    {
        A = a;
        B = b;
        BodyObjectA = BodyObjectOf(a);
        BodyObjectB = BodyObjectOf(b);
        Began = step;
        Seen = step;
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public GameObject? BodyObjectA { get; }

    public GameObject? BodyObjectB { get; }

    /// <summary>The step the overlap began in.</summary>
    public int Began { get; }

    /// <summary>The last step a touching contact showed the overlap.</summary>
    public int Seen { get; set; }

    /// <summary>
    /// With both sides on static bodies, whether their shapes overlapped when last tested, and the two bodies'
    /// placements then (see <see cref="PhysicsBody.Placement"/>): until either is placed again, the answer stands.
    /// </summary>
    public bool RestingOverlap { get; set; }

    public long RestingPlacementA { get; set; }

    public long RestingPlacementB { get; set; }

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static GameObject? BodyObjectOf(Collider2D collider)
    {
        var owner = collider.AttachedRigidbody?.GameObject;
        return owner == collider.GameObject ? null : owner;
    }
}
