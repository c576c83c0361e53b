using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Settings;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Replays;

/// <summary>
/// The bar over a match played back: "REPLAY" with the speed and the time, the fighter followed, and a button for
/// each control with its key (or the pad's button, once the pad is in use) under its caption. It lies in the match
/// screen's top band, under the clock, between the player's card and the mini-map (over the weapon tiles and the
/// match watcher's bar, which a replay shows as they were), on a canvas of its own drawn over the match; none of it
/// takes the pointer, so the match's own recorded clicks land as they did.
/// </summary>
internal sealed class ReplayBar
{
    public static readonly ReplayControl[] Controls =
    [
        new("PREVIOUS", ReplayAction.Previous, Key.Left, Key.GamepadDpadLeft),
        new("NEXT", ReplayAction.Next, Key.Right, Key.GamepadDpadRight),
        new("PAUSE", ReplayAction.Pause, Key.Space, Key.GamepadA, Key.P),
        new("SLOWER", ReplayAction.Slower, Key.Down, Key.GamepadDpadDown),
        new("FASTER", ReplayAction.Faster, Key.Up, Key.GamepadDpadUp),
        new("+10 S", ReplayAction.Skip, Key.F, Key.GamepadY),
        new("LEAVE", ReplayAction.Leave, Key.Escape, Key.GamepadB, Key.GamepadStart),
    ];

    // under the clock, between the player's card and the mini-map, over the player's weapon tiles
    private static readonly Vector2 BarSize = new(1112f, 150f);
    private static readonly Vector2 BarPosition = new(36f, -195f);
    private const float InfoWidth = 214f;
    private const float ButtonStep = 124f;
    private static readonly Vector2 ButtonSize = new(118f, 112f);

    private readonly RectTransform[] buttons = new RectTransform[Controls.Length];
    private readonly Text[] captions = new Text[Controls.Length];
    private readonly Text[] keys = new Text[Controls.Length];
    private Text? state;
    private Text? name;
    private int shownSpeed = -1;
    private int shownSecond = -1;
    private bool shownPaused;
    private bool shownOver;
    private bool shownPad = true;
    private string shownName = "";

    public static ReplayBar Build()
    {
        var bar = new ReplayBar();
        var canvas = new GameObject("Replay canvas").AddComponent<Canvas>();
        canvas.SortOrder = 100;
        var panel = UiFactory.Panel(canvas.Transform, "Replay bar", Windows.Top, BarPosition, BarSize, UiArt.Ink, 32f);
        panel.RaycastTarget = false;
        var p = panel.Transform;
        bar.state = Label(p, "State", "REPLAY", new Vector2(InfoWidth / 2f + 20f, 32f), new Vector2(InfoWidth, 40f), 26f, UiArt.Accent);
        bar.name = Label(p, "Followed", "", new Vector2(InfoWidth / 2f + 20f, -22f), new Vector2(InfoWidth, 56f), 34f, UiArt.TextLight);
        for (var i = 0; i < Controls.Length; i++)
        {
            var x = 20f + InfoWidth + 8f + ButtonSize.X / 2f + i * ButtonStep;
            var face = UiFactory.Panel(p, Controls[i].Caption + " button", Windows.Left, new Vector2(x, 0f), ButtonSize,
                Controls[i].Action == ReplayAction.Leave ? UiArt.Danger : UiArt.PanelLight, 20f);
            face.RaycastTarget = false;
            bar.buttons[i] = face.RectTransform!;
            bar.captions[i] = Label(face.Transform, "Caption", Controls[i].Caption, new Vector2(ButtonSize.X / 2f, 20f), new Vector2(ButtonSize.X - 6f, 40f), 24f, UiArt.TextLight);
            bar.keys[i] = Label(face.Transform, "Keys", "", new Vector2(ButtonSize.X / 2f, -26f), new Vector2(ButtonSize.X - 4f, 32f), 18f, UiArt.Accent);
        }
        return bar;
    }

    /// <summary>The control whose button lies under a window point, or −1.</summary>
    public int ButtonAt(Vector2 screen)
    {
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i].ContainsScreenPoint(screen))
                return i;
        return -1;
    }

    /// <summary>Shows what changed: the speed or pause, the time, the fighter, and the keys of the device in use.</summary>
    public void Show(ReplayViewer viewer, MatchPlayback playback, bool over, bool pad)
    {
        var second = (int)playback.SecondsPlayed;
        if (viewer.SpeedIndex != shownSpeed || viewer.Paused != shownPaused || over != shownOver || second != shownSecond)
        {
            shownSpeed = viewer.SpeedIndex;
            shownPaused = viewer.Paused;
            shownOver = over;
            shownSecond = second;
            var speed = viewer.Speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";
            state!.Value = "REPLAY  " + (over ? "END" : viewer.Paused ? "PAUSED" : speed) + "  " + Clock(second);
            captions[2].Value = viewer.Paused ? "PLAY" : "PAUSE";
        }
        var followed = viewer.FollowedName();
        if (followed != shownName)
        {
            shownName = followed;
            name!.Value = followed;
        }
        if (pad != shownPad)
        {
            shownPad = pad;
            for (var i = 0; i < Controls.Length; i++)
                keys[i].Value = KeyNames.Of(pad ? Controls[i].PadButton : Controls[i].Key);
        }
    }

    private static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    private static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Engine.Color color)
    {
        var label = UiFactory.Label(parent, name, value, Windows.Left, position, size, fontSize, color);
        label.RaycastTarget = false;
        label.Wrap = false;
        return label;
    }
}
