/*
 * Builds the logo and, in a hidden layer, the loading screen with its LoadingManager.
 * Main.StartLogo shows that layer once the logo has had its time, and the manager then fills the
 * bar and either opens the menu or shows the no-network panel. The manager is returned so that the
 * caller can go on setting it up.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Menu.Loading;

/// <summary>
/// The screens of the app's start: the logo, and the loading screen with its bar and the no-network panel inside
/// the connectivity window.
/// </summary>
public static class StartScreens
{
    /// <summary>
    /// The progress strip and its bar take their widths from this size, but not their heights. The
    /// strip reaches down to -235 - 85 = -320 and the panel to -330, so a panel more than 20 units
    /// lower in height would uncover it.
    /// </summary>
    private static readonly Vector2 NoNetworkSize = new(1000f, 660f);

    public static LoadingManager Build(Transform canvas, Main main)
    {
        var logo = UiFactory.Cover(canvas, "Start logo", UiArt.Ink).GameObject;
        main.StartLogoWindow = logo;
        Logo(logo.Transform, 0f, 1f);
        UiFactory.Label(logo.Transform, "Tagline", "LAND  ·  LOOT  ·  SURVIVE", Windows.Middle, new Vector2(0f, -250f), new Vector2(1200f, 60f), 44f, UiArt.Accent);

        var gate = Windows.Layer(canvas, "Check internet window", shown: false);
        main.CheckInternetWindow = gate;
        var screen = UiFactory.Cover(gate.Transform, "Loading window", Color.White);
        screen.Sprite = MenuBackdrop.Picture;
        var shade = UiFactory.Cover(screen.Transform, "Shade", UiArt.Ink.WithAlpha(0.55f));
        shade.RaycastTarget = false;
        Logo(screen.Transform, 120f, 0.8f);
        // the strip lies wholly within the no-network panel, which hides it when it shows
        var strip = UiFactory.Panel(screen.Transform, "Progress", Windows.Middle, new Vector2(0f, -235f), new Vector2(NoNetworkSize.X - 40f, 170f),
            UiArt.Ink.WithAlpha(0.85f), 40f);
        strip.RaycastTarget = false;
        UiFactory.Label(strip.Transform, "Caption", "LOADING", Windows.Middle, new Vector2(0f, 38f), new Vector2(800f, 60f), 40f, UiArt.TextLight);
        var bar = Windows.Bar(strip.Transform, "Load bar", Windows.Middle, new Vector2(0f, -26f), new Vector2(NoNetworkSize.X - 140f, 50f), UiArt.Accent);

        // The manager lives on the loading screen itself, so its progress does not run until the
        // layer is shown, and hiding the screen stops its sequences.
        var loading = screen.GameObject.AddComponent<LoadingManager>();
        // Main and the manager both hold the logo: Main hides it on later visits and replays, the
        // manager when the first loading ends.
        loading.StartLogo = logo;
        loading.LoadingWindow = screen.GameObject;
        loading.LoadBarImage = bar;
        loading.NoNetwork = NoNetwork(screen.Transform, loading);
        return loading;
    }

    /// <summary>The emblem over the game's name.</summary>
    private static void Logo(Transform parent, float y, float scale)
    {
        // Offsets and sizes shrink together around y. With y 120 and scale 0.8 the emblem is 240
        // wide and centred at 240, and the name is centred at 48.
        UiFactory.Picture(parent, "Emblem", Windows.Middle, new Vector2(0f, y + 150f * scale), new Vector2(300f, 300f) * scale, MenuIcons.Emblem);
        var title = UiFactory.Label(parent, "Name", "ZONEFALL", Windows.Middle, new Vector2(0f, y - 90f * scale), new Vector2(1400f, 190f) * scale, 170f * scale, UiArt.TextLight);
        title.RaycastTarget = false;
    }

    private static GameObject NoNetwork(Transform parent, LoadingManager loading)
    {
        var panel = Windows.Dialog(parent, "No network", "NO CONNECTION", NoNetworkSize, out var window).Transform;
        var icon = UiFactory.Picture(panel, "Icon", Windows.Middle, new Vector2(0f, 90f), new Vector2(190f, 190f), MenuIcons.NoNetwork);
        icon.Color = UiArt.TextLight;
        var message = UiFactory.Label(panel, "Message", "Zonefall needs a network connection to start. Check your connection, then restart.",
            Windows.Middle, new Vector2(0f, -70f), new Vector2(820f, 120f), 38f, UiArt.TextMuted);
        message.Wrap = true;
        var restart = Windows.Button(panel, "Restart button", "RESTART", Windows.Bottom, new Vector2(0f, 95f), new Vector2(500f, 124f), ButtonStyle.Primary);
        restart.OnClick.Add(nameof(LoadingManager.RestartButton), loading.RestartButton);
        // The whole window is returned, since LoadingManager switches it on as one. It is a child
        // of the loading screen, so it also goes when the network returns and the menu opens.
        return window;
    }
}
