using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Map;

/// <summary>
/// The two travel buttons at the bottom middle of the match screen, in one group that the match controller shows
/// while either is shown: through a door exit, and into a house. The travel key presses whichever is shown, and
/// each names it on a key cap.
/// </summary>
public static class TravelButtons
{
    private static readonly Vector2 size = new(330f, 116f);

    public static void Build(Transform canvas, GameManager manager)
    {
        var group = UiFactory.Rect(canvas, "Travel buttons", new Vector2(0.5f, 0f), new Vector2(0f, 230f), size).GameObject;
        manager.TravelButton = Button(group.Transform, "Travel button", "TRAVEL", MapIcons.Door, manager, nameof(GameManager.TravelButtonDown), UiArt.Accent);
        manager.TravelButtonHouse = Button(group.Transform, "House button", "GO IN", MapIcons.House, manager, nameof(GameManager.TravelHouseButtonDown), UiArt.Positive);
        group.SetActive(false);
    }

    private static GameObject Button(Transform group, string name, string caption, Engine.Rendering.Sprite icon, GameManager manager,
        string operation, Color colour)
    {
        var button = UiFactory.Button(group, name, "", new Vector2(0.5f, 0.5f), Vector2.Zero, size, manager, operation, colour);
        var picture = UiFactory.Picture(button.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(64f, 74f), icon);
        picture.Color = UiArt.Ink;
        var label = UiFactory.Label(button.Transform, "Caption", caption, new Vector2(0.5f, 0.5f), new Vector2(40f, 12f), new Vector2(220f, 70f), 46f, UiArt.Ink);
        label.RaycastTarget = false;
        KeyCaps.Build(button.Transform, GameAction.Travel, new Vector2(0.5f, 0f), new Vector2(40f, 28f), new Vector2(150f, 40f));
        button.GameObject.AddComponent<ButtonKey>().Action = GameAction.Travel;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
