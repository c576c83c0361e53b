using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Options;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Hud;

/// <summary>
/// The match's pause button at the top of the screen and the settings window it opens: the game stands still while
/// the window is shown; it resumes the match, opens the options over it, or leaves the match for the menu. The
/// pause keys and losing the window's focus open it too. The button is built with the match screen, the window over
/// everything the match shows but its results.
/// </summary>
public static class MatchSettingsWindow
{
    private static readonly Vector2 Size = new(900f, 760f);

    /// <summary>The pause button at the top of the match screen; <see cref="BuildWindow"/> wires it.</summary>
    public static Button Build(Transform canvas)
    {
        var button = Windows.RoundButton(canvas, "Settings button", MenuIcons.Pause, Windows.Top, new Vector2(-200f, -70f), 90f, UiArt.Ink.WithAlpha(0.75f), UiArt.TextLight);
        KeyCaps.Build(button.Transform, GameAction.Pause, Windows.Left, new Vector2(-46f, 0f), KeyCaps.Small);
        return button;
    }

    public static void BuildWindow(Transform canvas, GameManager manager, Button open)
    {
        var panel = Windows.Dialog(canvas, "Setting window", "PAUSED", Size, out var window).Transform;
        var pause = window.AddComponent<MatchPause>();
        open.OnClick.Add(pause, nameof(MatchPause.Open));
        manager.SettingWindows = window;

        var resume = Windows.Button(panel, "Resume button", "RESUME", Windows.Middle, new Vector2(0f, 110f), new Vector2(560f, 124f), ButtonStyle.Primary, MenuIcons.Play);
        resume.OnClick.Add(manager, nameof(GameManager.Buttons), GameManager.CloseSetting);
        resume.FocusFirst = true;
        var optionsButton = Windows.Button(panel, "Options button", "OPTIONS", Windows.Middle, new Vector2(0f, -40f), new Vector2(560f, 124f), ButtonStyle.Secondary, MenuIcons.Gear);
        var leave = Windows.Button(panel, "Leave button", "LEAVE MATCH", Windows.Middle, new Vector2(0f, -190f), new Vector2(560f, 124f), ButtonStyle.Danger, MenuIcons.Back);
        leave.OnClick.Add(manager, nameof(GameManager.Buttons), GameManager.ToMenu);
        UiFactory.Label(panel, "Hint", "Leaving ends the match without a reward.", Windows.Bottom, new Vector2(0f, 60f), new Vector2(Size.X - 80f, 50f), 32f, UiArt.TextMuted);

        var options = OptionsView.Build(canvas);
        optionsButton.OnClick.Add(options, nameof(SettingsPanel.Open));
        var keys = new GameObject("Pause keys").AddComponent<MatchPauseInput>();
        keys.Pause = pause;
        keys.Manager = manager;
        keys.OptionsWindow = options.GameObject;
    }
}
