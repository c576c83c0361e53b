using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Match;

/// <summary>
/// The results window of a round: the title over the player's nickname, the rank in a medal, kills and coins, the
/// video bonus button, and the buttons back to the menu and straight into the next match, with room between them
/// for the match scene's button that watches the match on.
/// </summary>
public static class ResultsWindow
{
    /// <summary>The caption size of the buttons along the bottom, three abreast in the match.</summary>
    public const float ButtonFont = 40f;

    private static readonly Vector2 Size = new(1180f, 820f);

    private static readonly Sprite MedalRing = new Sprite("medal ring")
        .Ring(0.5f, 0.5f, 0.44f, 0.04f, Color.White)
        .Ring(0.5f, 0.5f, 0.39f, 0.012f, Color.White.WithAlpha(0.4f));

    public static void Build(Transform canvas, GameManager manager)
    {
        var panel = Windows.Dialog(canvas, "Game over window", "", Size, out var window).Transform;
        manager.GameOverWindow = window;
        manager.Title = UiFactory.Label(panel, "Title", "", Windows.Top, new Vector2(0f, -90f), new Vector2(Size.X - 80f, 100f), 66f, UiArt.Accent);
        manager.Nickname = UiFactory.Label(panel, "Nickname", "", Windows.Top, new Vector2(0f, -165f), new Vector2(Size.X - 80f, 56f), 42f, UiArt.TextMuted);

        var medal = UiFactory.Panel(panel, "Rank medal", Windows.Middle, new Vector2(-290f, 40f), new Vector2(320f, 320f), UiArt.Ink, 160f);
        medal.RaycastTarget = false;
        var ring = UiFactory.Picture(medal.Transform, "Ring", Windows.Middle, Vector2.Zero, new Vector2(300f, 300f), MedalRing);
        ring.Color = UiArt.Accent;
        UiFactory.Label(medal.Transform, "Caption", "RANK", Windows.Middle, new Vector2(0f, 78f), new Vector2(220f, 50f), 36f, UiArt.TextMuted);
        manager.NumberTop = UiFactory.Label(medal.Transform, "Rank", "#30", Windows.Middle, new Vector2(0f, -14f), new Vector2(260f, 140f), 118f, UiArt.TextLight);

        Row(panel, "Kills row", HudIcons.Skull, UiArt.Danger, new Vector2(0f, 150f));
        manager.CountKillsGameOver = UiFactory.Label(panel, "Kills", "Kills 0", Windows.Middle, new Vector2(270f, 150f), new Vector2(400f, 90f), 58f, UiArt.TextLight, HorizontalAlignment.Left);
        Row(panel, "Coins row", MenuIcons.Coin, Color.White, new Vector2(0f, 30f));
        manager.RewardCoin = UiFactory.Label(panel, "Coins", "0", Windows.Middle, new Vector2(270f, 30f), new Vector2(400f, 100f), 76f, MenuIcons.CoinGold, HorizontalAlignment.Left);

        var video = Windows.Button(panel, "Video reward button", "WATCH  ×2", Windows.Middle, new Vector2(200f, -110f), new Vector2(520f, 110f), ButtonStyle.Positive, MenuIcons.Video);
        video.OnClick.Add(nameof(GameManager.Buttons), manager.Buttons, GameManager.Reward);
        manager.VideoRewardedButton = video.GameObject;

        // one line between the bonus button and the buttons below, however many records it names
        manager.RecordLine = UiFactory.Label(panel, "Record line", "", Windows.Middle, new Vector2(0f, -203f), new Vector2(Size.X - 60f, 50f), 31f, UiArt.Accent);
        manager.RecordLine.Wrap = false;
        manager.RecordLine.GameObject.SetActive(false);

        var menu = Windows.Button(panel, "Main button", "MENU", Windows.Bottom, new Vector2(-390f, 110f), new Vector2(360f, 124f), ButtonStyle.Secondary, MenuIcons.Back, ButtonFont);
        menu.OnClick.Add(nameof(GameManager.Buttons), manager.Buttons, GameManager.ToMenu);
        var replay = Windows.Button(panel, "Replay button", "PLAY AGAIN", Windows.Bottom, new Vector2(390f, 110f), new Vector2(360f, 124f), ButtonStyle.Primary, MenuIcons.Play, ButtonFont);
        replay.OnClick.Add(nameof(GameManager.Buttons), manager.Buttons, GameManager.Replay);
        replay.FocusFirst = true;
        // under the window, clear of its buttons
        SaveProblemBanner.Build(panel, Windows.Bottom, new Vector2(0f, -70f));
    }

    /// <summary>The buttons along the bottom, left to right, as the scene has them.</summary>
    public static readonly string[] BottomRow = { "Main button", "Watch button", "Watch again button", "Replay button" };

    /// <summary>Spreads the bottom row's shown buttons over the window's width, however many the scene gave it and shows now.</summary>
    public static void LayOutButtons(Transform panel)
    {
        var count = 0;
        foreach (var name in BottomRow)
            if (Shown(panel, name) is not null)
                count++;
        if (count == 0)
            return;
        // the buttons keep their drawing and shrink as a whole when four share the row
        var step = (Size.X - 40f) / count;
        var scale = MathF.Min(1f, (step - 24f) / 360f);
        var i = 0;
        foreach (var name in BottomRow)
        {
            if (Shown(panel, name) is not { } rect)
                continue;
            rect.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * MathF.Min(step, 390f), 110f);
            rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
            i++;
        }
    }

    private static RectTransform? Shown(Transform panel, string name) =>
        panel.Find(name)?.GameObject is { ActiveSelf: true } button ? button.GetComponent<RectTransform>() : null;

    private static void Row(Transform panel, string name, Sprite icon, Color color, Vector2 position)
    {
        var picture = UiFactory.Picture(panel, name, Windows.Middle, position, new Vector2(84f, 84f), icon);
        picture.Color = color;
    }
}
