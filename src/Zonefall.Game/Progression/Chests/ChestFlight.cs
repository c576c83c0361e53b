using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Progression.Chests;

/// <summary>
/// A chest taken out for opening: it starts at half size where its button or icon is, then flies to the middle of
/// the screen growing to full size, where its opening panel takes over. The menu view is ten world units high, so
/// a world unit is a tenth of the canvas height.
/// </summary>
public static class ChestFlight
{
    public const float Speed = 10f;
    public const float Growth = 2.5f;
    public const float StartScale = 0.5f;
    public const float CanvasUnitsPerWorldUnit = 1080f / 10f;

    /// <summary>Shows the flying chest with a picture at a world position.</summary>
    public static void Launch(Image chest, Sprite picture, Vector3 from)
    {
        chest.Sprite = picture;
        chest.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        chest.Transform.Position = from;
        chest.GameObject.SetActive(true);
    }

    /// <summary>
    /// Moves the chest towards the world origin by at most ten units a second and eases its scale towards 1; true
    /// once it is exactly at the origin.
    /// </summary>
    public static bool Step(Transform chest, float deltaTime)
    {
        var position = chest.Position;
        var at = new Vector2(position.X, position.Y);
        var step = Speed * CanvasUnitsPerWorldUnit * deltaTime;
        var distance = at.Length();
        var next = distance <= step ? Vector2.Zero : at - at / distance * step;
        chest.Position = new Vector3(next, position.Z);
        var scale = chest.LocalScale.X;
        scale += (1f - scale) * Math.Clamp(Growth * deltaTime, 0f, 1f);
        chest.LocalScale = new Vector3(scale, scale, 1f);
        return next == Vector2.Zero;
    }
}
