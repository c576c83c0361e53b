using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu.Progression;

/// <summary>
/// Builds the daily reward calendar: seven day cells with their rewards (the seventh, a skin, larger), today's cell
/// lit with a glow and a "TODAY" ribbon, collected ones greyed and ticked, and the collect button. The window's
/// first child is the panel holding exactly the seven cells, in day order.
/// </summary>
public static class CalendarWindow
{
    public static readonly Vector2 Size = new(1700f, 800f);
    public static readonly Color WaitingCell = Color.FromHex(0xC9D1F2);

    private static readonly Vector2 CellSize = new(195f, 300f);
    private static readonly Vector2 LastCellSize = new(330f, 300f);
    private const float Gap = 18f;

    public static void Build(Transform canvas, DayliReward reward)
    {
        var root = WindowFrame.Dim(canvas, "DailyRewardWindow");
        var days = WindowFrame.PanelOf(root.Transform, "Days", Size).Transform;
        var left = -(6f * CellSize.X + LastCellSize.X + 6f * Gap) / 2f;
        for (var day = 0; day < DayliReward.CalendarDays; day++)
        {
            var size = day == DayliReward.CalendarDays - 1 ? LastCellSize : CellSize;
            Cell(days, day, new Vector2(left + size.X / 2f, 90f), size);
            left += size.X + Gap;
        }

        var frame = UiFactory.Rect(root.Transform, "Frame", UiKit.Middle, Vector2.Zero, Size).Transform;
        WindowFrame.Header(frame, "DAILY REWARDS", RewardIcons.Star, Size.X);
        UiFactory.Label(frame, "Hint", "Come back every day for a bigger prize. Miss a day and the calendar starts over!", UiKit.Middle,
            new Vector2(0f, -125f), new Vector2(1500f, 60f), 36f, UiArt.TextMuted);
        var collect = UiKit.Button(frame, "Collect", "COLLECT", UiKit.Middle, new Vector2(0f, -260f), new Vector2(440f, 120f), UiArt.Positive, UiArt.Ink, 54f);
        collect.OnClick.Add(reward, nameof(DayliReward.GetReward));
        reward.Particles[0] = UiBurst.Build(frame, "Collect burst", RewardIcons.PlainStar, UiArt.Accent);
        reward.Particles[0]!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -260f);

        WindowMotion.Add(root);
        root.SetActive(false);
        reward.RewardWindow = root;
    }

    /// <summary>
    /// The attention effect for the menu's main window: slowly turning golden rays, hidden while the calendar is
    /// open. Place it behind the button that leads to the rewards.
    /// </summary>
    public static GameObject BuildButtonEffect(Transform parent, Vector2 anchor, Vector2 position, DayliReward reward, float size = 320f)
    {
        var rays = UiFactory.Picture(parent, "Reward sparkle", anchor, position, new Vector2(size, size), RewardIcons.BrightRays);
        rays.Color = Color.FromHex(0xFFE27A);
        rays.GameObject.AddComponent<Spinner>().DegreesPerSecond = 30f;
        reward.ButtonEffect = rays.GameObject;
        return rays.GameObject;
    }

    /// <summary>A day's cell: 0 the day, 1 the reward's picture, 2 its amount, 3 and 4 today's glow and ribbon, 5 the tick.</summary>
    private static void Cell(Transform days, int day, Vector2 at, Vector2 size)
    {
        var cell = UiFactory.Panel(days, "Day " + (day + 1), UiKit.Middle, at, size, WaitingCell, 26f).Transform;
        UiFactory.Label(cell, "Day", "DAY " + (day + 1), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(size.X, 50f), 34f, UiArt.Ink);
        var (picture, amount) = RewardOf(day);
        var pictureSize = day == DayliReward.CalendarDays - 1 ? new Vector2(110f, 200f) : new Vector2(140f, 120f);
        UiFactory.Picture(cell, "Reward", UiKit.Middle, new Vector2(0f, 5f), pictureSize, picture);
        UiFactory.Label(cell, "Amount", amount, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(size.X, 50f), 36f, UiArt.Ink);

        var glow = UiFactory.Rect(cell, "Glow", UiKit.Middle, Vector2.Zero, size + new Vector2(16f, 16f)).GameObject.AddComponent<Image>();
        glow.Sprite = Outline(size + new Vector2(16f, 16f));
        glow.Color = UiArt.Accent;
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        var ribbon = UiFactory.Panel(cell, "Today", new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(150f, 44f), UiArt.Accent, 22f);
        UiFactory.Label(ribbon.Transform, "Label", "TODAY", UiKit.Middle, Vector2.Zero, new Vector2(150f, 44f), 28f, UiArt.Ink);
        ribbon.GameObject.SetActive(false);
        var tick = UiFactory.Picture(cell, "Collected", new Vector2(1f, 0f), new Vector2(-36f, 36f), new Vector2(64f, 64f), RewardIcons.Check);
        tick.GameObject.SetActive(false);
    }

    private static (Sprite Picture, string Amount) RewardOf(int day) => day switch
    {
        0 => (ChestArt.ClosedOf(0), "×1"),
        1 => (ChestArt.ClosedOf(0), "×2"),
        2 => (RewardIcons.Coin, "350"),
        3 => (ChestArt.ClosedOf(2), "×1"),
        4 => (RewardIcons.Diamond, "10"),
        5 => (ChestArt.ClosedOf(4), "×1"),
        _ => (SkinPortraits.Figure(DayliReward.SkinOfLastDay), SkinArt.All[DayliReward.SkinOfLastDay].Name + " skin"),
    };

    private static Sprite Outline(Vector2 size)
    {
        var aspect = size.X / size.Y;
        var thickness = 8f / size.Y;
        return new Sprite("day glow", aspect).Outline(0f, 0f, aspect, 1f, thickness, Color.White, 34f / size.Y);
    }
}
