using Zonefall.Engine.Rendering;

namespace Zonefall.Engine.UI;

/// <summary>
/// A picture (or, without a sprite, a plain rectangle of <see cref="Graphic.Color"/>) stretched over its rectangle,
/// optionally drawn only in part by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The part drawn, 0–1, for a fill method other than none.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN (from a damaged stored value) passes a clamp unchanged; it counts as nothing filled
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as seen on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's width to height ratio, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the picture goes inside a rectangle of the image's own space.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Height <= 0f)
            return rect;
        var aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }

    /// <summary>The part of the picture's rectangle a horizontal or vertical fill shows; the whole of it otherwise.</summary>
    public Rect GetFillRect(Rect drawRect)
    {
        var fromEnd = FillOrigin is FillOrigin.Right or FillOrigin.Top;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = drawRect.Width * fillAmount;
                return new Rect(fromEnd ? drawRect.XMax - width : drawRect.X, drawRect.Y, width, drawRect.Height);
            case FillMethod.Vertical:
                var height = drawRect.Height * fillAmount;
                return new Rect(drawRect.X, fromEnd ? drawRect.YMax - height : drawRect.Y, drawRect.Width, height);
            default:
                return drawRect;
        }
    }

    /// <summary>
    /// The sector a radial fill shows, in the image's own space (degrees counter-clockwise from +x, y up): where it
    /// starts and how far it sweeps, negative for clockwise.
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        sweepDegrees = 360f * fillAmount * (FillClockwise ? -1f : 1f);
    }
}
