/*
 * Checks how the leaderboard ranks the rivals and fits the player in by kill count. Activating the
 * window does the ranking, so kills and nickname are set after MenuFixture has loaded the profile
 * and before the window is shown. The helpers then read the result from the rows' order and their
 * text children.
 */
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Leaderboard;

namespace Zonefall.Game.Tests.Progression;

public class LeaderboardTests
{
    [Fact]
    public void WithNoKillsThePlayerIsPlace810AndTheRivalsAreRankedByKills()
    {
        using var menu = Open(kills: 0);
        Assert.Equal("810", Text(menu.Leaderboard.Player!, 1));
        var shown = Shown(menu);
        Assert.Equal(LeaderboardRivals.All.Length, shown.Count);
        // Comparing both name lists sorted shows that no rival was lost or doubled, whatever the
        // order on screen.
        Assert.Equal(LeaderboardRivals.All.Select(r => r.Name).Order(), shown.Select(r => Text(r, 2)).Order());
        // The rows must already be in the order that sorting them by kills would give.
        Assert.Equal(shown.Select(Leaderboard_manager.KillsOf).OrderDescending(), shown.Select(Leaderboard_manager.KillsOf));
        Assert.Equal(Enumerable.Range(1, shown.Count).Select(i => i.ToString()), shown.Select(r => Text(r, 0)));
    }

    [Fact]
    public void ATieGoesToThePlayerInTheHighestRowWithThatCount()
    {
        using var menu = new MenuFixture();
        var rows = menu.Leaderboard.AllOtherPlayers;
        // Two rivals share 500 kills, so a row with that count is left below the one the player
        // takes.
        SetKills(rows[3], 500);
        SetKills(rows[10], 500);
        GlobalData.Nickname = "Zonie";
        GlobalData.LeadboardKills = 500;
        menu.Leaderboard.GameObject.SetActive(true);

        var shown = Shown(menu);
        var first500 = shown.FindIndex(r => Leaderboard_manager.KillsOf(r) == 500);
        Assert.Equal("Zonie", Text(shown[first500], 2));
        Assert.NotEqual("Zonie", Text(shown[first500 + 1], 2));
        Assert.Equal(500, Leaderboard_manager.KillsOf(shown[first500 + 1]));
        // The index counts from 0 and places from 1, so index 4 must read "5".
        Assert.Equal((first500 + 1).ToString(), Text(menu.Leaderboard.Player!, 1));
    }

    [Fact]
    public void BeatingEveryRivalTakesTheTopRow()
    {
        // 900 kills are more than any rival has here, so the player's name, count, avatar and flag
        // must all appear in the first row.
        using var menu = Open(kills: 900);
        var top = Shown(menu)[0];
        Assert.Equal(("Player", "900"), (Text(top, 2), Text(top, 4)));
        Assert.Equal("1", Text(menu.Leaderboard.Player!, 1));
        Assert.Same(menu.Leaderboard.Player!.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Sprite, top.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("us", top.Transform.GetChild(3).GameObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void BelowEveryRivalPastEightHundredKillsThePlaceStaysUnderTheLastRival()
    {
        using var menu = new MenuFixture();
        // Raising the rivals by 1000 puts them all above the player's 900. The place must then be
        // one more than the number of rivals, and no row may carry the player's name.
        foreach (var row in menu.Leaderboard.AllOtherPlayers)
            SetKills(row, Leaderboard_manager.KillsOf(row) + 1000);
        GlobalData.LeadboardKills = 900;
        menu.Leaderboard.GameObject.SetActive(true);
        Assert.Equal((LeaderboardRivals.All.Length + 1).ToString(), Text(menu.Leaderboard.Player!, 1));
        Assert.DoesNotContain(Shown(menu), row => Text(row, 2) == "Player");
    }

    private static MenuFixture Open(int kills)
    {
        var menu = new MenuFixture();
        GlobalData.LeadboardKills = kills;
        menu.Leaderboard.GameObject.SetActive(true);
        return menu;
    }

    /// <summary>The rival rows top to bottom, as the list shows them.</summary>
    private static List<GameObject> Shown(MenuFixture menu)
    {
        // Child order under the shared parent is the order on screen; AllOtherPlayers is used only
        // to find that parent.
        var list = menu.Leaderboard.AllOtherPlayers[0].Transform.Parent!;
        var rows = new List<GameObject>();
        for (var i = 0; i < list.ChildCount; i++)
            rows.Add(list.GetChild(i).GameObject);
        return rows;
    }

    /// <summary>
    /// KillsOf reads a row's count back from what is written here, so changing the text changes the
    /// ranking.
    /// </summary>
    private static void SetKills(GameObject row, int kills) => row.Transform.GetChild(4).GameObject.GetComponent<Text>()!.Value = kills.ToString();

    private static string Text(GameObject row, int child) => row.Transform.GetChild(child).GameObject.GetComponent<Text>()!.Value;
}
