/*
 * Builds the item pictures once, as static sprites that all callers share, and finds them by item
 * name through Of, which throws for an unknown name. Shapes are measured in picture heights from
 * the top left corner with y downwards, so x runs up to the sprite's aspect, such as 1.2. Later
 * shapes cover earlier ones.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Pictures of the loose items: four ammunition boxes, each in the colour of its gun's family, a first-aid kit and
/// an armour vest. They serve the items lying in the world and the pick-up pop-up alike.
/// </summary>
public static class ItemArt
{
    /// <summary>
    /// Static fields are set in the order they are written, so the two round colours must stay
    /// above the sprites that use them.
    /// </summary>
    private static readonly Color Brass = Color.FromHex(0xE8B84A);
    private static readonly Color Shell = Color.FromHex(0xC0392B);

    public static readonly Sprite PistolAmmo = Box(WeaponTable.PistolAmmo, Color.FromHex(0x5B6270), Brass, 3);

    public static readonly Sprite ShotgunAmmo = Box(WeaponTable.ShotgunAmmo, Color.FromHex(0x7A2E26), Shell, 3);

    public static readonly Sprite Ak47Ammo = new Sprite(WeaponTable.Ak47Ammo, 1.2f)
        .Rect(0.05f, 0.3f, 1.1f, 0.66f, Color.FromHex(0xB56A1F), 0.08f)
        .Polygon(Color.FromHex(0xE07B22), new Vector2(0.35f, 0.05f), new Vector2(0.75f, 0.05f), new Vector2(0.85f, 0.55f), new Vector2(0.45f, 0.55f))
        .Rect(0.15f, 0.62f, 0.9f, 0.1f, Brass);

    /// <summary>
    /// Here the rounds come after the box and show at full length across its front, unlike those
    /// made by Box.
    /// </summary>
    public static readonly Sprite SniperAmmo = new Sprite(WeaponTable.SniperAmmo, 1.2f)
        .Rect(0.05f, 0.35f, 1.1f, 0.6f, Color.FromHex(0x4D6B3C), 0.08f)
        .Rect(0.22f, 0.04f, 0.14f, 0.5f, Brass, 0.05f)
        .Rect(0.53f, 0.04f, 0.14f, 0.5f, Brass, 0.05f)
        .Rect(0.84f, 0.04f, 0.14f, 0.5f, Brass, 0.05f);

    /// <summary>
    /// The case hides the lower part of the handle, and both bars of the cross are centred on the
    /// case at (0.65, 0.55).
    /// </summary>
    public static readonly Sprite Kit = new Sprite("Kit", 1.3f)
        .Rect(0.45f, 0f, 0.4f, 0.2f, Color.FromHex(0xB8BEC8), 0.05f)
        .Rect(0.02f, 0.12f, 1.26f, 0.86f, Color.FromHex(0xF5F7FF), 0.12f)
        .Rect(0.53f, 0.26f, 0.24f, 0.58f, Color.FromHex(0xE5484D))
        .Rect(0.36f, 0.43f, 0.58f, 0.24f, Color.FromHex(0xE5484D));

    public static readonly Sprite Armor = new Sprite("Armor", 1f)
        .Polygon(Color.FromHex(0x2F5D8C), new Vector2(0.05f, 0.2f), new Vector2(0.3f, 0.02f), new Vector2(0.7f, 0.02f), new Vector2(0.95f, 0.2f), new Vector2(0.9f, 0.98f), new Vector2(0.1f, 0.98f))
        .Polygon(Color.FromHex(0x87B5E0), new Vector2(0.38f, 0.02f), new Vector2(0.62f, 0.02f), new Vector2(0.5f, 0.22f))
        .Rect(0.2f, 0.45f, 0.6f, 0.12f, Color.FromHex(0x1E3A5A))
        .Rect(0.2f, 0.68f, 0.6f, 0.12f, Color.FromHex(0x1E3A5A));

    /// <summary>The picture of an item by its name.</summary>
    public static Sprite Of(string name) => name switch
    {
        WeaponTable.PistolAmmo => PistolAmmo,
        WeaponTable.ShotgunAmmo => ShotgunAmmo,
        WeaponTable.Ak47Ammo => Ak47Ammo,
        WeaponTable.SniperAmmo => SniperAmmo,
        "Kit" => Kit,
        "Armor" => Armor,
        _ => throw new ArgumentException($"There is no item '{name}'.", nameof(name)),
    };

    /// <summary>A box of rounds standing in it, tips up.</summary>
    private static Sprite Box(string name, Color box, Color round, int rounds)
    {
        var sprite = new Sprite(name, 1.2f);
        for (var i = 0; i < rounds; i++)
        {
            // Three rounds start at 0.2, 0.5 and 0.8 and end at 1.0, leaving equal margins; a
            // fourth would reach 1.3, past the 1.2 width.
            var x = 0.2f + i * 0.3f;
            sprite.Rect(x, 0.05f, 0.2f, 0.5f, round, 0.08f);
        }
        // The box is added after the rounds and covers them from 0.38 down, so only their tips
        // stand out.
        return sprite
            .Rect(0.05f, 0.38f, 1.1f, 0.58f, box, 0.08f)
            .Rect(0.2f, 0.56f, 0.8f, 0.1f, round);
    }
}
