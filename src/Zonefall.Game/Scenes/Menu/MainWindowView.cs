/*
 * Builds the main menu as one hidden layer and wires its buttons to methods of the menu
 * controller. Along the way it stores in Main the window, its animation and the labels, pictures
 * and bar that show the player's data, so the texts set here are only starting values. ProfileCard
 * does the same for the card at the top left. main.FPM must be set before Build, and Build must
 * run before LevelUpView.Build, which adds its reward component to main.MainWindow.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The main menu: the profile card (avatar, flag, nickname, level and experience) at the top left, coins, gems and
/// settings at the top right, the section tiles down the left, the fighter in the middle and Play at the bottom right.
/// </summary>
public static class MainWindowView
{
    private static readonly Vector2 TileSize = new(190f, 170f);

    public static void Build(Transform canvas, Main main)
    {
        // The layer starts hidden. The level-up reward relies on this, as its component sits on
        // this window and acts when the window is first shown.
        var window = Windows.Layer(canvas, "Main window", shown: false);
        main.MainWindow = window;
        // The animation is given the window's own transform, so it moves the menu as a whole and
        // not single parts.
        main.MainAnim = Windows.AddWindowAnimation(window, window.Transform);
        var root = window.Transform;

        UiFactory.Picture(root, "Hero", Windows.Middle, new Vector2(-40f, -150f), new Vector2(430f, 480f), MenuHero.Picture);
        ProfileCard(root, main);
        CareerWindowView.BuildButton(root, main);
        main.CoinMain = Windows.Chip(root, "Coins", MenuIcons.Coin, Windows.TopRight, new Vector2(-670f, -80f), new Vector2(360f, 92f), Color.White);
        main.GemsMain = Windows.Chip(root, "Gems", MenuIcons.Gem, Windows.TopRight, new Vector2(-300f, -80f), new Vector2(360f, 92f), Color.White);
        var settings = Windows.RoundButton(root, "Settings button", MenuIcons.Gear, Windows.TopRight, new Vector2(-80f, -80f), 104f, UiArt.PanelLight, UiArt.TextLight);
        settings.OnClick.Add(main, nameof(Main.OpenSetting), true);

        // The four tiles share x = 135 and step down by 190 (220, 30, -160, -350), which leaves 20
        // between tiles 170 high. A new tile has to keep that step or move the others.
        var missions = Windows.Tile(root, "Missions button", MenuIcons.Missions, "MISSIONS", Windows.Left, new Vector2(135f, 220f), TileSize, UiArt.TextLight);
        missions.OnClick.Add(main, nameof(Main.OpenMission), true);
        var rewards = Windows.Tile(root, "Rewards button", MenuIcons.Chest, "REWARDS", Windows.Left, new Vector2(135f, 30f), TileSize, UiArt.Accent);
        rewards.OnClick.Add(main, nameof(Main.OpenRewardChest), true);
        var shop = Windows.Tile(root, "Shop button", MenuIcons.Shop, "SHOP", Windows.Left, new Vector2(135f, -160f), TileSize, UiArt.Positive);
        shop.OnClick.Add(main, nameof(Main.OpenShop));
        var leaders = Windows.Tile(root, "Leaderboard button", MenuIcons.Trophy, "LEADERS", Windows.Left, new Vector2(135f, -350f), TileSize, MenuIcons.CoinGold);
        leaders.OnClick.Add(main, nameof(Main.OpenLeaderboard), true);

        var mode = UiFactory.Panel(root, "Mode", Windows.BottomRight, new Vector2(-310f, 300f), new Vector2(500f, 96f), UiArt.Ink.WithAlpha(0.85f), 30f);
        // The mode panel only informs: it has no button, so it is kept from catching the pointer.
        mode.RaycastTarget = false;
        var person = UiFactory.Picture(mode.Transform, "Icon", Windows.Left, new Vector2(55f, 0f), new Vector2(54f, 54f), HudIcons.Person);
        person.Color = UiArt.Accent;
        UiFactory.Label(mode.Transform, "Caption", "SOLO  ·  30 FIGHTERS", Windows.Middle, new Vector2(35f, 0f), new Vector2(400f, 80f), 36f, UiArt.TextLight);
        // MenuScene attaches its AutoplayPresser by the name "Play button", so renaming the object
        // here means changing it there too.
        var play = Windows.Button(root, "Play button", "PLAY", Windows.BottomRight, new Vector2(-310f, 150f), new Vector2(500f, 176f), ButtonStyle.Primary, MenuIcons.Play, 84f);
        play.OnClick.Add(main, nameof(Main.StartLoading));
        play.FocusFirst = true;

        var fallback = UiFactory.Label(root, "Fallback ads", "Videos by our partner network", Windows.Bottom, new Vector2(0f, 40f), new Vector2(700f, 40f), 26f, UiArt.TextMuted);
        // FPM is dereferenced without a check, so a controller without it fails here. The label is
        // handed over first and then hidden, and the plugin manager keeps the reference through
        // which it can be shown.
        main.FPM!.FallbackAdsTriggerObj = fallback.GameObject;
        fallback.GameObject.SetActive(false);
    }

    private static void ProfileCard(Transform root, Main main)
    {
        var card = UiFactory.Panel(root, "Profile card", Windows.TopLeft, new Vector2(340f, -110f), new Vector2(620f, 180f), UiArt.Ink.WithAlpha(0.85f), 44f);
        // The button sits on the card itself, so the card as a whole opens the settings, the same
        // call as the gear button makes.
        var open = card.GameObject.AddComponent<Button>();
        open.OnClick.Add(main, nameof(Main.OpenSetting), true);
        // A corner radius of 75 on a 150 square makes a circle, and the 136 avatar inside leaves a
        // ring 7 wide in the accent colour.
        var frame = UiFactory.Panel(card.Transform, "Avatar frame", Windows.Left, new Vector2(100f, 0f), new Vector2(150f, 150f), UiArt.Accent, 75f);
        frame.RaycastTarget = false;
        var avatar = UiFactory.Picture(frame.Transform, "Avatar", Windows.Middle, Vector2.Zero, new Vector2(136f, 136f), Avatars.All[0]);
        // Avatars are kept in a list, so this picture is added to it and not assigned as the flag
        // is. The first avatar is only the starting picture, and Avatars.All must not be empty.
        main.AvatarsImage.Add(avatar);

        main.FlagImageMain = UiFactory.Picture(card.Transform, "Flag", Windows.Left, new Vector2(230f, 40f), new Vector2(69f, 46f), Flags.Find("us"));
        main.NicknameMain = UiFactory.Label(card.Transform, "Nickname", "Player", Windows.Left, new Vector2(440f, 40f), new Vector2(330f, 60f), 46f, UiArt.TextLight, HorizontalAlignment.Left);
        var star = UiFactory.Picture(card.Transform, "Level star", Windows.Left, new Vector2(235f, -36f), new Vector2(84f, 84f), MenuIcons.Star);
        star.Color = UiArt.Accent;
        // The number is a child of the star, so it follows the star when that is moved or scaled.
        main.LevelMain = UiFactory.Label(star.Transform, "Level", "1", Windows.Middle, new Vector2(0f, -4f), new Vector2(80f, 60f), 32f, UiArt.Ink);
        main.ExpBar = Windows.Bar(card.Transform, "Experience", Windows.Left, new Vector2(440f, -36f), new Vector2(330f, 36f), UiArt.Positive);
    }
}
