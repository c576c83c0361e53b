using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Leaderboard;

/// <summary>
/// Builds the leaderboard: a scrolling list of the rival rows (rank, avatar, name, flag, kills) and the player's
/// own row pinned below it.
/// </summary>
public static class LeaderboardWindow
{
    public static readonly Vector2 Size = new(1500f, 980f);
    public const float RowStep = 98f;
    public const uint PlayerBacking = 0xFFB22E;

    private static readonly Vector2 RowSize = new(1240f, 86f);

    /// <summary>Rival rows shown at once, the list's distance below the window's top, and the space above its first row.</summary>
    private const int ShownRows = 6;
    private const float ListTop = 190f;
    private const float ListMargin = 10f;

    /// <param name="canvas">The menu's canvas.</param>
    /// <param name="flags">The menu's flag list, searched by name.</param>
    /// <param name="back">The window's back button, for the menu to bind.</param>
    public static Leaderboard_manager Build(Transform canvas, IReadOnlyList<Sprite> flags, out Button back)
    {
        var body = Windows.Dialog(canvas, "Leaderboard window", "LEADERBOARD", Size, out var window).Transform;
        back = UiKit.BackButton(body);
        var board = window.AddComponent<Leaderboard_manager>();
        board.AllFalgSprite = flags;

        var top = Windows.Top;
        UiFactory.Label(body, "Rank header", "#", top, new Vector2(-560f, -160f), new Vector2(80f, 40f), 30f, UiArt.TextMuted);
        UiFactory.Label(body, "Player header", "PLAYER", top, new Vector2(-260f, -160f), new Vector2(300f, 40f), 30f, UiArt.TextMuted, HorizontalAlignment.Left);
        UiFactory.Label(body, "Kills header", "KILLS", top, new Vector2(520f, -160f), new Vector2(200f, 40f), 30f, UiArt.TextMuted);

        // the list shows whole rows at rest: its lower edge falls in the gap after the last row shown, as far below
        // it as the first row is below the upper edge
        var height = 2f * ListMargin + ShownRows * RowStep - (RowStep - RowSize.Y);
        var viewport = UiFactory.Panel(body, "Rivals", top, new Vector2(0f, -ListTop - height / 2f), new Vector2(RowSize.X + 40f, height),
            UiArt.Ink.WithAlpha(0.5f), 28f);
        viewport.GameObject.AddComponent<Mask>();
        var content = UiFactory.Rect(viewport.Transform, "Content", top, Vector2.Zero,
            new Vector2(RowSize.X, LeaderboardRivals.All.Length * RowStep + 2f * ListMargin));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Step = RowStep;
        layout.Top = ListMargin;
        viewport.GameObject.AddComponent<ScrollView>().Content = content;
        foreach (var rival in LeaderboardRivals.All)
            board.AllOtherPlayers.Add(RivalRow(content.Transform, rival, flags));

        board.Player = PlayerRow(body, flags);
        return board;
    }

    private static GameObject RivalRow(Transform content, LeaderboardRivals.Rival rival, IReadOnlyList<Sprite> flags)
    {
        var row = UiFactory.Panel(content, rival.Name, Windows.Top, Vector2.Zero, RowSize, UiArt.PanelLight, 24f);
        row.RaycastTarget = false;
        var t = row.Transform;
        UiFactory.Label(t, "Rank", "", Windows.Left, new Vector2(60f, 0f), new Vector2(100f, 70f), 40f, UiArt.TextLight);
        UiFactory.Picture(t, "Avatar", Windows.Left, new Vector2(170f, 0f), new Vector2(72f, 72f), SkinPortraits.Head(rival.Skin, rival.Backing));
        UiFactory.Label(t, "Name", rival.Name, Windows.Left, new Vector2(420f, 0f), new Vector2(380f, 70f), 40f, UiArt.TextLight, HorizontalAlignment.Left);
        Flag(t, new Vector2(700f, 0f), new Vector2(72f, 48f), FlagNamed(flags, rival.Flag));
        UiFactory.Label(t, "Kills", rival.Kills.ToString(CultureInfo.InvariantCulture), Windows.Right, new Vector2(-120f, 0f), new Vector2(200f, 70f), 40f,
            UiArt.TextLight);
        return row.GameObject;
    }

    private static GameObject PlayerRow(Transform body, IReadOnlyList<Sprite> flags)
    {
        var size = RowSize + new Vector2(40f, 20f);
        var row = UiFactory.Panel(body, "Player", Windows.Bottom, new Vector2(0f, 90f), size, UiArt.AccentDark, 28f);
        var t = row.Transform;
        UiFactory.Panel(t, "Inner", Windows.Middle, Vector2.Zero, size - new Vector2(10f, 10f), UiArt.Panel, 24f).RaycastTarget = false;
        UiFactory.Label(t, "Place", "", Windows.Left, new Vector2(80f, 0f), new Vector2(140f, 80f), 44f, UiArt.Accent);
        UiFactory.Picture(t, "Avatar", Windows.Left, new Vector2(190f, 0f), new Vector2(80f, 80f), SkinPortraits.Head(SkinPortraits.Plain, PlayerBacking));
        UiFactory.Label(t, "Nickname", "", Windows.Left, new Vector2(440f, 0f), new Vector2(380f, 80f), 44f, UiArt.TextLight, HorizontalAlignment.Left);
        Flag(t, new Vector2(720f, 0f), new Vector2(78f, 52f), FlagNamed(flags, "us"));
        UiFactory.Label(t, "Kills", "", Windows.Right, new Vector2(-140f, 0f), new Vector2(200f, 80f), 44f, UiArt.TextLight);
        return row.GameObject;
    }

    /// <summary>A flag's place in a row; a flag the list lacks leaves it empty.</summary>
    private static void Flag(Transform row, Vector2 at, Vector2 size, Sprite? flag)
    {
        var image = UiFactory.Rect(row, "Flag", Windows.Left, at, size).GameObject.AddComponent<Image>();
        image.Sprite = flag;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static Sprite? FlagNamed(IReadOnlyList<Sprite> flags, string name)
    {
        foreach (var flag in flags)
            if (flag.Name == name)
                return flag;
        return null;
    }
}
