using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, relative to the rectangle of its parent (or to the canvas). The anchors are
/// points of the parent's rectangle in its normalised space (0,0 bottom left, 1,1 top right); the pivot is the point
/// of this rectangle, in its own normalised space, that sits at <see cref="AnchoredPosition"/> from the anchors'
/// reference point, and about which the object's transform scales and turns. The size is the anchors' span of the
/// parent plus <see cref="SizeDelta"/>. Units are canvas reference units, y up.
/// <para>
/// The object's <see cref="Transform.LocalPosition"/> is the pivot's place relative to the parent's pivot. The layout
/// keeps it in step: while the parent's rectangle changes (a window resize) the anchored position stays and the local
/// position follows; a local or world position set on the transform directly, or a new parent, is taken as it is and
/// the anchored position follows instead.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private bool placed;
    private Vector2 placedAt;
    private Vector2 placedReference;
    private Transform? placedUnder;
    private bool laidOut;
    private Rect laidOutFrame;

    /// <summary>Lower left anchor in the parent's normalised space; keeps the anchored position when changed.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeKeepingPosition(ref anchorMin, value);
    }

    /// <summary>Upper right anchor in the parent's normalised space; keeps the anchored position when changed.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeKeepingPosition(ref anchorMax, value);
    }

    /// <summary>The rectangle's own reference point, 0,0 bottom left to 1,1 top right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeKeepingPosition(ref pivot, value);
    }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value != sizeDelta)
                Transform.InvalidateLayout();
            sizeDelta = value;
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        // the parent's rectangle is worked out from the canvas down, so only when the placement does not tell
        get => PlacedHere ? AnchoredSincePlaced() : PlanePosition(Transform) - AnchorReference(ParentFrame());
        set
        {
            anchoredPosition = value;
            Place(ParentFrame());
            Transform.InvalidateLayout();
        }
    }

    /// <summary>The rectangle in its own space: relative to the pivot, before scale and rotation.</summary>
    public Rect Rect => RectIn(ParentFrame().Size);

    /// <summary>The canvas this rectangle is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                    return canvas;
            return null;
        }
    }

    /// <summary>The matrix from this rectangle's own space to canvas space, with every scale and rotation above it.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var matrix = LocalMatrix(Transform, PositionIn(ParentFrame()));
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                    break;
                var position = t.GameObject.GetComponent<RectTransform>() is { } rect ? rect.PositionIn(rect.ParentFrame()) : PlanePosition(t);
                matrix *= LocalMatrix(t, position);
            }
            return matrix;
        }
    }

    /// <summary>The matrix from this rectangle's own space to window pixels (y down).</summary>
    public Matrix3x2 LocalToScreen => LocalToCanvas * Canvas.ScreenMatrix(GameObject.Host);

    /// <summary>Bounds of the rectangle in canvas space, after every scale and rotation above it.</summary>
    public Rect CanvasRect => Rect.Transform(LocalToCanvas);

    /// <summary>Bounds of the rectangle in window pixels, top left first.</summary>
    public Rect ScreenRect => Rect.Transform(LocalToScreen);

    /// <summary>
    /// Converts a window pixel position into this rectangle's own space (relative to the pivot, y up, reference
    /// units). Fails for a rectangle outside any canvas or scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (Canvas is null || !Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>True when a window pixel position lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocalPoint(screen, out var local) && Rect.Contains(local);

    internal static Vector2 PlanePosition(Transform transform) => new(transform.LocalPosition.X, transform.LocalPosition.Y);

    /// <summary>Scale and rotation about the pivot, then the pivot's place in the parent.</summary>
    internal static Matrix3x2 LocalMatrix(Transform transform, Vector2 position)
    {
        var scale = transform.LocalScale;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (transform.LocalRotation != 0f)
            matrix *= Matrix3x2.CreateRotation(transform.LocalRotation * (MathF.PI / 180f));
        matrix.M31 += position.X;
        matrix.M32 += position.Y;
        return matrix;
    }

    /// <summary>The rectangle laid out in a parent of the given size.</summary>
    internal Rect RectIn(Vector2 parentSize)
    {
        var size = parentSize * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits in a parent with the given rectangle, without changing anything.</summary>
    internal Vector2 PositionIn(Rect parentFrame) => AnchorReference(parentFrame) + AnchoredIn(parentFrame);

    /// <summary>
    /// Writes the laid-out position into the transform, or adopts a position the transform was given, in the parent's
    /// rectangle as the canvas has just laid it out (what <see cref="ParentFrame"/> would work out again from the top).
    /// Gives the rectangle the objects under it are laid out in, and whether it differs from the one it gave them the
    /// last time.
    /// </summary>
    internal bool CommitIn(Rect parentFrame, out Rect frame)
    {
        anchoredPosition = AnchoredIn(parentFrame);
        Place(parentFrame);
        frame = RectIn(parentFrame.Size);
        var changed = !laidOut || !Rect.SameBits(frame, laidOutFrame);
        laidOut = true;
        laidOutFrame = frame;
        return changed;
    }

    private void ChangeKeepingPosition(ref Vector2 field, Vector2 value)
    {
        var keep = AnchoredPosition;
        field = value;
        anchoredPosition = keep;
        Place(ParentFrame());
        Transform.InvalidateLayout();
    }

    /// <summary>
    /// The anchored position in a parent with the given rectangle. Until this rectangle is first placed, and after the
    /// object was given a new parent, the transform's own position counts; after the transform was moved directly, that
    /// position counts relative to the anchors as they were when the rectangle was last placed.
    /// </summary>
    private Vector2 AnchoredIn(Rect parentFrame) =>
        PlacedHere ? AnchoredSincePlaced() : PlanePosition(Transform) - AnchorReference(parentFrame);

    /// <summary>Placed under the parent it has now: the placement alone gives the anchored position.</summary>
    private bool PlacedHere => placed && Transform.Parent == placedUnder;

    private Vector2 AnchoredSincePlaced()
    {
        var local = PlanePosition(Transform);
        return local == placedAt ? anchoredPosition : local - placedReference;
    }

    private void Place(Rect parentFrame)
    {
        var reference = AnchorReference(parentFrame);
        var position = reference + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
            Transform.LocalPosition = new Vector3(position, local.Z);
        placed = true;
        placedAt = position;
        placedReference = reference;
        placedUnder = Transform.Parent;
    }

    private Vector2 AnchorReference(Rect parentFrame) =>
        parentFrame.Min + parentFrame.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>The rectangle this one is laid out in: the parent's, the canvas's, or a point for a plain parent.</summary>
    private Rect ParentFrame()
    {
        var parent = Transform.Parent?.GameObject;
        if (parent is null)
            return Rect.Empty;
        if (parent.GetComponent<Canvas>() is { } canvas)
            return canvas.Frame;
        return parent.GetComponent<RectTransform>()?.Rect ?? Rect.Empty;
    }
}
