using System.Collections;
using System.Numerics;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Zonefall.Engine;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Bots;

/// <summary>
/// A match's bots come from a pool: a bot that fought, died and lay its five seconds goes back to its state as built,
/// and handed out again it is the same, object for object and field for field, as one that was never used.
/// </summary>
public sealed class PooledBotTests
{
    [Fact]
    public void ABotThatLivedAndDiedComesBackFromThePoolAsANewOne()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), scene: "Game");
        var manager = game.Find<GameManager>();
        game.Seconds(ScenesFixture.Frame);
        var level = manager.LevelIsCurrent!.Transform;
        var at = manager.player!.Transform.Position + new Vector3(3f, 0f, 0f);

        // a life: it arms, fights the player, is wounded and killed into a ragdoll that drops its weapons
        var used = manager.BotObj!.Spawn(at, parent: level);
        game.Seconds(4f);
        var bot = used.GetComponent<EnemyController>()!;
        bot.Look!.Wear(8);
        bot.Damage(30, 1f, used.Transform.Position2D, isPlayer: false);
        game.Seconds(2f);
        bot.Damage(1000, 1f, used.Transform.Position2D, isPlayer: true);
        Assert.True(bot.isDeath);
        game.Seconds(EnemyController.RemoveAfter + 0.5f);
        Assert.False(used.ActiveSelf);

        // the last one released is handed out first; the next one has never been used
        var again = manager.BotObj.Spawn(at, parent: level);
        var fresh = manager.BotObj.Spawn(at, parent: level);
        Assert.Same(used, again);
        Assert.NotSame(used, fresh);
        var differences = new TreeComparison(again, fresh).Differences();
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
    }

    /// <summary>
    /// Walks two object trees side by side: names, tags, layers, active flags and local placements of the objects,
    /// then every field of every component, the engine's own included. A reference into a tree must point to the same
    /// place in the other; anything outside both trees must be the very same object.
    /// </summary>
    private sealed class TreeComparison
    {
        private readonly GameObject first;
        private readonly GameObject second;
        private readonly Dictionary<object, string> placesInFirst = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<object, string> placesInSecond = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<(object, object)> compared = new();
        private readonly List<string> differences = new();

        public TreeComparison(GameObject first, GameObject second)
        {
            this.first = first;
            this.second = second;
            Place(first, "", placesInFirst);
            Place(second, "", placesInSecond);
        }

        public List<string> Differences()
        {
            Objects(first, second, first.Name);
            return differences;
        }

        private static void Place(GameObject gameObject, string path, Dictionary<object, string> places)
        {
            places[gameObject] = path;
            places[gameObject.Transform] = path + "#transform";
            for (var i = 0; i < gameObject.Components.Count; i++)
                places[gameObject.Components[i]] = path + "#" + i;
            for (var i = 0; i < gameObject.Transform.ChildCount; i++)
                Place(gameObject.Transform.GetChild(i).GameObject, path + "/" + i, places);
        }

        private void Objects(GameObject a, GameObject b, string path)
        {
            Same(path + " name", a.Name, b.Name);
            Same(path + " tag", a.Tag, b.Tag);
            Same(path + " layer", a.Layer, b.Layer);
            Same(path + " active", a.ActiveSelf, b.ActiveSelf);
            Same(path + " active in the tree", a.ActiveInHierarchy, b.ActiveInHierarchy);
            Same(path + " position", a.Transform.LocalPosition, b.Transform.LocalPosition);
            Same(path + " rotation", a.Transform.LocalRotation, b.Transform.LocalRotation);
            Same(path + " scale", a.Transform.LocalScale, b.Transform.LocalScale);
            if (!Same(path + " components", a.Components.Count, b.Components.Count)
                || !Same(path + " children", a.Transform.ChildCount, b.Transform.ChildCount))
                return;
            for (var i = 0; i < a.Components.Count; i++)
                Value($"{path}#{a.Components[i].GetType().Name}", a.Components[i], b.Components[i], depth: 0, root: true);
            for (var i = 0; i < a.Transform.ChildCount; i++)
            {
                var childA = a.Transform.GetChild(i).GameObject;
                Objects(childA, b.Transform.GetChild(i).GameObject, path + "/" + childA.Name);
            }
        }

        private void Value(string path, object? a, object? b, int depth, bool root = false)
        {
            if (a is null || b is null)
            {
                Same(path, a is null, b is null);
                return;
            }
            if (!Same(path + " type", a.GetType(), b.GetType()))
                return;
            var type = a.GetType();
            if (!type.IsArray && (type.IsPrimitive || type.IsEnum || a is string || type.Namespace == "System.Numerics" || a is Type))
            {
                Same(path, a, b);
                return;
            }
            if (!root && (placesInFirst.ContainsKey(a) || placesInSecond.ContainsKey(b)))
            {
                Same(path + " (place in the tree)", Where(a, placesInFirst), Where(b, placesInSecond));
                return;
            }
            if (ReferenceEquals(a, b) || !compared.Add((a, b)) || depth > 6)
                return;
            switch (a)
            {
                case Delegate call:
                    Same(path + " method", call.Method, ((Delegate)b).Method);
                    Value(path + " target", call.Target, ((Delegate)b).Target, depth + 1);
                    return;
                case Body body:
                    Bodies(path, body, (Body)b);
                    return;
                case RevoluteJoint joint:
                    Joints(path, joint, (RevoluteJoint)b, depth);
                    return;
                case Fixture fixture:
                    Fixtures(path, fixture, (Fixture)b);
                    return;
                case IDictionary map:
                    var other = (IDictionary)b;
                    if (!Same(path + " count", map.Count, other.Count))
                        return;
                    foreach (DictionaryEntry entry in map)
                        Value($"{path}[{entry.Key}]", entry.Value, other.Contains(entry.Key) ? other[entry.Key] : null, depth + 1);
                    return;
                case IEnumerable items when type.IsArray || type.IsGenericType:
                    var left = items.Cast<object?>().ToList();
                    var right = ((IEnumerable)b).Cast<object?>().ToList();
                    if (!Same(path + " count", left.Count, right.Count))
                        return;
                    for (var i = 0; i < left.Count; i++)
                        Value($"{path}[{i}]", left[i], right[i], depth + 1);
                    return;
            }
            if (!type.IsValueType && !IsOurs(type))
            {
                // shared by every copy: templates, sprites, clips, the host and its services
                Same(path + " (shared)", a, b);
                return;
            }
            for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
                foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (Ignored(declaring, field.Name))
                        continue;
                    var (left, right) = (field.GetValue(a), field.GetValue(b));
                    if (MadeOnFirstUse(declaring, field.Name) && (left is null || right is null || Unapplied(left) || Unapplied(right)))
                        continue;
                    Value(path + "." + field.Name, left, right, depth + 1);
                }
        }

        /// <summary>The library's body: what of it decides how it moves, not its place in the library's lists.</summary>
        private void Bodies(string path, Body a, Body b)
        {
            Same(path + " kind", a.BodyType, b.BodyType);
            Same(path + " enabled", a.Enabled, b.Enabled);
            Same(path + " awake", a.Awake, b.Awake);
            Same(path + " in the world", a.World is null, b.World is null);
            Same(path + " position", a.Position, b.Position);
            Same(path + " angle", a.Rotation, b.Rotation);
            Same(path + " velocity", a.LinearVelocity, b.LinearVelocity);
            Same(path + " spin", a.AngularVelocity, b.AngularVelocity);
            Same(path + " mass", a.Mass, b.Mass);
            Same(path + " inertia", a.Inertia, b.Inertia);
            Same(path + " fixed rotation", a.FixedRotation, b.FixedRotation);
            Same(path + " gravity ignored", a.IgnoreGravity, b.IgnoreGravity);
            Same(path + " fixtures", a.FixtureList.Count, b.FixtureList.Count);
            Same(path + " joints", a.JointList is null, b.JointList is null);
            Same(path + " contacts", a.ContactList is null, b.ContactList is null);
        }

        /// <summary>
        /// The library's joint: the bodies it pins, whether it is in the world and whether they collide; its anchors,
        /// angle and pushes are set anew each time it is switched on.
        /// </summary>
        private void Joints(string path, RevoluteJoint a, RevoluteJoint b, int depth)
        {
            Value(path + " body A", a.BodyA, b.BodyA, depth + 1);
            Value(path + " body B", a.BodyB, b.BodyB, depth + 1);
            Same(path + " in the world", a.World is null, b.World is null);
            Same(path + " collide connected", a.CollideConnected, b.CollideConnected);
        }

        private void Fixtures(string path, Fixture a, Fixture b)
        {
            Same(path + " sensor", a.IsSensor, b.IsSensor);
            Same(path + " friction", a.Friction, b.Friction);
            Same(path + " bounce", a.Restitution, b.Restitution);
            Same(path + " shape", a.Shape.ShapeType, b.Shape.ShapeType);
            // a shape off any body is placed, filtered and weighed again when it is next put on one
            if (!Same(path + " on a body", a.Body is null, b.Body is null) || a.Body is null)
                return;
            Same(path + " categories", a.CollisionCategories, b.CollisionCategories);
            Same(path + " collides with", a.CollidesWith, b.CollidesWith);
            Same(path + " group", a.CollisionGroup, b.CollisionGroup);
            Same(path + " radius", a.Shape.Radius, b.Shape.Radius);
            Same(path + " density", a.Shape.Density, b.Shape.Density);
            if (a.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon)
                Value(path + " vertices", polygon.Vertices.ToList(), ((nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)b.Shape).Vertices.ToList(), depth: 1);
        }

        private static bool IsOurs(Type type) => type.Assembly == typeof(GameObject).Assembly || type.Assembly == typeof(GameManager).Assembly;

        /// <summary>
        /// Fields that may differ by design: how many times a pooled copy has been handed out, a collider's number (an
        /// identity, which pairs it in the trigger bookkeeping), a body's placement number (when it was last placed in
        /// the world's history, which tells the trigger bookkeeping whether a resting body has moved), a component's place in the scene's creation order (a
        /// renewed one takes the next places, as one made then would) and the audio service a sound source looks up the
        /// first time it plays (the same service for every source).
        /// </summary>
        private static bool Ignored(Type declaring, string field) =>
            (declaring.Name == "PooledCopy" && field.Contains("Life", StringComparison.Ordinal))
            || (declaring.Name == "Collider2D" && field.Contains("<Id>", StringComparison.Ordinal))
            || (declaring.Name == "PhysicsBody" && field.Contains("<Placement>", StringComparison.Ordinal))
            || (declaring.Name == "Component" && field.Contains("<Order>", StringComparison.Ordinal))
            || (declaring.Name == "AudioSource" && field == "audio");

        /// <summary>
        /// What the physics makes for a body or shape the first time it is switched on, and a pooled bot keeps for its
        /// next life instead of making it again (its ragdoll's bodies and shapes, and the filter applied to them):
        /// compared only where both bots have it.
        /// </summary>
        private static bool MadeOnFirstUse(Type declaring, string field) =>
            (declaring.Name == "Rigidbody2D" && field.Contains("<PhysicsBody>", StringComparison.Ordinal))
            || (declaring.Name == "Collider2D" && (field.Contains("<Fixture>", StringComparison.Ordinal) || field.StartsWith("applied", StringComparison.Ordinal)));

        private static bool Unapplied(object value) => value is -1;

        private static string Where(object value, Dictionary<object, string> places) =>
            places.TryGetValue(value, out var place) ? place : "outside";

        private bool Same<T>(string path, T a, T b)
        {
            if (EqualityComparer<T>.Default.Equals(a, b))
                return true;
            differences.Add($"{path}: {a} against {b}");
            return false;
        }
    }
}
