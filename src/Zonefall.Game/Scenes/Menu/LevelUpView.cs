using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The level-up reward window (its panel first, the badge first in the panel, the level third in the badge) with the
/// collect button, and the coin burst that plays over it. The reward behaviour sits on the main window, so the reward
/// shows when the main window first does; a replay, which keeps the main window hidden, shows it through the menu
/// controller. Collecting is the only way the window closes, so Enter, Space and the pad's A collect at the first press
/// and Esc and B collect as well.
/// </summary>
public static class LevelUpView
{
    public const int BurstCoins = 16;

    private static readonly Vector2 Size = new(900f, 780f);

    private const int Rays = 12;

    private static readonly Sprite Glow = BuildGlow();

    public static void Build(Transform canvas, Main main)
    {
        var panel = Windows.Dialog(canvas, "Level reward window", "", Size, out var window).Transform;
        var badge = UiFactory.Rect(panel, "Badge", Windows.Middle, new Vector2(0f, 95f), new Vector2(280f, 280f)).Transform;
        var glow = UiFactory.Picture(badge, "Glow", Windows.Middle, Vector2.Zero, new Vector2(400f, 400f), Glow);
        glow.Color = UiArt.Accent;
        var star = UiFactory.Picture(badge, "Star", Windows.Middle, Vector2.Zero, new Vector2(280f, 280f), MenuIcons.Star);
        star.Color = UiArt.Accent;
        UiFactory.Label(badge, "Level", "2", Windows.Middle, new Vector2(0f, -14f), new Vector2(220f, 140f), 112f, UiArt.Ink);

        UiFactory.Label(panel, "Title", "LEVEL UP!", Windows.Top, new Vector2(0f, -75f), new Vector2(Size.X - 80f, 100f), 76f, UiArt.Accent);
        UiFactory.Label(panel, "Message", "Your rank rose. Here is your reward:", Windows.Middle, new Vector2(0f, -100f), new Vector2(Size.X - 80f, 60f), 36f, UiArt.TextMuted);
        UiFactory.Picture(panel, "Coin", Windows.Middle, new Vector2(-80f, -180f), new Vector2(80f, 80f), MenuIcons.Coin);
        UiFactory.Label(panel, "Reward", "+150", Windows.Middle, new Vector2(45f, -180f), new Vector2(200f, 90f), 68f, MenuIcons.CoinGold);
        var collect = Windows.Button(panel, "Collect button", "COLLECT", Windows.Bottom, new Vector2(0f, 95f), new Vector2(500f, 124f), ButtonStyle.Positive);
        collect.PressedByFirstKey = true;
        BackKey.On(collect);
        var cap = KeyCaps.Build(collect.Transform, GameAction.Jump, Windows.Bottom, new Vector2(0f, -12f), new Vector2(130f, 36f));
        cap.KeyboardName = "ENTER";
        cap.GamepadName = "PAD A";

        var burst = UiFactory.Rect(canvas, "Coin burst", Windows.Middle, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        for (var i = 0; i < BurstCoins; i++)
            UiFactory.Picture(burst.Transform, "Coin " + i, Windows.Middle, Vector2.Zero, new Vector2(70f, 70f), MenuIcons.Coin);
        var reward = main.MainWindow!.AddComponent<StartMainWindow>();
        reward.LevelRewardWindow = window;
        reward.ParticleCoin = burst.AddComponent<CoinBurst>();
        collect.OnClick.Add(reward, nameof(StartMainWindow.GetRewardWindow));
        main.levelReward = reward;
        AutoplayPresser.AttachTo(window.Transform, "Collect button");
    }

    /// <summary>Rays of light around the badge.</summary>
    private static Sprite BuildGlow()
    {
        var glow = new Sprite("level glow").Circle(0.5f, 0.5f, 0.3f, Color.White.WithAlpha(0.12f));
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * 2f * MathF.PI / Rays;
            var left = angle - 0.1f;
            var right = angle + 0.1f;
            glow.Polygon(Color.White.WithAlpha(0.12f), centre, centre + 0.5f * new Vector2(MathF.Cos(left), MathF.Sin(left)),
                centre + 0.5f * new Vector2(MathF.Cos(right), MathF.Sin(right)));
        }
        return glow;
    }
}
