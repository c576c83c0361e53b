using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The weapon cases at the bottom of the screen: a row of six tiles (empty hands, then each kind) of which the
/// two slots' tiles show, each with its picture and magazine/reserve, and over the row's two places the buttons
/// that take slot 0 or slot 1 in hand.
/// </summary>
public static class WeaponTilesBuilder
{
    public static readonly Vector2 TileSize = new(230f, 120f);
    public const float IconWidth = 160f;
    public const float IconHeight = 62f;

    /// <summary>Builds the row centred at a point from an anchor of the parent; returns the tiles.</summary>
    public static GameObject[] Build(Transform parent, Vector2 anchor, Vector2 centre, PlayerController player, out Button[] changeButtons)
    {
        var row = UiFactory.Rect(parent, "Weapon cases", anchor, centre, new Vector2(TileSize.X * 2f + 20f, TileSize.Y));
        var layout = row.GameObject.AddComponent<WeaponTileRow>();
        layout.Spacing = TileSize.X + 20f;
        layout.FirstX = -layout.Spacing / 2f;

        var tiles = new GameObject[6];
        tiles[0] = Tile(row.Transform, "Empty hands", ControlIcons.Fist, new Vector2(72f, 72f));
        if (tiles[0].Transform.GetChild(0).GameObject.GetComponent<Image>() is { } fist)
            fist.Color = UiArt.Ink;
        for (var i = 0; i < WeaponTable.All.Count; i++)
        {
            var kind = WeaponTable.All[i].Name;
            var size = WeaponArt.Size(kind);
            tiles[i + 1] = Tile(row.Transform, kind, WeaponArt.Of(kind), size * MathF.Min(IconWidth / size.X, IconHeight / size.Y));
            tiles[i + 1].SetActive(false);
        }

        changeButtons = new Button[2];
        for (var slot = 0; slot < 2; slot++)
        {
            var button = UiFactory.Rect(parent, "Change weapon " + slot, anchor, centre + new Vector2(layout.FirstX + slot * layout.Spacing, 0f), TileSize);
            var target = button.GameObject.AddComponent<Image>();
            target.Color = Color.Clear;
            var press = button.GameObject.AddComponent<Button>();
            press.OnClick.Add(nameof(PlayerController.ChangeWeapon), player.ChangeWeapon, slot);
            changeButtons[slot] = press;
        }
        changeButtons[1].GameObject.SetActive(false);
        return tiles;
    }

    /// <summary>A tile: its own image is tinted for the slot in hand; its picture and ammunition count come first.</summary>
    private static GameObject Tile(Transform row, string name, Sprite icon, Vector2 iconSize)
    {
        var tile = UiFactory.Panel(row, name, new Vector2(0.5f, 0.5f), Vector2.Zero, TileSize, Color.White, 22f);
        tile.RaycastTarget = false;
        UiFactory.Picture(tile.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), iconSize, icon);
        var count = UiFactory.Label(tile.Transform, "Ammo", "", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(200f, 40f), 32f, UiArt.Ink);
        count.RaycastTarget = false;
        return tile.GameObject;
    }
}
