using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// Draws a vector <see cref="Sprite"/> centred on its object, stretched to <see cref="Size"/> world units and
/// turned, scaled and mirrored with the object.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height of the drawn picture in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Mirrors the picture left to right without touching the object's scale.</summary>
    public bool FlipX { get; set; }

    /// <summary>
    /// The matrix from the sprite's own box (x from 0 to its aspect, y from 0 at the top to 1 at the bottom) to
    /// the object's local plane (centred, y up).
    /// </summary>
    public Matrix3x2 SpriteToLocal
    {
        get
        {
            var aspect = Sprite?.Aspect ?? 1f;
            var flip = FlipX ? -1f : 1f;
            return Matrix3x2.CreateTranslation(-aspect / 2f, -0.5f)
                * Matrix3x2.CreateScale(Size.X / aspect * flip, -Size.Y);
        }
    }
}
