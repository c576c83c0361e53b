using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Pictures of the weapon kinds, barrel to the left (the way the fighter faces), each with a silhouette and colour
/// of its own so they are told apart at a glance: a black pistol, a shotgun with a red pump, a rifle with a curved
/// orange magazine, a long green sniper rifle with a scope, a wooden bat. <see cref="Grip"/> says where on each
/// picture the hand holds it; the same pictures serve the world and the weapon tiles.
/// </summary>
public static class WeaponArt
{
    private static readonly Color Steel = Color.FromHex(0x3B3F46);
    private static readonly Color SteelLight = Color.FromHex(0x6B717C);
    private static readonly Color Wood = Color.FromHex(0x9A5B2E);
    private static readonly Color WoodLight = Color.FromHex(0xC98A4E);

    public static readonly Sprite Pistol = new Sprite(WeaponTable.Pistol, 1.6f)
        .Rect(0.04f, 0.12f, 1.46f, 0.34f, Steel, 0.06f)
        .Rect(0.1f, 0.16f, 1.3f, 0.08f, SteelLight)
        .Polygon(Color.FromHex(0x24262B), new Vector2(0.88f, 0.44f), new Vector2(1.42f, 0.44f), new Vector2(1.52f, 0.96f), new Vector2(1.06f, 0.96f))
        .Ring(0.78f, 0.55f, 0.1f, 0.05f, Steel);

    public static readonly Sprite Shotgun = new Sprite(WeaponTable.Shotgun, 5f)
        .Rect(0f, 0.22f, 3.3f, 0.18f, SteelLight, 0.05f)
        .Rect(0f, 0.42f, 2.6f, 0.14f, Steel, 0.05f)
        .Rect(0.7f, 0.38f, 1.1f, 0.26f, Color.FromHex(0xC0392B), 0.08f)
        .Rect(2.9f, 0.16f, 1f, 0.44f, Steel, 0.06f)
        .Polygon(Wood, new Vector2(3.8f, 0.2f), new Vector2(5f, 0.34f), new Vector2(5f, 0.86f), new Vector2(3.8f, 0.6f));

    public static readonly Sprite Ak47 = new Sprite(WeaponTable.Ak47, 5f)
        .Rect(0f, 0.2f, 2.2f, 0.12f, Steel, 0.04f)
        .Rect(1.1f, 0.16f, 1.1f, 0.28f, Wood, 0.06f)
        .Rect(2.1f, 0.12f, 1.5f, 0.38f, Steel, 0.06f)
        .Polygon(Color.FromHex(0xE07B22), new Vector2(2.3f, 0.46f), new Vector2(2.75f, 0.46f), new Vector2(2.6f, 1f), new Vector2(2.05f, 0.92f))
        .Polygon(Wood, new Vector2(3.5f, 0.16f), new Vector2(4.95f, 0.3f), new Vector2(4.95f, 0.78f), new Vector2(3.5f, 0.5f));

    public static readonly Sprite Sniper = new Sprite(WeaponTable.Sniper, 7f)
        .Rect(0f, 0.42f, 3.6f, 0.1f, Steel, 0.04f)
        .Rect(3.4f, 0.34f, 1.6f, 0.3f, Color.FromHex(0x4D6B3C), 0.08f)
        .Rect(3.3f, 0.04f, 1.5f, 0.22f, Color.FromHex(0x1C1E22), 0.1f)
        .Circle(3.36f, 0.15f, 0.1f, Color.FromHex(0x5DADE2))
        .Polygon(Color.FromHex(0x4D6B3C), new Vector2(4.9f, 0.36f), new Vector2(7f, 0.46f), new Vector2(7f, 0.96f), new Vector2(4.9f, 0.7f));

    public static readonly Sprite Bat = new Sprite(WeaponTable.Bat, 6f)
        .Polygon(WoodLight, new Vector2(0f, 0.1f), new Vector2(2.4f, 0.12f), new Vector2(5.4f, 0.38f), new Vector2(5.4f, 0.62f), new Vector2(2.4f, 0.88f), new Vector2(0f, 0.9f))
        .Rect(4.3f, 0.34f, 1.1f, 0.32f, Color.FromHex(0x2E2E2E), 0.1f)
        .Circle(5.55f, 0.5f, 0.3f, Wood);

    /// <summary>A yellow-white burst drawn at the muzzle for a moment after each shot.</summary>
    public static readonly Sprite Flash = new Sprite("Muzzle flash", 1.6f)
        .Polygon(Color.FromHex(0xFFD23F), new Vector2(0f, 0.5f), new Vector2(1.2f, 0.15f), new Vector2(1.6f, 0.5f), new Vector2(1.2f, 0.85f))
        .Polygon(Color.FromHex(0xFFF6C7), new Vector2(0.5f, 0.5f), new Vector2(1.25f, 0.3f), new Vector2(1.6f, 0.5f), new Vector2(1.25f, 0.7f));

    /// <summary>The picture of a weapon kind by name.</summary>
    public static Sprite Of(string kind) => kind switch
    {
        WeaponTable.Pistol => Pistol,
        WeaponTable.Shotgun => Shotgun,
        WeaponTable.Ak47 => Ak47,
        WeaponTable.Sniper => Sniper,
        WeaponTable.Bat => Bat,
        _ => throw new ArgumentException($"There is no weapon kind '{kind}'.", nameof(kind)),
    };

    /// <summary>Drawn size of a weapon kind in world units.</summary>
    public static Vector2 Size(string kind) => kind switch
    {
        WeaponTable.Pistol => new Vector2(0.6f, 0.37f),
        WeaponTable.Shotgun => new Vector2(1.5f, 0.32f),
        WeaponTable.Ak47 => new Vector2(1.5f, 0.34f),
        WeaponTable.Sniper => new Vector2(1.95f, 0.3f),
        _ => new Vector2(1.3f, 0.22f),
    };

    /// <summary>Where the hand holds the picture, from the picture's centre, in world units.</summary>
    public static Vector2 Grip(string kind) => kind switch
    {
        WeaponTable.Pistol => new Vector2(0.19f, -0.07f),
        WeaponTable.Shotgun => new Vector2(0.29f, -0.02f),
        WeaponTable.Ak47 => new Vector2(0.23f, -0.02f),
        WeaponTable.Sniper => new Vector2(0.4f, -0.02f),
        _ => new Vector2(0.52f, 0f),
    };
}
