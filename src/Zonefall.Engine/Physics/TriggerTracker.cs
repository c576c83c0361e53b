using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Turns the world's touching contacts into trigger enter, stay and exit reports after each step. An overlap begins
/// when a touching contact with a trigger first appears and ends when neither a touching contact nor the shapes
/// themselves still show it, or when it no longer counts: a side left the world, neither side is a trigger any
/// more, or the layers stopped colliding. Testing the shapes keeps an overlap alive when the library drops the
/// contact for another reason, such as a body changing between dynamic and static.
/// </summary>
internal sealed class TriggerTracker
{
    /// <summary>More overlaps than a match has at once, so that play never grows the stores below.</summary>
    private const int Capacity = 256;

    private readonly List<TriggerPair> pairs = new(Capacity);
    private readonly Dictionary<long, int> indexOf = new(Capacity);
    private readonly List<TriggerEvent> events = new(Capacity);
    private int step;

    /// <summary>Finds what began, went on and ended in the step just taken.</summary>
    public void Collect(World world)
    {
        step++;
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;
            var a = (Collider2D)contact.FixtureA.Tag;
            var b = (Collider2D)contact.FixtureB.Tag;
            if (!a.IsTrigger && !b.IsTrigger)
                continue;
            var key = TriggerPair.KeyOf(a, b);
            if (indexOf.TryGetValue(key, out var index))
            {
                var known = pairs[index];
                known.Seen = step;
                pairs[index] = known;
                continue;
            }
            var pair = new TriggerPair(a, b, step);
            indexOf.Add(key, pairs.Count);
            pairs.Add(pair);
            events.Add(new TriggerEvent(pair, TriggerPhase.Enter));
        }

        // backwards, so removing by moving the last pair into the gap skips nothing
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.Began == step)
                continue;
            if (pair.Seen == step || StillOverlapping(ref pair))
            {
                pairs[i] = pair;
                events.Add(new TriggerEvent(pair, TriggerPhase.Stay));
                continue;
            }
            events.Add(new TriggerEvent(pair, TriggerPhase.Exit));
            Remove(i);
        }
    }

    /// <summary>Calls the behaviours of both sides for everything collected, then forgets it.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            Send(pair.A.GameObject, pair.B, phase);
            if (pair.BodyObjectA is not null)
                Send(pair.BodyObjectA, pair.B, phase);
            Send(pair.B.GameObject, pair.A, phase);
            if (pair.BodyObjectB is not null)
                Send(pair.BodyObjectB, pair.A, phase);
        }
        events.Clear();
    }

    /// <summary>Forgets every overlap without reporting it; used when a scene ends.</summary>
    public void Clear()
    {
        pairs.Clear();
        indexOf.Clear();
        events.Clear();
    }

    /// <summary>
    /// Whether the pair still overlaps without a touching contact. Two static bodies (a pickup come to rest on the
    /// floor) move only when placed, so their answer is kept until either is placed again.
    /// </summary>
    private static bool StillOverlapping(ref TriggerPair pair)
    {
        var a = pair.A;
        var b = pair.B;
        if (!a.IsInWorld || !b.IsInWorld || (!a.IsTrigger && !b.IsTrigger))
            return false;
        var fixtureA = a.Fixture!;
        var fixtureB = b.Fixture!;
        if ((fixtureA.CollidesWith & fixtureB.CollisionCategories) == 0
            || (fixtureB.CollidesWith & fixtureA.CollisionCategories) == 0)
            return false;
        var bodyA = a.Body!;
        var bodyB = b.Body!;
        var resting = fixtureA.Body.BodyType == BodyType.Static && fixtureB.Body.BodyType == BodyType.Static;
        if (resting && pair.RestingPlacementA == bodyA.Placement && pair.RestingPlacementB == bodyB.Placement)
            return pair.RestingOverlap;
        fixtureA.Body.GetTransform(out AetherTransform at);
        fixtureB.Body.GetTransform(out AetherTransform bt);
        var overlap = ShapeOverlap.Test(fixtureA.Shape, ref at, fixtureB.Shape, ref bt);
        if (resting)
        {
            pair.RestingOverlap = overlap;
            pair.RestingPlacementA = bodyA.Placement;
            pair.RestingPlacementB = bodyB.Placement;
        }
        return overlap;
    }

    private static void Send(GameObject target, Collider2D other, TriggerPhase phase)
    {
        var components = target.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is not Behaviour { Live: true } behaviour)
                continue;
            switch (phase)
            {
                case TriggerPhase.Enter:
                    behaviour.OnTriggerEnter2D(other);
                    break;
                case TriggerPhase.Stay:
                    behaviour.OnTriggerStay2D(other);
                    break;
                default:
                    behaviour.OnTriggerExit2D(other);
                    break;
            }
        }
    }

    private void Remove(int index)
    {
        indexOf.Remove(TriggerPair.KeyOf(pairs[index].A, pairs[index].B));
        var last = pairs.Count - 1;
        if (index != last)
        {
            var moved = pairs[last];
            pairs[index] = moved;
            indexOf[TriggerPair.KeyOf(moved.A, moved.B)] = index;
        }
        pairs.RemoveAt(last);
    }
}
