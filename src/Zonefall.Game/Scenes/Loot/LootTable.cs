using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Scenes.Loot;

/// <summary>
/// The loot templates in their three bands: 0–5 ammunition, kits and armour; 6–7 the bat and the pistol;
/// 8 and up the shotgun, the assault rifle and the sniper rifle.
/// </summary>
public static class LootTable
{
    public static Prefab[] Build() => new[]
    {
        Pickup("Ammo pistol", Color.FromHex(0xE0B341)),
        Pickup("Ammo shotgun", Color.FromHex(0xD9413B)),
        Pickup("Ammo rifle", Color.FromHex(0x52C76B)),
        Pickup("Ammo sniper", Color.FromHex(0x3F7FBF)),
        Pickup("Kit", Color.FromHex(0xF5F7FF)),
        Pickup("Armor", Color.FromHex(0x5E7D8C)),
        Pickup("Bat", Color.FromHex(0xA0703F)),
        Pickup("Pistol", Color.FromHex(0x3A3F47)),
        Pickup("Shotgun", Color.FromHex(0x6B4423)),
        Pickup("Ak47", Color.FromHex(0x2F3A2F)),
        Pickup("Sniper", Color.FromHex(0x1E2233)),
    };

    private static Prefab Pickup(string name, Color color) => new(name, () =>
    {
        var pickup = new GameObject(name);
        var box = pickup.AddComponent<ShapeRenderer>();
        box.Size = new Vector2(0.7f, 0.45f);
        box.CornerRadius = 0.08f;
        box.Color = color;
        box.SortingOrder = Game.SortingOrders.Loot;
        var label = new GameObject("Label", pickup.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.Text = name;
        text.FontSize = 0.28f;
        text.Color = color.Lighter(0.5f);
        text.SortingOrder = Game.SortingOrders.Loot;
        return pickup;
    });
}
