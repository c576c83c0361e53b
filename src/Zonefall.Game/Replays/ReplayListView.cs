using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Replays;

/// <summary>
/// Builds the Replays window: a back button, the column captions and the scrolling list of the kept replays with a
/// WATCH button on each playable row (the arrows or the d-pad move between them, Enter or A watches); or, with
/// none kept yet, a notice.
/// </summary>
public static class ReplayListView
{
    public static readonly Vector2 Size = new(1500f, 940f);

    private static readonly TableColumn[] Columns =
    {
        new("WHEN", -560f, 220f, HorizontalAlignment.Left),
        new("MATCH", -370f, 150f, HorizontalAlignment.Left),
        new("LENGTH", -230f, 120f, HorizontalAlignment.Center),
        new("RESULT", 160f, 640f, HorizontalAlignment.Left),
    };

    /// <summary>The keys of the list, on the keyboard and on the pad (a click on a row's button watches it too).</summary>
    public const string Keys = "UP / DOWN or D-PAD: choose     ENTER or PAD A: watch     ESC or PAD B: back";

    private const float RowStep = 74f;
    private static readonly Vector2 RowSize = new(1380f, 66f);
    private const float ListHeight = 640f;

    /// <summary>Builds the hidden window; <paramref name="open"/> opens (true) and closes (false) it.</summary>
    public static GameObject Build(Transform canvas, string openName, Action<bool> open)
    {
        var body = Windows.Dialog(canvas, "Replays window", "REPLAYS", Size, out var window).Transform;
        var back = UiKit.BackButton(body);
        back.OnClick.Add(openName, open, false);
        var list = window.AddComponent<ReplayList>();

        var empty = UiFactory.Rect(body, "No replays", Windows.Middle, new Vector2(0f, -40f), new Vector2(1200f, 420f)).GameObject;
        var icon = UiFactory.Picture(empty.Transform, "Icon", Windows.Top, new Vector2(0f, -80f), new Vector2(150f, 150f), ReplayButton.Icon);
        icon.Color = UiArt.TextMuted;
        UiFactory.Label(empty.Transform, "Title", ReplayList.NoReplaysTitle, Windows.Middle, new Vector2(0f, -20f), new Vector2(1100f, 80f), 60f, UiArt.TextLight);
        var text = UiFactory.Label(empty.Transform, "Text", ReplayList.NoReplaysText, Windows.Middle, new Vector2(0f, -110f), new Vector2(1000f, 100f), 36f, UiArt.TextMuted);
        text.Wrap = true;
        list.Empty = empty;

        var content = UiFactory.Stretch(body, "Content").GameObject;
        list.Content = content;
        var table = TableView.Build(content.Transform, "Kept replays", "Replay", Columns, -170f, ReplayShelf.Kept, RowSize, RowStep, ListHeight, accentColumn: 3);
        list.Rows = table.Rows;
        list.Cells = table.Cells;
        for (var row = 0; row < ReplayShelf.Kept; row++)
        {
            var backing = table.Rows[row].Transform;
            var watch = Windows.Button(backing, "Watch button", "WATCH", Windows.Right, new Vector2(-110f, 0f), new Vector2(190f, 58f), ButtonStyle.Primary,
                MenuIcons.Play, 28f);
            watch.OnClick.Add(nameof(ReplayList.Watch), list.Watch, row);
            if (row == 0)
                watch.FocusFirst = true;
            list.WatchButtons[row] = watch;
        }
        UiFactory.Label(content.Transform, "Keys", Keys, Windows.Bottom, new Vector2(0f, 60f), new Vector2(RowSize.X, 40f), 26f, UiArt.TextMuted).Wrap = false;
        window.SetActive(false);
        return window;
    }
}
