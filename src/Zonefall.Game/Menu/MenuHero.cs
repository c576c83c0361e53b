/*
 * Builds the menu's fighter once as a static sprite, from limbs given as straight segments between
 * joints. Coordinates run from 0 to Aspect across and from 0 to 1 downwards. Paint order gives the
 * depth: the far limbs lie under the torso, the rifle over both, and the near arm over the rifle.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Menu;

/// <summary>The fighter on the main menu: a stick figure in a ready stance with a rifle and a flying bandana.</summary>
public static class MenuHero
{
    /// <summary>
    /// The rifle's muzzle ends at x = 0.9, right on this edge, so a narrower picture would cut it.
    /// </summary>
    public const float Aspect = 0.9f;

    private const float Limb = 0.05f;

    private static readonly Color Body = Color.FromHex(0x1E2233);
    private static readonly Color Gun = Color.FromHex(0x3A3F47);
    private static readonly Color GunDark = Color.FromHex(0x24282F);
    private static readonly Color Band = Color.FromHex(0xE5484D);

    /// <summary>
    /// Kept after the colours because static fields are initialised in textual order and Build
    /// reads them.
    /// </summary>
    public static readonly Sprite Picture = Build();

    private static Sprite Build()
    {
        var s = new Sprite("menu hero", Aspect);
        s.Ellipse(0.42f, 0.97f, 0.26f, 0.025f, new Color(0f, 0f, 0f, 0.3f));
        // back leg and arm first, a shade lighter, then the body over them
        var back = Body.Lighter(0.18f);
        Bone(s, 0.42f, 0.52f, 0.55f, 0.73f, back);
        Bone(s, 0.55f, 0.73f, 0.6f, 0.95f, back);
        Bone(s, 0.42f, 0.27f, 0.58f, 0.37f, back);
        // This hand ends on the rifle's axis: at x = 0.7 the line from (0.24, 0.4) to (0.86, 0.28)
        // passes y = 0.311.
        Bone(s, 0.58f, 0.37f, 0.7f, 0.31f, back);
        s.Line(0.6f, 0.95f, 0.68f, 0.95f, Limb, back);

        // The bandana's tails precede the head, which covers their roots near x = 0.36.
        s.Polygon(Band, new Vector2(0.36f, 0.1f), new Vector2(0.2f, 0.04f), new Vector2(0.24f, 0.12f))
            .Polygon(Band.Darker(0.15f), new Vector2(0.36f, 0.12f), new Vector2(0.18f, 0.16f), new Vector2(0.26f, 0.2f));
        Bone(s, 0.43f, 0.22f, 0.42f, 0.52f, Body, 0.085f);
        s.Circle(0.45f, 0.13f, 0.085f, Body)
            .Rect(0.36f, 0.09f, 0.18f, 0.035f, Band, 0.015f);
        Bone(s, 0.42f, 0.52f, 0.31f, 0.73f, Body);
        Bone(s, 0.31f, 0.73f, 0.25f, 0.95f, Body);
        s.Line(0.25f, 0.95f, 0.33f, 0.95f, Limb, Body);

        s.Line(0.24f, 0.4f, 0.86f, 0.28f, 0.05f, Gun)
            .Polygon(GunDark, new Vector2(0.2f, 0.38f), new Vector2(0.32f, 0.36f), new Vector2(0.34f, 0.45f), new Vector2(0.19f, 0.48f))
            .Polygon(GunDark, new Vector2(0.46f, 0.37f), new Vector2(0.53f, 0.355f), new Vector2(0.56f, 0.46f), new Vector2(0.5f, 0.47f))
            .Rect(0.58f, 0.28f, 0.08f, 0.025f, GunDark, 0.01f)
            .Line(0.84f, 0.285f, 0.9f, 0.272f, 0.03f, GunDark);
        // The near arm follows the rifle so that its hand closes over the grip.
        Bone(s, 0.43f, 0.27f, 0.34f, 0.4f, Body);
        Bone(s, 0.34f, 0.4f, 0.45f, 0.38f, Body);
        return s;
    }

    /// <summary>
    /// Joints are not stored: neighbouring bones repeat the same coordinates, so moving a knee or
    /// elbow means changing both calls.
    /// </summary>
    private static void Bone(Sprite s, float x1, float y1, float x2, float y2, Color color, float width = Limb) =>
        s.Line(x1, y1, x2, y2, width, color);
}
