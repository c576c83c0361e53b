using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A progress bar drawn in the world by a flat shape on the same object: the fill shrinks the shape towards its
/// left end, so 1 shows the full <see cref="Width"/> and 0 shows nothing.
/// </summary>
public sealed class WorldBar : Component
{
    private float fillAmount = 1f;

    /// <summary>Width of the full bar in the object's local units.</summary>
    public float Width { get; set; } = 1f;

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
