using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Settings;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Match;

/// <summary>
/// Watching the match after a fall: the results window's "SPECTATE" button, and the bar at the top of the screen
/// with the fighter followed and the buttons (and their keys) for the previous and the next bot and the results.
/// The fighter's own controls, his kills and the pause button are put away while watching; players left, the clock,
/// the kill feed and the mini-map stay.
/// </summary>
public static class WatchView
{
    public const string ButtonName = "Watch button";

    /// <summary>The match screen's parts that belong to the player's own fighter.</summary>
    public static readonly string[] OwnParts = { "Fighter controls", "Kills", "Travel buttons", "Settings button" };

    /// <summary>An eye: the almond of its lids and the pupil.</summary>
    private static readonly Sprite Eye = new Sprite("eye")
        .Ellipse(0.5f, 0.5f, 0.46f, 0.28f, Color.White)
        .Circle(0.5f, 0.5f, 0.17f, UiArt.Ink)
        .Circle(0.5f, 0.5f, 0.07f, Color.White);

    // under the clock and a little left of it, clear of the kill feed and of the mini-map with its key, above the
    // ground where the fighters stand
    private static readonly Vector2 BarSize = new(1220f, 130f);
    private static readonly Vector2 BarPosition = new(-30f, -205f);
    private static readonly Vector2 KeyButtonSize = new(265f, 104f);

    public static MatchWatcher Build(Transform canvas, GameManager manager)
    {
        var watcher = manager.GameObject.AddComponent<MatchWatcher>();
        watcher.Manager = manager;

        var results = manager.GameOverWindow!.Transform.GetChild(0);
        var watch = Windows.Button(results, ButtonName, "SPECTATE", Windows.Bottom, new Vector2(0f, 110f), new Vector2(360f, 124f), ButtonStyle.Secondary, Eye, ResultsWindow.ButtonFont);
        watch.OnClick.Add(nameof(MatchWatcher.Watch), watcher.Watch);
        watcher.WatchButton = watch.GameObject;

        var parts = new List<GameObject>();
        for (var i = 0; i < canvas.ChildCount; i++)
            if (Array.IndexOf(OwnParts, canvas.GetChild(i).GameObject.Name) >= 0)
                parts.Add(canvas.GetChild(i).GameObject);
        watcher.HiddenWhileWatching = parts.ToArray();

        var bar = UiFactory.Panel(canvas, "Watch bar", Windows.Top, BarPosition, BarSize, UiArt.Ink.WithAlpha(0.82f), 32f);
        bar.RaycastTarget = false;
        UiFactory.Label(bar.Transform, "Watching", "WATCHING", Windows.Left, new Vector2(200f, 32f), new Vector2(320f, 40f), 28f, UiArt.TextMuted).RaycastTarget = false;
        var flag = UiFactory.Picture(bar.Transform, "Flag", Windows.Left, new Vector2(62f, -18f), new Vector2(66f, 44f), Flags.All[0]);
        flag.RaycastTarget = false;
        watcher.FollowedFlag = flag;
        var name = UiFactory.Label(bar.Transform, "Name", "", Windows.Left, new Vector2(235f, -18f), new Vector2(250f, 60f), 42f, UiArt.TextLight, HorizontalAlignment.Left);
        name.RaycastTarget = false;
        name.Wrap = false;
        watcher.FollowedName = name;

        watcher.PreviousKeys = KeyButton(bar.Transform, "Previous button", "PREVIOUS", -98f, GameAction.MoveLeft, nameof(MatchWatcher.PreviousBot), watcher.PreviousBot);
        watcher.NextKeys = KeyButton(bar.Transform, "Next button", "NEXT", 177f, GameAction.MoveRight, nameof(MatchWatcher.NextBot), watcher.NextBot);
        watcher.ResultsKeys = KeyButton(bar.Transform, "Results button", "RESULTS", 452f, GameAction.Pause, nameof(MatchWatcher.BackToResults), watcher.BackToResults);
        bar.GameObject.SetActive(false);
        watcher.Bar = bar.GameObject;
        return watcher;
    }

    /// <summary>A button of the bar pressed by a click or by the keys of an action, with those keys under its caption.</summary>
    private static Text KeyButton(Transform bar, string name, string caption, float x, GameAction action, string operationName, Action operation)
    {
        var button = Windows.Button(bar, name, "", Windows.Middle, new Vector2(x, 0f), KeyButtonSize, ButtonStyle.Secondary);
        button.OnClick.Add(operationName, operation);
        button.GameObject.AddComponent<ButtonKey>().Action = action;
        var label = UiFactory.Label(button.Transform, "Caption", caption, Windows.Middle, new Vector2(0f, 18f), new Vector2(245f, 46f), 34f, UiArt.TextLight);
        label.RaycastTarget = false;
        label.Wrap = false;
        var keys = UiFactory.Label(button.Transform, "Keys", "", Windows.Middle, new Vector2(0f, -24f), new Vector2(255f, 36f), 22f, UiArt.Accent);
        keys.RaycastTarget = false;
        keys.Wrap = false;
        return keys;
    }
}
