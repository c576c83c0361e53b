using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Hud;

/// <summary>
/// Watching the match after a fall: the results window's "SPECTATE" button, and the bar at the bottom of the screen
/// with the fighter followed and the buttons (and their keys) for the previous and the next bot and the results.
/// The fighter's own controls, his kills and the pause button are put away while watching; players left, the clock,
/// the kill feed and the mini-map stay.
/// </summary>
public static class SpectateView
{
    public const string ButtonName = "Spectate button";

    /// <summary>The match screen's parts that belong to the player's own fighter.</summary>
    public static readonly string[] OwnParts = { "Fighter controls", "Kills", "Travel buttons", "Settings button" };

    /// <summary>An eye: the almond of its lids and the pupil.</summary>
    private static readonly Sprite Eye = new Sprite("eye")
        .Ellipse(0.5f, 0.5f, 0.46f, 0.28f, Color.White)
        .Circle(0.5f, 0.5f, 0.17f, UiArt.Ink)
        .Circle(0.5f, 0.5f, 0.07f, Color.White);

    private static readonly Vector2 BarSize = new(1500f, 150f);
    private static readonly Vector2 KeyButtonSize = new(330f, 118f);

    public static Spectator Build(Transform canvas, GameManager manager)
    {
        var spectator = manager.GameObject.AddComponent<Spectator>();
        spectator.Manager = manager;

        var results = manager.GameOverWindow!.Transform.GetChild(0);
        var spectate = Windows.Button(results, ButtonName, "SPECTATE", Windows.Bottom, new Vector2(0f, 110f), new Vector2(360f, 124f), ButtonStyle.Secondary, Eye, ResultsWindow.ButtonFont);
        spectate.OnClick.Add(spectator, nameof(Spectator.Spectate));
        spectator.SpectateButton = spectate.GameObject;

        var parts = new List<GameObject>();
        for (var i = 0; i < canvas.ChildCount; i++)
            if (Array.IndexOf(OwnParts, canvas.GetChild(i).GameObject.Name) >= 0)
                parts.Add(canvas.GetChild(i).GameObject);
        spectator.HiddenWhileWatching = parts.ToArray();

        var bar = UiFactory.Panel(canvas, "Spectate bar", Windows.Bottom, new Vector2(0f, 110f), BarSize, UiArt.Ink.WithAlpha(0.82f), 36f);
        bar.RaycastTarget = false;
        UiFactory.Label(bar.Transform, "Watching", "WATCHING", Windows.Left, new Vector2(250f, 36f), new Vector2(420f, 44f), 30f, UiArt.TextMuted).RaycastTarget = false;
        var flag = UiFactory.Picture(bar.Transform, "Flag", Windows.Left, new Vector2(80f, -20f), new Vector2(72f, 48f), Flags.All[0]);
        flag.RaycastTarget = false;
        spectator.FollowedFlag = flag;
        var name = UiFactory.Label(bar.Transform, "Name", "", Windows.Left, new Vector2(290f, -20f), new Vector2(330f, 64f), 48f, UiArt.TextLight, HorizontalAlignment.Left);
        name.RaycastTarget = false;
        name.Wrap = false;
        spectator.FollowedName = name;

        spectator.PreviousKeys = KeyButton(bar.Transform, "Previous button", "PREVIOUS", -150f, GameAction.MoveLeft, spectator, nameof(Spectator.PreviousBot));
        spectator.NextKeys = KeyButton(bar.Transform, "Next button", "NEXT", 200f, GameAction.MoveRight, spectator, nameof(Spectator.NextBot));
        spectator.ResultsKeys = KeyButton(bar.Transform, "Results button", "RESULTS", 550f, GameAction.Pause, spectator, nameof(Spectator.BackToResults));
        bar.GameObject.SetActive(false);
        spectator.Bar = bar.GameObject;
        return spectator;
    }

    /// <summary>A button of the bar pressed by a click or by the keys of an action, with those keys under its caption.</summary>
    private static Text KeyButton(Transform bar, string name, string caption, float x, GameAction action, Spectator spectator, string operation)
    {
        var button = Windows.Button(bar, name, "", Windows.Middle, new Vector2(x, 0f), KeyButtonSize, ButtonStyle.Secondary);
        button.OnClick.Add(spectator, operation);
        button.GameObject.AddComponent<ButtonKey>().Action = action;
        var label = UiFactory.Label(button.Transform, "Caption", caption, Windows.Middle, new Vector2(0f, 20f), new Vector2(300f, 50f), 38f, UiArt.TextLight);
        label.RaycastTarget = false;
        label.Wrap = false;
        var keys = UiFactory.Label(button.Transform, "Keys", "", Windows.Middle, new Vector2(0f, -26f), new Vector2(310f, 40f), 24f, UiArt.Accent);
        keys.RaycastTarget = false;
        keys.Wrap = false;
        return keys;
    }
}
