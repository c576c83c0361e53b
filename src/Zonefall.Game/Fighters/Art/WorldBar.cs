using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A progress bar drawn in the world by a flat shape on the same object: the fill shrinks the shape towards its
/// left end, so 1 shows the full <see cref="Width"/> and 0 shows nothing.
/// </summary>
public sealed class WorldBar : Component, IRenewable
{
    private float fillAmount = 1f;

    /// <summary>Width of the full bar in the object's local units.</summary>
    public float Width { get; set; } = 1f;

    public void Keep()
    {
    }

    /// <summary>Full again; the shape's own size and offset are given back with the fighter's other shapes.</summary>
    public void Renew() => fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = GameMath.Clamp01(value);
            if (GetComponent<ShapeRenderer>() is not { } shape)
                return;
            var width = Width * fillAmount;
            shape.Size = shape.Size with { X = width };
            shape.Offset = new Vector2((width - Width) / 2f, shape.Offset.Y);
        }
    }
}
