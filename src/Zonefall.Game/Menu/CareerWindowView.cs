/*
 * Creates the Career window's objects at fixed places and hands the parts that change to the
 * CareerWindow component it adds. Build adds that component before it calls the helpers for the
 * totals, plot, weapons and list, because they store their labels, bars and rows into it by index.
 * No match data is read here: the totals and weapon counts start as "0" and the plot's scales as
 * empty text. BuildButton places the way in on the main window, and both the button and the
 * window's back button switch windows through Main.OpenCareer.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Career;
using Zonefall.Game.Match;
using Zonefall.Game.Replays;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Menu;

/// <summary>
/// Builds the Career window: a strip of totals under the title, the plot of rank and kills over the last matches
/// beside the bars of kills by weapon, and the scrolling list of recent matches; or, with no match yet, a notice.
/// </summary>
public static class CareerWindowView
{
    public static readonly Vector2 Size = new(1760f, 1000f);

    /// <summary>
    /// The position in this array is also the index into CareerWindow.Totals, so a caption that is
    /// moved, added or removed changes which value label stands above it. Totals also picks its two
    /// accent tiles by index.
    /// </summary>
    private static readonly string[] TotalCaptions =
        { "MATCHES", "WINS", "TOP 10", "KILLS", "KILLS / MATCH", "BEST RANK", "AVG SURVIVAL", "LONGEST", "ACCURACY" };

    /// <summary>
    /// The first number places the column and the second is its width. WHEN, for example, covers
    /// -810 to -590 and COINS 705 to 815, which stays inside a 1640-wide row reaching from -820 to
    /// 820.
    /// </summary>
    private static readonly TableColumn[] Columns =
    {
        new("WHEN", -700f, 220f, HorizontalAlignment.Left),
        new("RESULT", -460f, 200f, HorizontalAlignment.Left),
        new("KILLS", -290f, 110f, HorizontalAlignment.Center),
        new("SURVIVED", -160f, 150f, HorizontalAlignment.Center),
        new("ACCURACY", -10f, 150f, HorizontalAlignment.Center),
        new("WEAPON", 140f, 150f, HorizontalAlignment.Center),
        new("HOW IT ENDED", 480f, 500f, HorizontalAlignment.Left),
        new("COINS", 760f, 110f, HorizontalAlignment.Center),
    };

    private static readonly Vector2 PlotArea = new(1000f, 170f);
    private const float RowStep = 62f;
    private static readonly Vector2 RowSize = new(1640f, 54f);
    /// <summary>
    /// Four rows at a step of 62 take 248, so 24 units of a fifth row still show at the bottom
    /// edge; the rest is reached by scrolling.
    /// </summary>
    private const float ListHeight = 272f;

    public static void Build(Transform canvas, Main main)
    {
        var body = Windows.Dialog(canvas, "Career window", "CAREER", Size, out var window).Transform;
        var back = UiKit.BackButton(body);
        back.OnClick.Add(nameof(Main.OpenCareer), main.OpenCareer, false);
        back.FocusFirst = true;
        var career = window.AddComponent<CareerWindow>();
        career.Menu = main;
        // Main.OpenCareer shows this object. Left null, it would be skipped there without an
        // error, and opening the career would hide the main window with nothing in its place.
        main.CareerWindow = window;
        var replays = Windows.Button(body, "Replays button", "REPLAYS", Windows.TopRight, new Vector2(-175f, -73f), new Vector2(270f, 78f), ButtonStyle.Secondary,
            ReplayButton.Icon, 32f);
        replays.OnClick.Add(nameof(Main.OpenReplays), main.OpenReplays, true);
        main.ReplaysWindow = ReplayListView.Build(canvas, nameof(Main.OpenReplays), main.OpenReplays);

        career.Empty = EmptyNotice(body);
        // The statistics share one parent, separate from the empty notice, so either can be shown
        // without the other.
        var content = UiFactory.Stretch(body, "Content").GameObject;
        career.Content = content;
        Totals(content.Transform, career);
        Plot(content.Transform, career);
        Weapons(content.Transform, career);
        List(content.Transform, career);
    }

    /// <summary>The button on the main window's profile card that opens the window.</summary>
    public static void BuildButton(Transform mainWindow, Main main)
    {
        var button = Windows.Button(mainWindow, "Career button", "CAREER", Windows.TopLeft, new Vector2(820f, -110f), new Vector2(300f, 104f),
            ButtonStyle.Secondary, MenuIcons.Career, 40f);
        button.OnClick.Add(nameof(Main.OpenCareer), main.OpenCareer, true);
    }

    private static GameObject EmptyNotice(Transform body)
    {
        var empty = UiFactory.Rect(body, "No matches", Windows.Middle, new Vector2(0f, -40f), new Vector2(1200f, 420f)).GameObject;
        var icon = UiFactory.Picture(empty.Transform, "Icon", Windows.Top, new Vector2(0f, -80f), new Vector2(150f, 150f), MenuIcons.Career);
        icon.Color = UiArt.TextMuted;
        UiFactory.Label(empty.Transform, "Title", CareerWindow.NoMatchesTitle, Windows.Middle, new Vector2(0f, -20f), new Vector2(1100f, 80f), 60f, UiArt.TextLight);
        // The text box begins where the title's box ends, at -60 (-20 - 40 and -110 + 50), so a
        // taller title needs this label moved down too.
        var text = UiFactory.Label(empty.Transform, "Text", CareerWindow.NoMatchesText, Windows.Middle, new Vector2(0f, -110f), new Vector2(1000f, 100f), 36f, UiArt.TextMuted);
        text.Wrap = true;
        return empty;
    }

    private static void Totals(Transform content, CareerWindow career)
    {
        const float step = 190f;
        for (var i = 0; i < TotalCaptions.Length; i++)
        {
            // Centres the strip for an even or odd number of tiles. With nine captions the first
            // stands at (0 - 4) × 190 = -760, the fifth at 0 and the last at 760; dividing by 2f
            // keeps the half step that an even number needs.
            var x = (i - (TotalCaptions.Length - 1) / 2f) * step;
            var tile = UiFactory.Panel(content, TotalCaptions[i], Windows.Top, new Vector2(x, -230f), new Vector2(step - 14f, 128f), UiArt.PanelLight, 22f);
            tile.RaycastTarget = false;
            // Indices 1 and 5 are WINS and BEST RANK, the two totals drawn in the accent colour.
            var value = UiFactory.Label(tile.Transform, "Value", "0", Windows.Middle, new Vector2(0f, 16f), new Vector2(step - 24f, 64f), 50f,
                i == 1 || i == 5 ? UiArt.Accent : UiArt.TextLight);
            value.Wrap = false;
            career.Totals[i] = value;
            UiFactory.Label(tile.Transform, "Caption", TotalCaptions[i], Windows.Middle, new Vector2(0f, -38f), new Vector2(step - 20f, 36f), 24f, UiArt.TextMuted);
        }
    }

    private static void Plot(Transform content, CareerWindow career)
    {
        var panel = UiFactory.Panel(content, "Rank and kills", Windows.Top, new Vector2(-310f, -460f), new Vector2(1100f, 290f), UiArt.Ink.WithAlpha(0.55f), 26f);
        panel.RaycastTarget = false;
        var p = panel.Transform;
        // The 50 is typed into the title, so it has to be changed together with
        // CareerWindow.RecentMatches, which sets the number of bars.
        UiFactory.Label(p, "Title", "RANK AND KILLS · LAST 50 MATCHES", Windows.TopLeft, new Vector2(300f, -30f), new Vector2(560f, 40f), 28f, UiArt.TextMuted,
            HorizontalAlignment.Left);
        Legend(p, "Rank legend", "RANK", UiArt.Accent, new Vector2(-250f, -30f));
        Legend(p, "Kills legend", "KILLS", UiArt.Positive, new Vector2(-110f, -30f));

        // the plot's origin is the lower left corner of its area; bars and the line are placed from it
        var area = UiFactory.Rect(p, "Area", Windows.Bottom, new Vector2(0f, 30f + PlotArea.Y / 2f), PlotArea);
        UiFactory.Panel(area.Transform, "Baseline", Windows.Bottom, new Vector2(0f, 0f), new Vector2(PlotArea.X, 3f), UiArt.TextMuted.WithAlpha(0.5f), 0f).RaycastTarget = false;
        UiFactory.Panel(area.Transform, "Top line", Windows.Top, new Vector2(0f, 0f), new Vector2(PlotArea.X, 2f), UiArt.TextMuted.WithAlpha(0.2f), 0f).RaycastTarget = false;
        // A point of no size in the area's lower left corner, so a child anchored at zero takes
        // plain plot coordinates: x from 0 to 1000 and y from 0 to 170.
        var origin = UiFactory.Rect(area.Transform, "Origin", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Each match gets an equal slot, and its bar stands in the middle. For 50 matches a slot
        // is 20 wide, the bars are 12.4 wide, and their centres run from 10 to 990.
        var step = PlotArea.X / CareerWindow.RecentMatches;
        for (var i = 0; i < CareerWindow.RecentMatches; i++)
        {
            var bar = UiFactory.Panel(origin.Transform, "Kills " + i, Vector2.Zero, new Vector2((i + 0.5f) * step, 0f), new Vector2(step * 0.62f, 4f),
                UiArt.Positive.WithAlpha(0.75f), 0f);
            bar.RaycastTarget = false;
            career.KillBars[i] = bar;
        }
        // The line sits on the same object that holds the bars, so both are placed from one
        // origin.
        var line = origin.GameObject.AddComponent<UILine>();
        line.Color = UiArt.Accent;
        line.Thickness = 5f;
        career.RankLine = line;
        career.PlotSize = PlotArea;

        // The rank axis has its best place at the top: "#1" stands level with the area's upper
        // edge at 30 + 170 = 200, and this label near the lower edge takes the other end of the
        // scale.
        career.PlotRankScale = UiFactory.Label(p, "Rank scale", "", Windows.BottomRight, new Vector2(-30f, 34f), new Vector2(60f, 30f), 22f, UiArt.Accent, HorizontalAlignment.Right);
        UiFactory.Label(p, "Best place", "#1", Windows.BottomRight, new Vector2(-30f, 30f + PlotArea.Y), new Vector2(60f, 30f), 22f, UiArt.Accent, HorizontalAlignment.Right);
        career.PlotKillsScale = UiFactory.Label(p, "Kills scale", "", Vector2.Zero, new Vector2(115f, 52f + PlotArea.Y), new Vector2(130f, 30f), 22f, UiArt.Positive, HorizontalAlignment.Left);
    }

    private static void Legend(Transform panel, string name, string caption, Color color, Vector2 at)
    {
        // The caption is a child of the swatch and moves with it. Its centre is 50 past the
        // swatch's right edge and it is 80 wide, so the text starts 10 units after the swatch.
        var swatch = UiFactory.Panel(panel, name, Windows.TopRight, at, new Vector2(28f, 14f), color, 7f);
        swatch.RaycastTarget = false;
        UiFactory.Label(swatch.Transform, "Caption", caption, Windows.Right, new Vector2(50f, 0f), new Vector2(80f, 36f), 24f, UiArt.TextMuted, HorizontalAlignment.Left);
    }

    private static void Weapons(Transform content, CareerWindow career)
    {
        var panel = UiFactory.Panel(content, "Kills by weapon", Windows.Top, new Vector2(560f, -460f), new Vector2(600f, 290f), UiArt.Ink.WithAlpha(0.55f), 26f);
        panel.RaycastTarget = false;
        var p = panel.Transform;
        UiFactory.Label(p, "Title", "KILLS BY WEAPON", Windows.TopLeft, new Vector2(150f, -30f), new Vector2(260f, 40f), 28f, UiArt.TextMuted, HorizontalAlignment.Left);
        for (var i = 0; i < CareerWeapons.Names.Length; i++)
        {
            // Rows go down from -78 in steps of 36. Six fit the 290-high panel, the sixth at -258;
            // a seventh at -294 would have its centre below the edge.
            var y = -78f - i * 36f;
            UiFactory.Label(p, CareerWeapons.Names[i], CareerWeapons.Names[i], Windows.TopLeft, new Vector2(85f, y), new Vector2(130f, 34f), 26f, UiArt.TextLight,
                HorizontalAlignment.Left);
            var bar = Windows.Bar(p, CareerWeapons.Names[i] + " bar", Windows.TopLeft, new Vector2(345f, y), new Vector2(330f, 24f), UiArt.Accent);
            // WeaponBars and WeaponCounts follow the order of CareerWeapons.Names, so whatever
            // fills them must use the same index.
            career.WeaponBars[i] = bar;
            career.WeaponCounts[i] = UiFactory.Label(p, CareerWeapons.Names[i] + " kills", "0", Windows.TopRight, new Vector2(-50f, y), new Vector2(70f, 34f), 26f,
                UiArt.TextLight, HorizontalAlignment.Right);
        }
    }

    private static void List(Transform content, CareerWindow career)
    {
        // A row is built in advance for each of the RecentMatches, and the window keeps the rows
        // and cells to fill later.
        var table = TableView.Build(content, "Recent matches", "Match", Columns, -630f, CareerWindow.RecentMatches, RowSize, RowStep, ListHeight, accentColumn: 1);
        career.Rows = table.Rows;
        career.Cells = table.Cells;
    }
}
