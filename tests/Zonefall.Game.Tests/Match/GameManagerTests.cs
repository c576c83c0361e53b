/*
 * Checks the match controller on the small match that MatchFixture builds: the choice of level,
 * the laying of loot, bots, simulated deaths, winning and the kill feed. Tests mostly set a public
 * field such as GeneralCountPlayers by hand, step some frames and read the outcome from the
 * manager, the scene or GlobalData. Many run one frame first, so that start-up is over before they
 * change anything.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Match;

public class GameManagerTests
{
    /// <summary>
    /// The fixture leaves all levels inactive for a normal match, so the one found active here was
    /// chosen by the manager.
    /// </summary>
    [Fact]
    public void NormalMatchLandsInOneLevelAndHandsTheCameraItsEdgeExits()
    {
        using var match = new MatchFixture();
        var active = match.Manager.AllLevels.Where(level => level.ActiveSelf).ToList();
        Assert.Single(active);
        Assert.Same(active[0], match.Manager.currentLevels);
        Assert.Same(active[0], match.Manager.LevelIsCurrent);
        Assert.Equal(active[0].Name, match.Manager.currentNameLevel);
        // the door (offset 0) is no border; left comes first
        Assert.Equal(new[] { "left", "right" }, match.Camera.borders.Select(b => b!.GameObject.Name));
    }

    [Fact]
    public void TutorialMatchKeepsItsActiveLevelAndLaysNoLoot()
    {
        using var match = new MatchFixture(tutorialStep: 0);
        match.Frames(2);
        // With step 0 the fixture starts with its last level active, L2 of three, and the manager
        // must keep that one.
        Assert.Equal("L2", match.Manager.currentNameLevel);
        Assert.All(match.Manager.AllLevels, level => Assert.Equal(0, LootUnder(level)));
        Assert.Equal(1, GlobalData.MissionValue[6]);
        Assert.Equal(0f, match.Manager.minutes);
    }

    [Fact]
    public void LootIsLaidOnEveryPointOfEveryLevelAndInsideTheHouse()
    {
        using var match = new MatchFixture();
        match.Frames(1);
        Assert.All(match.Manager.AllLevels, level => Assert.Equal(MatchFixture.LootPointsPerLevel, LootUnder(level)));
        // Child 0 of the house is its walls; the loot point comes second.
        var point = match.Manager.AllHouses[0].Transform.GetChild(1);
        var loot = Assert.Single(Enumerable.Range(0, point.ChildCount).Select(point.GetChild));
        Assert.StartsWith("loot", loot.GameObject.Name);
        Assert.Equal(point.Position, loot.LocalPosition);
        // The point is scaled to 1/30, so a local scale of 30 brings the loot back to its natural
        // size.
        Assert.Equal(new Vector3(30f, 30f, 0f), loot.LocalScale);
        // the countdown set to 2:00 took its first step in the same frame
        Assert.Equal((1f, 59f), (match.Manager.minutes, match.Manager.seconds));
    }

    /// <summary>
    /// The bands join without a gap, each starting where the one before ends: rolls up to 39 give 0
    /// to 6, 40 to 89 give 6 to 8, and 90 upwards give 8 to the 11 passed in.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(39, 0, 6)]
    [InlineData(40, 6, 8)]
    [InlineData(89, 6, 8)]
    [InlineData(90, 8, 11)]
    [InlineData(100, 8, 11)]
    public void LootRollsFallIntoTheirBands(int roll, int first, int end) =>
        Assert.Equal((first, end), GameManager.LootBand(roll, 11));

    /// <summary>
    /// With five or more players left the level gets as many bots as asked for. From four down to
    /// two it gets a single one, and none while the player is in a house. With one player left
    /// there is nobody to create.
    /// </summary>
    [Theory]
    [InlineData(30, "L0", 4, 4)]
    [InlineData(5, "L0", 3, 3)]
    [InlineData(4, "L0", 3, 1)]
    [InlineData(2, "L0", 4, 1)]
    [InlineData(4, "house", 3, 0)]
    [InlineData(1, "L0", 4, 0)]
    public void BotsCreatedByPlayersLeft(int playersLeft, string currentLevel, int asked, int created)
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        manager.GeneralCountPlayers = playersLeft;
        manager.currentNameLevel = currentLevel;
        var level = manager.currentLevels!;
        manager.SpawnBot(level, asked);

        Assert.Equal(created, manager.AllBots.Count);
        Assert.All(manager.AllBots, bot =>
        {
            // As children of the level, the bots are hidden together with it.
            Assert.Same(level.Transform, bot.Transform.Parent);
            Assert.Matches("^Bot[0-9]{1,3}$", bot.Name);
        });
    }

    [Fact]
    public void RivalsDieOffFirstAtFifteenSecondsThenEveryFiveToNineteen()
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        var deaths = new List<float>();
        var last = manager.GeneralCountPlayers;
        // Two minutes at 60 frames a second leave room for several deaths, so there are gaps to
        // measure.
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            match.Host.Tick(1f / 60f);
            if (manager.GeneralCountPlayers != last)
            {
                // The time is read after the frame in which the count changed, so it can be
                // slightly late; the upper limits of 15.05 and 19.1 allow for that.
                deaths.Add(manager.SessionTime);
                last = manager.GeneralCountPlayers;
            }
        }
        Assert.InRange(deaths[0], 15f, 15.05f);
        // Pairing the list with itself moved on by one gives the time between each two deaths in a
        // row.
        var gaps = deaths.Zip(deaths.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, 5f, 19.1f));
    }

    [Fact]
    public void LastSimulatedDeathWinsInTheSameFrameAndDeathsStop()
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        match.Frames(1);
        manager.GeneralCountPlayers = 2;
        // An expired timer makes the next simulated death fall due in the following frame, which
        // takes the count from 2 to 1.
        manager.falseDeadTimer = 0f;
        match.Frames(1);

        Assert.Equal(1, manager.GeneralCountPlayers);
        Assert.True(manager.isWinner);
        Assert.Equal(1, GlobalData.MissionValue[4]);
        // The path goes panel, entry, flag. The fixture has a single flag, so the random choice
        // can only give this one.
        Assert.Equal("us", manager.DeadInfoObj!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!.Sprite!.Name);
        // Thirty seconds is longer than the longest wait of 19, so another death would have shown
        // by now.
        match.Frames(60 * 30);
        Assert.Equal(1, manager.GeneralCountPlayers);
    }

    [Fact]
    public void APlayerWhoDiedAsOneOfTheLastTwoDoesNotWin()
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        match.Frames(1);
        // The count alone would mean a win; the dead flag set before the same frame must prevent
        // it.
        manager.GeneralCountPlayers = 1;
        manager.player!.GetComponent<Zonefall.Game.Fighters.PlayerController>()!.isDead = true;
        match.Frames(1);

        Assert.False(manager.isWinner);
        Assert.Equal(0, GlobalData.MissionValue[4]);
    }

    [Fact]
    public void PlayersLeftBelowOneIsSetBackToOneAtTheEndOfTheFrame()
    {
        using var match = new MatchFixture();
        match.Frames(1);
        match.Manager.GeneralCountPlayers = -1;
        match.Frames(1);
        Assert.Equal(1, match.Manager.GeneralCountPlayers);
    }

    [Fact]
    public void BotsOfALevelLeftBehindAreDiscardedWithoutCountingAsDeaths()
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        match.Frames(1);
        manager.SpawnBot(manager.currentLevels!, 3);
        // A copy is needed, since the manager empties its own list when the level is hidden.
        var bots = manager.AllBots.ToList();
        var before = manager.GeneralCountPlayers;

        manager.currentLevels!.SetActive(false);
        match.Frames(1);
        Assert.Empty(manager.AllBots);
        // gone from the match, hidden and back in the pool
        Assert.All(bots, bot => Assert.False(bot.ActiveSelf));
        Assert.Equal(before, manager.GeneralCountPlayers);
    }

    [Fact]
    public void KillFeedShowsOnlyTheFirstOfTwoDeathsWithinThreeSeconds()
    {
        using var match = new MatchFixture();
        var manager = match.Manager;
        match.Frames(1);
        manager.SpawnDeadInfo(new Zonefall.Engine.Rendering.Sprite("de"), "Mendi");
        // No frame passes between the two calls, so the second comes while the first is still
        // showing and is dropped.
        manager.SpawnDeadInfo(new Zonefall.Engine.Rendering.Sprite("fr"), "Skeni");
        var name = manager.DeadInfoObj!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!;
        Assert.Equal("Mendi", name.Value);
        // 182 frames are just over three seconds, enough for the entry to run out and the panel to
        // hide.
        match.Frames(60 * 3 + 2);
        Assert.False(manager.DeadInfoObj.ActiveSelf);
    }

    /// <summary>
    /// Relies on the level's child order: the spawn group first, and the loot group as the last
    /// child of that. Loot hangs under its point, so the points' child counts add up to the number
    /// of items.
    /// </summary>
    private static int LootUnder(GameObject level)
    {
        var spawns = level.Transform.GetChild(0);
        var points = spawns.GetChild(spawns.ChildCount - 1);
        return Enumerable.Range(0, points.ChildCount).Sum(i => points.GetChild(i).ChildCount);
    }
}
