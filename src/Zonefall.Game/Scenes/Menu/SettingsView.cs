/*
 * Lays out the settings dialog and binds its buttons to the menu controller. A
 * Setting_Main_Manager on the window receives the controller, the flag image and the nickname
 * text, while the avatar image goes to the controller's own list. Both the close and the back
 * button call OpenSetting(false), and the options button opens a panel built here as well.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Options;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The settings window: the player's avatar, flag and nickname, the way to the profile editor, the options window
/// (sound, display, controls) over it, and back.
/// </summary>
public static class SettingsView
{
    private static readonly Vector2 Size = new(1000f, 820f);

    public static void Build(Transform canvas, Main main)
    {
        var panel = Windows.Dialog(canvas, "Setting window", "SETTINGS", Size, out var window).Transform;
        main.SettingWindow = window;
        var filler = window.AddComponent<Setting_Main_Manager>();
        filler.mainManager = main;
        var close = Windows.RoundButton(panel, "Close button", MenuIcons.Close, Windows.TopRight, new Vector2(-82f, -73f), 78f, UiArt.Danger, UiArt.TextLight);
        close.OnClick.Add(main, nameof(Main.OpenSetting), false);
        BackKey.On(close);

        var row = UiFactory.Panel(panel, "Profile", Windows.Middle, new Vector2(0f, 150f), new Vector2(860f, 190f), UiArt.Ink, 36f);
        row.RaycastTarget = false;
        // A radius of 75 on a 150 square makes a full circle; the 136 avatar inside leaves a 7
        // wide accent ring.
        var frame = UiFactory.Panel(row.Transform, "Avatar frame", Windows.Left, new Vector2(105f, 0f), new Vector2(150f, 150f), UiArt.Accent, 75f);
        frame.RaycastTarget = false;
        // Added to a list, not assigned, because the controller keeps avatar images from several
        // windows; each call to Build adds another entry.
        main.AvatarsImage.Add(UiFactory.Picture(frame.Transform, "Avatar", Windows.Middle, Vector2.Zero, new Vector2(136f, 136f), Avatars.All[0]));
        filler.FlagImage = UiFactory.Picture(row.Transform, "Flag", Windows.Left, new Vector2(255f, 0f), new Vector2(90f, 60f), Flags.Find("us"));
        // Centred at 560 and 480 wide, the name runs from 320 to 800, between the flag's end at
        // 300 and the row's end at 860.
        filler.NickName = UiFactory.Label(row.Transform, "Nickname", "Player", Windows.Left, new Vector2(560f, 0f), new Vector2(480f, 80f), 52f, UiArt.TextLight, HorizontalAlignment.Left);

        var edit = Windows.Button(panel, "Edit profile button", "EDIT PROFILE", Windows.Middle, new Vector2(0f, -25f), new Vector2(580f, 124f), ButtonStyle.Primary, MenuIcons.Pencil);
        edit.OnClick.Add(main, nameof(Main.OpenEditorCharaters), "setting_screen");
        // At height 124 it reaches from -103 to -227, leaving 16 below the edit button and 18
        // above the back button; moving or resizing one means checking the others.
        var options = Windows.Button(panel, "Options button", "OPTIONS", Windows.Middle, new Vector2(0f, -165f), new Vector2(580f, 124f), ButtonStyle.Secondary, MenuIcons.Gear);
        var back = Windows.Button(panel, "Back button", "BACK", Windows.Middle, new Vector2(0f, -300f), new Vector2(580f, 110f), ButtonStyle.Secondary, MenuIcons.Back);
        back.OnClick.Add(main, nameof(Main.OpenSetting), false);
        // Built last, after the settings dialog, so the options window comes later on the canvas
        // and is drawn over it.
        options.OnClick.Add(OptionsView.Build(canvas), nameof(SettingsPanel.Open));
    }
}
