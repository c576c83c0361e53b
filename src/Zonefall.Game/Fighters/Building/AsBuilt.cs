using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A pooled fighter's state as it was built, taken once the builder is done, and given back when the fighter is
/// renewed: every object's name, tag, layer, active flag and local placement; what play changes on the engine's
/// components (bodies, shapes, joints, sounds, pictures, texts, the animator); and each game component's own fields
/// through <see cref="IRenewable"/>. Nothing is allocated in giving it back.
/// </summary>
public sealed class AsBuilt : Component
{
    private GameObject[] objects = Array.Empty<GameObject>();
    private ObjectState[] objectStates = Array.Empty<ObjectState>();
    private Component[] components = Array.Empty<Component>();
    private bool[] enabled = Array.Empty<bool>();
    private ComponentState[] states = Array.Empty<ComponentState>();

    /// <summary>Takes the state of the whole tree under the object, as it stands now, and keeps it on the object.</summary>
    public static AsBuilt Take(GameObject root)
    {
        var objectCount = 0;
        var componentCount = 0;
        Count(root, ref objectCount, ref componentCount);
        var objects = new GameObject[objectCount];
        var components = new Component[componentCount];
        objectCount = 0;
        componentCount = 0;
        Collect(root, objects, ref objectCount, components, ref componentCount);
        var kept = root.AddComponent<AsBuilt>();
        kept.objects = objects;
        kept.components = components;
        kept.objectStates = new ObjectState[objectCount];
        for (var i = 0; i < objectCount; i++)
            kept.objectStates[i] = ObjectState.Of(kept.objects[i]);
        kept.enabled = new bool[componentCount];
        kept.states = new ComponentState[componentCount];
        for (var i = 0; i < componentCount; i++)
        {
            var component = kept.components[i];
            kept.enabled[i] = component.Enabled;
            kept.states[i] = ComponentState.Of(component);
            if (component is IRenewable renewable)
                renewable.Keep();
        }
        return kept;
    }

    /// <summary>Gives the (hidden) fighter that carries a taken state everything back as it was taken.</summary>
    public static void Renew(GameObject root) => root.GetComponent<AsBuilt>()?.Renew();

    private void Renew()
    {
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            component.Enabled = enabled[i];
            states[i].GiveBack(component);
            if (component is IRenewable renewable)
                renewable.Renew();
        }
        // last, so that nothing the components do in their renewal moves the figure away from its built pose; the
        // fighter itself stays hidden until it is handed out
        for (var i = 0; i < objects.Length; i++)
            objectStates[i].GiveBack(objects[i], showing: i > 0);
    }

    /// <summary>Counts the objects of the tree and their components, to size the arrays that keep them.</summary>
    private static void Count(GameObject gameObject, ref int objects, ref int components)
    {
        objects++;
        components += gameObject.Components.Count;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
            Count(gameObject.Transform.GetChild(i).GameObject, ref objects, ref components);
    }

    private static void Collect(GameObject gameObject, GameObject[] objects, ref int objectCount, Component[] components, ref int componentCount)
    {
        objects[objectCount++] = gameObject;
        var own = gameObject.Components;
        for (var i = 0; i < own.Count; i++)
            components[componentCount++] = own[i];
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
            Collect(gameObject.Transform.GetChild(i).GameObject, objects, ref objectCount, components, ref componentCount);
    }

    private readonly record struct ObjectState(string Name, string Tag, int Layer, bool Active, Vector3 Position, float Rotation, Vector3 Scale)
    {
        public static ObjectState Of(GameObject gameObject)
        {
            var transform = gameObject.Transform;
            return new(gameObject.Name, gameObject.Tag, gameObject.Layer, gameObject.ActiveSelf,
                transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        }

        public void GiveBack(GameObject gameObject, bool showing)
        {
            gameObject.Name = Name;
            gameObject.Tag = Tag;
            gameObject.Layer = Layer;
            if (showing)
                gameObject.SetActive(Active);
            var transform = gameObject.Transform;
            transform.LocalPosition = Position;
            transform.LocalRotation = Rotation;
            transform.LocalScale = Scale;
        }
    }

    /// <summary>What play may change on one of the engine's components; the fields used depend on its kind.</summary>
    private readonly record struct ComponentState(
        BodyType2D BodyType, bool IsTrigger, Vector2 Size, Vector2 Offset, float Lower, float Upper,
        string? Text, Sprite? Sprite, Color Color, Vector2[]? Corners)
    {
        public static ComponentState Of(Component component) => component switch
        {
            Rigidbody2D body => new() { BodyType = body.BodyType },
            CapsuleCollider2D capsule => new() { IsTrigger = capsule.IsTrigger, Size = capsule.Size, Offset = capsule.Offset },
            BoxCollider2D box => new() { IsTrigger = box.IsTrigger, Size = box.Size, Offset = box.Offset },
            PolygonCollider2D polygon => new() { IsTrigger = polygon.IsTrigger, Corners = polygon.Points.ToArray() },
            Collider2D collider => new() { IsTrigger = collider.IsTrigger },
            HingeJoint2D joint => new() { Lower = joint.LowerAngle, Upper = joint.UpperAngle },
            AudioSource sound => new() { Text = sound.Clip },
            ShapeRenderer shape => new() { Size = shape.Size, Offset = shape.Offset, Color = shape.Color },
            SpriteRenderer sprite => new() { Sprite = sprite.Sprite, Color = sprite.Color },
            TextRenderer text => new() { Text = text.Text, Color = text.Color },
            _ => default,
        };

        public void GiveBack(Component component)
        {
            switch (component)
            {
                case Rigidbody2D body:
                    body.BodyType = BodyType;
                    body.Velocity = Vector2.Zero;
                    body.AngularVelocity = 0f;
                    break;
                case CapsuleCollider2D capsule:
                    capsule.IsTrigger = IsTrigger;
                    capsule.Size = Size;
                    capsule.Offset = Offset;
                    break;
                case BoxCollider2D box:
                    box.IsTrigger = IsTrigger;
                    box.Size = Size;
                    box.Offset = Offset;
                    break;
                case PolygonCollider2D polygon:
                    polygon.IsTrigger = IsTrigger;
                    polygon.Wrap(Corners!);
                    break;
                case Collider2D collider:
                    collider.IsTrigger = IsTrigger;
                    break;
                case HingeJoint2D joint:
                    joint.LowerAngle = Lower;
                    joint.UpperAngle = Upper;
                    break;
                case AudioSource sound:
                    sound.Stop();
                    sound.Clip = Text!;
                    break;
                case ShapeRenderer shape:
                    shape.Size = Size;
                    shape.Offset = Offset;
                    shape.Color = Color;
                    break;
                case SpriteRenderer sprite:
                    sprite.Sprite = Sprite;
                    sprite.Color = Color;
                    break;
                case TextRenderer text:
                    text.Text = Text!;
                    text.Color = Color;
                    break;
                case Animator animator:
                    animator.Restart();
                    break;
            }
        }
    }
}
