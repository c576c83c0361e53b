using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>A weapon's first child is its flash: lit opaque white by a shot, it fades out over a few frames.</summary>
public static class MuzzleFlash
{
    public const float FadeRate = 40f;

    private static readonly Color Gone = new(1f, 1f, 1f, 0f);

    public static void Light(GameObject flash)
    {
        if (flash.GetComponent<Renderer>() is { } picture)
            picture.Color = Color.White;
    }

    /// <summary>Fades the flash of the weapon in hand, if it has one; run every frame.</summary>
    public static void Fade(GameObject weapon)
    {
        if (weapon.Transform.ChildCount == 0 || weapon.Transform.GetChild(0).GameObject.GetComponent<Renderer>() is not { } flash)
            return;
        if (flash.Color.A > 0f)
            flash.Color = Color.Lerp(flash.Color, Gone, GameMath.Clamp01(FadeRate * Time.DeltaTime));
    }
}
