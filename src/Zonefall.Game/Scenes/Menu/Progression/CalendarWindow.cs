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
/// first child is its panel, whose first seven children are the day cells in day order.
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
        var panel = Windows.Dialog(canvas, "Daily reward window", "DAILY REWARDS", Size, out var window).Transform;
        var left = -(6f * CellSize.X + LastCellSize.X + 6f * Gap) / 2f;
        for (var day = 0; day < DayliReward.CalendarDays; day++)
        {
            var size = day == DayliReward.CalendarDays - 1 ? LastCellSize : CellSize;
            Cell(panel, day, new Vector2(left + size.X / 2f, 90f), size);
            left += size.X + Gap;
        }
        // the title comes after the cells, which the calendar counts from the panel's first child
        panel.Find("Title band")?.SetAsLastSibling();

        UiFactory.Label(panel, "Hint", "Come back every day for a bigger prize. Miss a day and the calendar starts over!", Windows.Middle,
            new Vector2(0f, -125f), new Vector2(1500f, 60f), 36f, UiArt.TextMuted);
        var collect = Windows.Button(panel, "Collect button", "COLLECT", Windows.Middle, new Vector2(0f, -260f), new Vector2(480f, 124f), ButtonStyle.Positive);
        collect.OnClick.Add(reward, nameof(DayliReward.GetReward));
        reward.Particles[0] = UiKit.Burst(panel, "Collect burst", MenuIcons.Star, UiKit.StarGold);
        reward.Particles[0]!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -260f);
        reward.RewardWindow = window;
        for (var day = 0; day < DayliReward.CalendarDays; day++)
        {
            var (picture, amount) = RewardOf(day);
            reward.DayPictures[day] = picture;
            reward.DayAmounts[day] = amount;
        }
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
    private static void Cell(Transform panel, int day, Vector2 at, Vector2 size)
    {
        var cell = UiFactory.Panel(panel, "Day " + (day + 1), Windows.Middle, at, size, WaitingCell, 26f).Transform;
        UiFactory.Label(cell, "Day", "DAY " + (day + 1), Windows.Top, new Vector2(0f, -36f), new Vector2(size.X, 50f), 34f, UiArt.Ink);
        var (picture, amount) = RewardOf(day);
        var pictureSize = day == DayliReward.CalendarDays - 1 ? new Vector2(110f, 200f) : new Vector2(140f, 120f);
        UiFactory.Picture(cell, "Reward", Windows.Middle, new Vector2(0f, 5f), pictureSize, picture);
        UiFactory.Label(cell, "Amount", amount, Windows.Bottom, new Vector2(0f, 40f), new Vector2(size.X, 50f), 36f, UiArt.Ink);

        var glow = UiFactory.Rect(cell, "Glow", Windows.Middle, Vector2.Zero, size + new Vector2(16f, 16f)).GameObject.AddComponent<Image>();
        glow.Sprite = Outline(size + new Vector2(16f, 16f));
        glow.Color = UiArt.Accent;
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        var ribbon = UiFactory.Panel(cell, "Today", Windows.Top, new Vector2(0f, 6f), new Vector2(150f, 44f), UiArt.Accent, 22f);
        UiFactory.Label(ribbon.Transform, "Label", "TODAY", Windows.Middle, Vector2.Zero, new Vector2(150f, 44f), 28f, UiArt.Ink);
        ribbon.GameObject.SetActive(false);
        var tick = UiFactory.Picture(cell, "Collected", Windows.BottomRight, new Vector2(-36f, 36f), new Vector2(64f, 64f), RewardIcons.Check);
        tick.GameObject.SetActive(false);
    }

    private static (Sprite Picture, string Amount) RewardOf(int day) => day switch
    {
        0 => (ChestArt.ClosedOf(0), "×1"),
        1 => (ChestArt.ClosedOf(0), "×2"),
        2 => (MenuIcons.Coin, "350"),
        3 => (ChestArt.ClosedOf(2), "×1"),
        4 => (MenuIcons.Gem, "10"),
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
