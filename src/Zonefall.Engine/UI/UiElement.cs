using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>One graphic of a canvas as laid out for this frame: what the renderer draws and the event system hits.</summary>
public readonly struct UiElement
{
    internal UiElement(GameObject gameObject, Graphic graphic, Matrix3x2 localToScreen, Rect rect, Rect clip, bool clipped,
        float alpha, bool blocksRaycasts, bool visible, bool showCaret)
    {
        GameObject = gameObject;
        Graphic = graphic;
        LocalToScreen = localToScreen;
        Rect = rect;
        Clip = clip;
        Clipped = clipped;
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Visible = visible;
        ShowCaret = showCaret;
    }

    public GameObject GameObject { get; }

    public Graphic Graphic { get; }

    /// <summary>From the graphic's own space (reference units, y up, relative to the pivot) to window pixels (y down).</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The graphic's rectangle in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>The window area the masks above leave visible (meaningful when <see cref="Clipped"/>).</summary>
    public Rect Clip { get; }

    public bool Clipped { get; }

    /// <summary>The product of the alphas of the canvas groups above and on the object.</summary>
    public float Alpha { get; }

    /// <summary>False under a canvas group that lets the pointer through.</summary>
    public bool BlocksRaycasts { get; }

    /// <summary>False for the graphic of a mask that hides its own graphic; it still takes the pointer.</summary>
    public bool Visible { get; }

    /// <summary>This text belongs to the focused input field and its caret is in the shown half of its blink.</summary>
    public bool ShowCaret { get; }

    /// <summary>The colour to draw with: the graphic's colour, its tint and the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var color = Graphic.Color;
            var tint = Graphic.Tint;
            return new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * Alpha);
        }
    }

    /// <summary>True when the window pixel position falls on this graphic and it takes the pointer.</summary>
    public bool Hits(Vector2 screen)
    {
        if (!Graphic.RaycastTarget || !BlocksRaycasts || (Clipped && !Clip.Contains(screen)))
            return false;
        return Matrix3x2.Invert(LocalToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screen, inverse));
    }
}
