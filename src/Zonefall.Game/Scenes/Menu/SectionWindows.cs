/*
 * Makes one dialog per menu section through a shared helper and stores each in the matching field
 * of the menu controller. A section's dialog holds only a large muted icon and a back button,
 * which calls the controller to leave.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The windows of the menu's sections — shop, leaderboard, missions and chests — each with its title and the way
/// back to the main window; their contents belong to the sections themselves.
/// </summary>
public static class SectionWindows
{
    private static readonly Vector2 Size = new(1600f, 900f);

    public static void Build(Transform canvas, Main main)
    {
        main.ShopWindow = Section(canvas, "Shop window", "SHOP", MenuIcons.Shop, main, nameof(Main.CloseShop), null);
        main.LeaderboardWindow = Section(canvas, "Leaderboard window", "LEADERBOARD", MenuIcons.Trophy, main, nameof(Main.OpenLeaderboard), false);
        main.MissionWindow = Section(canvas, "Mission window", "MISSIONS", MenuIcons.Missions, main, nameof(Main.OpenMission), false);
        main.RewardWindow = Section(canvas, "Reward window", "REWARDS", MenuIcons.Chest, main, nameof(Main.OpenRewardChest), false);
    }

    /// <summary>
    /// Returns the outer window object from the dialog, while the icon and button go on its inner
    /// panel. The back method is bound by name, so the argument must suit its signature.
    /// </summary>
    private static GameObject Section(Transform canvas, string name, string title, Sprite icon, Main main, string back, bool? argument)
    {
        var panel = Windows.Dialog(canvas, name, title, Size, out var window).Transform;
        var mark = UiFactory.Picture(panel, "Mark", Windows.Middle, new Vector2(0f, 10f), new Vector2(360f, 360f), icon);
        mark.Color = UiArt.PanelLight;
        var button = Windows.RoundButton(panel, "Back button", MenuIcons.Back, Windows.TopLeft, new Vector2(82f, -73f), 78f, UiArt.PanelLight, UiArt.TextLight);
        // Null means the method takes no argument, as with CloseShop; false is a real value that
        // gets passed on, as in OpenMission(false). Testing for a bool keeps the two apart.
        if (argument is bool value)
            button.OnClick.Add(main, back, value);
        else
            button.OnClick.Add(main, back);
        return window;
    }
}
