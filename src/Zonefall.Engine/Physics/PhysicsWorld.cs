using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>
/// The host's physics world: gravity, which layers collide, the bodies of enabled objects, and the queries game
/// code asks of them. Each fixed step the host runs <see cref="Step"/>: transforms moved by code are pushed to their
/// bodies, the world is stepped, moving bodies write their poses back, then the trigger reports of the step go to
/// the behaviours. Nothing of the game runs while the library is inside its step.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Number of layers an object can be on.</summary>
    public const int LayerCount = 32;

    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private const int ContactsPerBody = 4;

    private World world;
    private readonly List<PhysicsBody> active = new();
    private readonly int[] layerMasks = new int[LayerCount];
    private readonly TriggerTracker triggers = new();
    private PhysicsQueries queries;
    private int lastColliderId;
    private long lastPlacement;
    private int bodiesMade;
    private bool warmUpPending;

    /// <summary>An empty world with gravity (0, −9.81) in which every layer collides with every layer.</summary>
    public PhysicsWorld()
    {
        // bullets are ray casts, so nothing needs swept collision; without it a step allocates nothing
        Settings.ContinuousPhysics = false;
        world = NewWorld(PhysicsMath.ToAether(DefaultGravity), out queries);
        Array.Fill(layerMasks, -1);
    }

    /// <summary>A number for a new collider that no other collider of this world has.</summary>
    internal int NextColliderId() => ++lastColliderId;

    /// <summary>A number for a body's new placement that no earlier placement in this world had.</summary>
    internal long NextPlacement() => ++lastPlacement;

    /// <summary>Gravity in world units per second squared; y points up.</summary>
    public Vector2 Gravity
    {
        get => PhysicsMath.ToNumerics(world.Gravity);
        set => world.Gravity = PhysicsMath.ToAether(value);
    }

    /// <summary>Number of bodies switched on and stepped.</summary>
    public int ActiveBodyCount => active.Count;

    internal World Aether => world;

    /// <summary>
    /// A new body in the world; the first one after the world was cleared warms the empty world up first
    /// (<see cref="WorldWarmUp"/>), so a scene without bodies, such as the menu, never pays for it.
    /// </summary>
    internal Body NewBody(AetherVector2 position, float angle, BodyType type)
    {
        if (warmUpPending)
        {
            warmUpPending = false;
            // the warm-up's boxes are nobody's colliders: the game's contact filter stays out of their step
            world.ContactManager.PreSolve = null;
            WorldWarmUp.Run(world);
            world.ContactManager.PreSolve = SkipTriggerContact;
        }
        return world.CreateBody(position, angle, type);
    }

    /// <summary>Changes whenever the layer matrix does, so fixtures know to refresh their filters.</summary>
    internal int FilterVersion { get; private set; }

    /// <summary>Sets whether colliders on two layers collide (and report trigger overlaps); all do at first.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (GetLayerCollision(layerA, layerB) == collide)
            return;
        if (collide)
        {
            layerMasks[layerA] |= LayerBit(layerB);
            layerMasks[layerB] |= LayerBit(layerA);
        }
        else
        {
            layerMasks[layerA] &= ~LayerBit(layerB);
            layerMasks[layerB] &= ~LayerBit(layerA);
        }
        FilterVersion++;
    }

    /// <summary>Whether colliders on the two layers collide.</summary>
    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (layerMasks[layerA] & LayerBit(layerB)) != 0;
    }

    /// <summary>The first collider on a layer of the mask that overlaps the circle, triggers included, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask) =>
        queries.OverlapCircle(point, radius, layerMask);

    /// <summary>Fills the list (cleared first) with every collider on the mask's layers overlapping the circle.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, List<Collider2D> results) =>
        queries.OverlapCircleAll(point, radius, layerMask, results);

    /// <summary>
    /// The nearest collider on the mask's layers, triggers included, along a ray of the given length, or null;
    /// the shapes of <paramref name="skip"/>, if given, are passed over. A ray starting inside a collider hits it
    /// at distance 0.
    /// </summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, Rigidbody2D? skip = null) =>
        queries.Raycast(origin, direction, distance, layerMask, skip);

    internal static int LayerBit(int layer) => 1 << (layer & (LayerCount - 1));

    internal int MaskOf(int layer) => layerMasks[layer & (LayerCount - 1)];

    internal PhysicsBody CreateBody(Transform follows, Rigidbody2D? owner, BodyType type)
    {
        bodiesMade++;
        return new PhysicsBody(this, follows, owner, type);
    }

    /// <summary>
    /// Sizes the library's solver, and the list of bodies switched on, for every body made so far, switched on
    /// together with as many joints and four contacts each, run when a scene is built: the copies kept hidden in
    /// pools join the world in play, and both would otherwise grow then. Sizing them changes nothing of what a step
    /// computes.
    /// </summary>
    internal void ReserveSolver()
    {
        world.Island.Reset(bodiesMade, bodiesMade * ContactsPerBody, bodiesMade, world.ContactManager);
        active.EnsureCapacity(bodiesMade);
    }

    internal void AddActive(PhysicsBody body) => active.Add(body);

    // order is kept: parents are switched on before their children and must write their poses first
    internal void RemoveActive(PhysicsBody body) => active.Remove(body);

    /// <summary>Advances the world by one fixed step and reports trigger events.</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < active.Count; i++)
            active[i].PrepareStep(dt);
        world.Step(dt);
        for (var i = 0; i < active.Count; i++)
            active[i].FinishStep();
        triggers.Collect(world);
        triggers.Dispatch();
    }

    /// <summary>Forgets every body and overlap; used when a scene ends.</summary>
    internal void Clear()
    {
        // a fresh world: the old one's broad phase keeps its freed nodes, which still point at the ended scene
        world.Clear();
        world = NewWorld(world.Gravity, out queries);
        warmUpPending = true;
        bodiesMade = 0;
        active.Clear();
        triggers.Clear();
    }

    private static World NewWorld(AetherVector2 gravity, out PhysicsQueries queries)
    {
        var made = new World(gravity);
        made.ContactManager.PreSolve = SkipTriggerContact;
        queries = new PhysicsQueries(made);
        return made;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }

    /// <summary>A contact with a trigger is tracked but never solved.</summary>
    private static void SkipTriggerContact(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).IsTrigger || ((Collider2D)contact.FixtureB.Tag).IsTrigger)
            contact.Enabled = false;
    }
}
