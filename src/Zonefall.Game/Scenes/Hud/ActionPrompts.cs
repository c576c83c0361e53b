using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Hud;

/// <summary>
/// The keyboard's and gamepad's side of the match screen: key caps on the weapon tiles and the mini-map, and, while
/// the touch controls are hidden, compact prompts along the lower edge for what needs telling: picking up and
/// travelling from the left corner, reloading and healing from the right; a click on one presses its button. The travel buttons hide with the touch
/// controls, as their prompts stand in for them and the big buttons would stand over the fighter.
/// </summary>
public static class ActionPrompts
{
    public const float EdgeMargin = 30f;
    public const float ChipHeight = 64f;
    public const float ChipWidth = 320f;
    public const float BarY = 24f + ChipHeight / 2f;

    public static void Build(Transform canvas, GameManager manager, GameObject player, Navigation.MapManager map)
    {
        var controller = player.GetComponent<PlayerController>()!;
        var touch = canvas.GameObject.GetComponentInChildren<TouchControls>()
            ?? throw new InvalidOperationException("The match screen has no touch controls.");
        var travel = manager.TravelButton!.Transform.Parent!.GameObject;
        touch.Groups.Add(travel.GetComponent<CanvasGroup>() ?? travel.AddComponent<CanvasGroup>());

        var bars = UiFactory.Stretch(canvas, "Action prompts");
        Bar(bars.Transform, touch, new Vector2(0f, 0f), 1f,
            (controller.DragButton!, GameAction.PickUp, "PICK UP"),
            (manager.TravelButton!, GameAction.Travel, "TRAVEL"),
            (manager.TravelButtonHouse!, GameAction.Travel, "GO IN"));
        Bar(bars.Transform, touch, new Vector2(1f, 0f), -1f,
            (controller.ReloadButton!, GameAction.Reload, "RELOAD"),
            (controller.ButtonHealth!, GameAction.Heal, "HEAL"));

        if (controller.ButtonsChangeWeapon is { } change)
            for (var slot = 0; slot < change.Length; slot++)
                if (change[slot] is { } button)
                    KeyCaps.Build(button.Transform, slot == 0 ? GameAction.FirstWeapon : GameAction.SecondWeapon, new Vector2(0f, 1f), new Vector2(20f, -10f), KeyCaps.Small);
        if (map.Transform.Find("Mini-map")?.Find("Map button") is { } mapButton)
            KeyCaps.Build(mapButton, GameAction.Map, new Vector2(0f, 1f), new Vector2(10f, 0f), KeyCaps.Small);
    }

    private static void Bar(Transform parent, TouchControls touch, Vector2 corner, float direction, params (GameObject Source, GameAction Action, string Caption)[] prompts)
    {
        var bar = UiFactory.Rect(parent, direction > 0f ? "Left prompts" : "Right prompts", corner, new Vector2(direction * EdgeMargin, BarY), new Vector2(10f, ChipHeight));
        var layout = bar.GameObject.AddComponent<ActionPromptBar>();
        layout.Touch = touch;
        layout.Direction = direction;
        foreach (var (source, action, caption) in prompts)
        {
            layout.Sources.Add(source);
            layout.Chips.Add(Chip(bar.Transform, action, caption, source.GetComponent<Button>()));
        }
    }

    /// <summary>A prompt chip; a click on it presses the button it stands in for.</summary>
    private static RectTransform Chip(Transform bar, GameAction action, string caption, Button? source)
    {
        var chip = UiFactory.Panel(bar, caption + " prompt", Windows.Middle, Vector2.Zero, new Vector2(ChipWidth, ChipHeight), UiArt.Ink.WithAlpha(0.8f), ChipHeight / 2f);
        if (source is not null)
            chip.GameObject.AddComponent<Button>().OnClick.Add(() =>
            {
                if (source.IsInteractable())
                    source.OnClick.Invoke();
            });
        KeyCaps.Build(chip.Transform, action, new Vector2(0f, 0.5f), new Vector2(14f + KeyCaps.Wide.X / 2f, 0f), KeyCaps.Wide);
        var label = UiFactory.Label(chip.Transform, "Caption", caption, new Vector2(1f, 0.5f), new Vector2(-78f, 0f), new Vector2(140f, 50f), 30f, UiArt.TextLight);
        label.Wrap = false;
        label.RaycastTarget = false;
        chip.GameObject.SetActive(false);
        return chip.RectTransform!;
    }
}
