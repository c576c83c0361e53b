using System.Numerics;

namespace Zonefall.Engine;

/// <summary>
/// Place of an object in its parent: position, rotation about the view axis (degrees, counter-clockwise) and scale.
/// A negative horizontal scale mirrors the object and everything under it. World values are cached and recomputed
/// only after a change above them. Children are ordered; their order is the draw order. A change the UI layout reads
/// (a move, a new parent, and the object's own changes of activity, components and rectangle) marks the object and
/// the objects above it as waiting for layout, so a canvas lays out only the branches that changed.
/// </summary>
public sealed class Transform
{
    /// <summary>Shared by every object without children, so the many that never have any allocate no list; never changed.</summary>
    private static readonly List<Transform> NoChildren = new(0);

    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    private bool worldDirty = true;
    private bool layoutPending = true;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>This object or one under it changed since the canvas above last laid it out.</summary>
    internal bool LayoutPending => layoutPending;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition)
                InvalidateLayout();
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation in degrees about the view axis relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position; depth (z) is the parent's depth plus the local depth.</summary>
    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return new Vector3(worldMatrix.M31, worldMatrix.M32, worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Parent.RefreshWorld();
            Matrix3x2.Invert(Parent.worldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local.X, local.Y, value.Z - Parent.worldZ);
        }
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2D
    {
        get
        {
            RefreshWorld();
            return new Vector2(worldMatrix.M31, worldMatrix.M32);
        }
    }

    /// <summary>World rotation in degrees: the sum of the rotations from the root down.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale as the product of the scales from the root down.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The matrix from this object's local plane to the world plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for this many more children, so adding them later (in play) grows no list.</summary>
    public void ReserveChildren(int more) => OwnChildren().EnsureCapacity(children.Count + more);

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name)
                return child;
        return null;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetAsFirstSibling() => MoveInSiblings(0);

    public void SetAsLastSibling() => MoveInSiblings(int.MaxValue);

    /// <summary>
    /// Moves this object under a new parent (or to the scene's root for null). With keepWorld the object stays where
    /// it is in the world; otherwise its local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
            GameObject.Scene?.RemoveRoot(GameObject);
        else
            Parent.children.Remove(this);

        Parent = parent;
        if (parent is null)
            GameObject.Scene?.AddRoot(GameObject);
        else
            parent.OwnChildren().Add(this);

        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            localRotation = parent is null ? worldRotation : worldRotation - parent.Rotation;
            MarkDirty();
            Position = worldPosition;
        }
        else
        {
            MarkDirty();
        }
        InvalidateLayout();
        GameObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>Converts a point from this object's local plane to the world.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        RefreshWorld();
        return Vector2.Transform(local, worldMatrix);
    }

    /// <summary>Converts a world point into this object's local plane.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        RefreshWorld();
        Matrix3x2.Invert(worldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>
    /// Marks this object as waiting for layout, and the objects above it up to the first that already waits. The object
    /// itself is always marked: a layout passes over a hidden object without clearing it, so one shown again may
    /// already be marked while the objects above it are not.
    /// </summary>
    internal void InvalidateLayout()
    {
        layoutPending = true;
        for (var parent = Parent; parent is not null && !parent.layoutPending; parent = parent.Parent)
            parent.layoutPending = true;
    }

    /// <summary>The canvas above has laid this object and what waited under it out.</summary>
    internal void LayoutDone() => layoutPending = false;

    private void MoveInSiblings(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Min(index, Parent.children.Count), this);
    }

    /// <summary>This object's own list of children, made when its first child comes.</summary>
    private List<Transform> OwnChildren()
    {
        if (ReferenceEquals(children, NoChildren))
            children = new List<Transform>();
        return children;
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    private void RefreshWorld()
    {
        // read on every position asked for: the check stays small enough to be inlined, the work is apart
        if (worldDirty)
            ComputeWorld();
    }

    private void ComputeWorld()
    {
        var radians = localRotation * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            worldMatrix = local;
            worldZ = localPosition.Z;
        }
        else
        {
            Parent.RefreshWorld();
            worldMatrix = local * Parent.worldMatrix;
            worldZ = Parent.worldZ + localPosition.Z;
        }
        worldDirty = false;
    }
}
