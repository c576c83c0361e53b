using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Layouts are made for <see cref="ReferenceResolution"/> and scaled to the window by
/// the smaller of its two ratios to that resolution, so the canvas is never narrower than 1920 nor lower than 1080
/// units and a layout made for 1920 × 1080 always fits; a wider or taller window gains room along its longer side.
/// Canvas space has its origin at the middle of the window, x to the right and y up, in reference units. The canvas
/// object itself stays at the scene root with an untouched transform; the objects under it carry
/// <see cref="RectTransform"/>s and are drawn in hierarchy order (later siblings on top). Several canvases are drawn
/// by ascending <see cref="SortOrder"/>; a canvas nested in another is drawn as its own.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    private bool laidOut;
    private Rect laidOutFrame;

    /// <summary>Canvases are drawn from the lowest order up; the highest takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor => ScaleFor(GameObject.Host.ScreenWidth, GameObject.Host.ScreenHeight);

    /// <summary>Size of the canvas in reference units: the window's size over the scale factor.</summary>
    public Vector2 Size => ScreenSize(GameObject.Host) / ScaleFactor;

    /// <summary>The canvas's own rectangle in canvas space, centred on the origin.</summary>
    public Rect Frame
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>The matrix from canvas space to window pixels (y down).</summary>
    public Matrix3x2 CanvasToScreen => ScreenMatrix(GameObject.Host);

    /// <summary>The scale factor for a window size: the smaller of its ratios to the reference resolution.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(Math.Max(screenWidth, 1) / ReferenceResolution.X, Math.Max(screenHeight, 1) / ReferenceResolution.Y);

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        Matrix3x2.Invert(CanvasToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreen);

    /// <summary>Fills the list with the enabled canvases of a scene's active objects, by sort order.</summary>
    public static void CollectActive(Scene scene, List<Canvas> into)
    {
        into.Clear();
        var all = scene.Canvases;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { Destroyed: false, Enabled: true } canvas && canvas.GameObject.ActiveInHierarchy)
                into.Add(canvas);

        // insertion sort: stable, so equal orders keep the scene's order
        for (var i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortOrder > canvas.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = canvas;
        }
    }

    /// <summary>
    /// Adds this canvas's visible graphics to the list in draw order, each with everything needed to draw or hit it:
    /// its matrix to the window, its rectangle, the intersection of the masks above it, and its groups' alpha and
    /// raycast blocking. Reads the scene only; the renderer and the event system both walk this list.
    /// </summary>
    public void CollectElements(List<UiElement> into)
    {
        var host = GameObject.Host;
        var context = new UiWalk(ScreenMatrix(host), host.Ui.CaretText);
        var screen = ScreenSize(host);
        var root = new UiScope(Matrix3x2.Identity, Frame, new Rect(0f, 0f, screen.X, screen.Y), false, 1f, true);
        for (var i = 0; i < Transform.ChildCount; i++)
            Collect(Transform.GetChild(i).GameObject, root, context, into);
    }

    /// <summary>The rectangles the last layout placed: none when nothing under the canvas had changed.</summary>
    internal int RectsLaidOut { get; private set; }

    /// <summary>
    /// Brings the positions of every shown rectangle under this canvas up to date with their anchors. Only the branches
    /// that changed since the last layout are laid out again, and everything under a rectangle whose frame changed
    /// (all of it when the window's size changed); the whole canvas when asked to.
    /// </summary>
    internal void CommitLayout(bool everything = false)
    {
        RectsLaidOut = 0;
        var frame = Frame;
        var resized = everything || !laidOut || !Rect.SameBits(frame, laidOutFrame);
        laidOut = true;
        laidOutFrame = frame;
        if (!resized && !Transform.LayoutPending)
            return;
        for (var i = 0; i < Transform.ChildCount; i++)
            Commit(Transform.GetChild(i), frame, resized);
        Transform.LayoutDone();
    }

    internal static Matrix3x2 ScreenMatrix(GameHost host)
    {
        var scale = ScaleFor(host.ScreenWidth, host.ScreenHeight);
        var screen = ScreenSize(host);
        return new Matrix3x2(scale, 0f, 0f, -scale, screen.X * 0.5f, screen.Y * 0.5f);
    }

    private static Vector2 ScreenSize(GameHost host) => new(Math.Max(host.ScreenWidth, 1), Math.Max(host.ScreenHeight, 1));

    /// <summary>
    /// Lays out a rectangle and what changed under it, top down, each in the frame its parent was just given; all of it
    /// when the parent's frame changed. Hidden objects are passed over and stay marked: one shown again is laid out
    /// with the next frame, before anything of that frame runs.
    /// </summary>
    private void Commit(Transform transform, Rect parentFrame, bool parentResized)
    {
        // the flag first: most branches have not changed, and their objects are not worth reading
        if (!(parentResized || transform.LayoutPending) || !transform.GameObject.ActiveSelf)
            return;
        // the components are looked through by hand: a generic look-up pays a slow type test on every one
        RectTransform? rect = null;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas)
                return;
            rect ??= components[i] as RectTransform;
        }
        var frame = Rect.Empty;
        var resized = false;
        if (rect is not null)
        {
            resized = rect.CommitIn(parentFrame, out frame);
            RectsLaidOut++;
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Commit(transform.GetChild(i), frame, resized);
        transform.LayoutDone();
    }

    private static void Collect(GameObject gameObject, in UiScope parent, in UiWalk walk, List<UiElement> into)
    {
        if (!gameObject.ActiveInHierarchy)
            return;
        RectTransform? rect = null;
        Graphic? graphic = null;
        Mask? mask = null;
        CanvasGroup? group = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas:
                    return;
                case RectTransform r:
                    rect = r;
                    break;
                case Graphic g when graphic is null && g.Enabled:
                    graphic = g;
                    break;
                case Mask m when m.Enabled:
                    mask = m;
                    break;
                case CanvasGroup c when c.Enabled:
                    group = c;
                    break;
            }
        }

        var local = rect?.RectIn(parent.Frame.Size) ?? Rect.Empty;
        var position = rect?.PositionIn(parent.Frame) ?? RectTransform.PlanePosition(gameObject.Transform);
        var toCanvas = RectTransform.LocalMatrix(gameObject.Transform, position) * parent.ToCanvas;
        var toScreen = toCanvas * walk.CanvasToScreen;
        var scope = new UiScope(toCanvas, local, parent.Clip, parent.Clipped, parent.Alpha, parent.BlocksRaycasts);
        if (group is not null)
        {
            scope.Alpha *= group.Alpha;
            scope.BlocksRaycasts &= group.BlocksRaycasts;
        }
        if (mask is not null)
        {
            scope.Clip = parent.Clip.Intersect(local.Transform(toScreen));
            scope.Clipped = true;
        }
        if (graphic is not null)
        {
            var visible = mask is null || mask.ShowMaskGraphic;
            var caret = walk.CaretText is not null && ReferenceEquals(graphic, walk.CaretText);
            into.Add(new UiElement(gameObject, graphic, toScreen, local, scope.Clip, scope.Clipped, scope.Alpha,
                scope.BlocksRaycasts, visible, caret));
        }
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).GameObject, scope, walk, into);
    }

    /// <summary>What a walk of one canvas carries unchanged to every object.</summary>
    private readonly record struct UiWalk(Matrix3x2 CanvasToScreen, Text? CaretText);

    /// <summary>What an object hands down to the objects under it.</summary>
    private record struct UiScope(Matrix3x2 ToCanvas, Rect Frame, Rect Clip, bool Clipped, float Alpha, bool BlocksRaycasts);
}
