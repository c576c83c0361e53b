using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The loose items, each a template named as the fighter recognises it: the four ammunition boxes, the first-aid
/// kit ("Kit") and the armour vest ("Armor").
/// </summary>
public static class ItemPrefabs
{
    public static readonly Vector2 BoxSize = new(0.62f, 0.5f);

    public static readonly Prefab PistolAmmo = Item(WeaponTable.PistolAmmo);
    public static readonly Prefab ShotgunAmmo = Item(WeaponTable.ShotgunAmmo);
    public static readonly Prefab Ak47Ammo = Item(WeaponTable.Ak47Ammo);
    public static readonly Prefab SniperAmmo = Item(WeaponTable.SniperAmmo);
    public static readonly Prefab Kit = Item("Kit");
    public static readonly Prefab Armor = Item("Armor");

    /// <summary>Every item: the four ammunition kinds, then "Kit" and "Armor".</summary>
    public static readonly IReadOnlyList<Prefab> All = new[] { PistolAmmo, ShotgunAmmo, Ak47Ammo, SniperAmmo, Kit, Armor };

    private static Prefab Item(string name) => new(name, () => PickupBody.Pooled(Build(name)), AsBuilt.Renew);

    private static GameObject Build(string name)
    {
        var item = new GameObject(name);
        var picture = item.AddComponent<SpriteRenderer>();
        picture.Sprite = ItemArt.Of(name);
        picture.Size = new Vector2(BoxSize.Y * picture.Sprite.Aspect, BoxSize.Y);
        picture.SortingOrder = SortingOrders.Loot;
        PickupBody.Add(item, Zonefall.Game.Fighters.Layers.Items, Vector2.Zero, picture.Size);
        return item;
    }
}
