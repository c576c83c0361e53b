using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Hud;

/// <summary>
/// The match's pause button at the top of the screen and the settings window it opens: the game stands still while
/// the window is shown; it resumes the match or leaves it for the menu.
/// </summary>
public static class MatchSettingsWindow
{
    private static readonly Vector2 Size = new(900f, 620f);

    public static void Build(Transform canvas, GameManager manager)
    {
        var open = Windows.RoundButton(canvas, "Settings button", MenuIcons.Pause, Windows.Top, new Vector2(-200f, -70f), 90f, UiArt.Ink.WithAlpha(0.75f), UiArt.TextLight);
        var panel = Windows.Dialog(canvas, "Setting window", "PAUSED", Size, out var window).Transform;
        var pause = window.AddComponent<MatchPause>();
        open.OnClick.Add(pause, nameof(MatchPause.Open));
        manager.SettingWindows = window;

        var resume = Windows.Button(panel, "Resume button", "RESUME", Windows.Middle, new Vector2(0f, 40f), new Vector2(560f, 124f), ButtonStyle.Primary, MenuIcons.Play);
        resume.OnClick.Add(manager, nameof(GameManager.Buttons), GameManager.CloseSetting);
        var leave = Windows.Button(panel, "Leave button", "LEAVE MATCH", Windows.Middle, new Vector2(0f, -120f), new Vector2(560f, 124f), ButtonStyle.Danger, MenuIcons.Back);
        leave.OnClick.Add(manager, nameof(GameManager.Buttons), GameManager.ToMenu);
        UiFactory.Label(panel, "Hint", "Leaving ends the match without a reward.", Windows.Bottom, new Vector2(0f, 60f), new Vector2(Size.X - 80f, 50f), 32f, UiArt.TextMuted);
    }
}
