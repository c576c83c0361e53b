/*
 * Tests the rules of travel on the three-zone ring of TravelFixture: which requests count, when
 * the level switches, where the traveller arrives and when bots come. A test starts a travel by
 * position, by Travel or by a button method, then runs time past the fade before it reads the
 * manager, player and camera. Nothing switches until the fade has ended, so checks made earlier
 * still see the old level.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Match;

public class TravelTests
{
    [Fact]
    public void RequestsMadeDuringATravelAreDropped()
    {
        using var match = new TravelFixture();
        match.Manager.Travel("B");
        // Made in the same frame as the first request, before any tick; the later two come in the
        // middle of the fade. None of them may replace "B" or queue behind it.
        match.Manager.Travel("C");
        match.Seconds(0.3f);
        Assert.True(match.Manager.isTravel);
        match.Manager.Travel("C");
        match.Manager.TravelHouseButtonDown();
        match.Seconds(1f);

        Assert.False(match.Manager.isTravel);
        Assert.Equal("B", match.Manager.currentNameLevel);
        // Compares the full list of active levels, so a zone left switched on behind the new one
        // also fails.
        Assert.Equal(new[] { "B" }, match.Manager.AllLevels.Concat(match.Manager.AllHouses).Where(l => l.ActiveSelf).Select(l => l.Name));
        Assert.Equal(match.ArrivalIn("B", "A"), match.Player.Transform.Position);
    }

    [Fact]
    public void WalkingPastAnEdgeExitTravelsAtOnceAndTheSwitchComesAfterTheFade()
    {
        using var match = new TravelFixture();
        // Half a unit past the border, inside the exit's trigger, whose centre lies at x 21.
        match.Player.Transform.Position = new Vector3(TravelFixture.Border + 0.5f, -1f, 0f);
        // After 33 frames the travel is running but "A" is still current; six frames later it is
        // over. The switch therefore falls between 0.55 and 0.65 seconds.
        match.Seconds(0.55f);
        Assert.True(match.Manager.isTravel);
        Assert.Equal("A", match.Manager.currentNameLevel);
        match.Seconds(0.1f);

        Assert.False(match.Manager.isTravel);
        Assert.Equal("B", match.Manager.currentNameLevel);
        Assert.Same(match.Level("B"), match.Manager.LevelIsCurrent);
        Assert.Equal(match.ArrivalIn("B", "A"), match.Player.Transform.Position);
        Assert.Equal(new[] { "A", "C" }, match.Camera.borders.Select(b => b!.GameObject.Name));
    }

    [Theory]
    // the exit of the destination named after the origin
    [InlineData("A", "B", false)]
    [InlineData("C", "A", false)]
    // a destination without such an exit, and a house left for its zone: the saved position
    [InlineData("A", "D", true)]
    [InlineData("house", "B", true)]
    public void TheTravellerArrivesAtTheExitBackOrWhereHeEnteredTheHouse(string from, string to, bool saved)
    {
        using var match = new TravelFixture();
        match.Land(from);
        // A position that no arrival point shares, as those lie at x -17 and 17, so the result
        // shows which rule was used.
        match.Manager.savePos = new Vector2(7f, -1.5f);
        match.Manager.Travel(to);
        match.Seconds(1f);

        // From "A" to "B" this is the exit "A" of "B", at x -17. "D" has only "E" and "F", and no
        // zone has an exit named "house", so those rows fall back on the saved position.
        var expected = saved ? new Vector3(7f, -1.5f, 0f) : match.ArrivalIn(to, from);
        Assert.Equal(expected, match.Player.Transform.Position);
        Assert.Equal(to, match.Manager.currentNameLevel);
        Assert.False(match.Manager.isHouse);
        Assert.True(match.Camera.Enabled);
    }

    [Fact]
    public void AHouseStopsTheCameraAndTakesThePlayerInFiveUnitsLeftAndNoBotsComeOfIt()
    {
        using var match = new TravelFixture();
        // The same count brings bots when a new zone is walked into, so the empty lists below are
        // due to the house.
        match.Manager.GeneralCountPlayers = 30;
        match.Player.Transform.Position = new Vector3(4f, -1f, 0f);
        match.Manager.targetHouse = match.House;
        match.Manager.TravelHouseButtonDown();
        match.Seconds(1f);

        Assert.Equal(new Vector2(4f, -1f), match.Manager.savePos);
        Assert.True(match.Manager.isHouse);
        Assert.Equal("house", match.Manager.currentNameLevel);
        Assert.False(match.Camera.Enabled);
        // The root is moved and the player keeps his place under it: 4 - 5 = -1 in the world.
        Assert.Equal(new Vector3(-5f, 0f, 0f), match.Player.Transform.Parent!.Position);
        Assert.Equal(new Vector3(-1f, -1f, 0f), match.Player.Transform.Position);
        // The house has no edge exits, so the camera has no borders to hold.
        Assert.All(match.Camera.borders, Assert.Null);
        Assert.Empty(match.Manager.AllBots);

        // Stands in for the door's trigger, which names the level that TravelButtonDown goes to.
        match.Manager.NameLevelTrigger = "A";
        match.Manager.TravelButtonDown();
        match.Seconds(1f);

        Assert.False(match.Manager.isHouse);
        Assert.True(match.Camera.Enabled);
        // He is back at the saved x 4 and not at an arrival point, so the shift of the root has
        // been made good as well.
        Assert.Equal(new Vector3(4f, -1f, 0f), match.Player.Transform.Position);
        Assert.Equal(new[] { "C", "B" }, match.Camera.borders.Select(b => b!.GameObject.Name));
        Assert.Empty(match.Manager.AllBots);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void WalkingIntoANewZonePastTheTutorialBringsOneToThreeBots(int tutorialStep, bool bots)
    {
        var counts = new HashSet<int>();
        for (var seed = 0; seed < 8; seed++)
        {
            using var match = new TravelFixture(tutorialStep);
            // The fixture always starts from seed 4, so without this all eight runs would draw the
            // same number of bots.
            match.Host.Random.Reseed(seed);
            match.Manager.GeneralCountPlayers = 30;
            match.Manager.Travel("B");
            match.Seconds(1f);

            var created = match.Manager.AllBots;
            counts.Add(created.Count);
            if (bots)
                Assert.InRange(created.Count, 1, 3);
            else
                Assert.Empty(created);
            // Bots belong to the level they were made for, so they are switched off along with it.
            Assert.All(created, bot => Assert.Same(match.Level("B").Transform, bot.Transform.Parent));
        }
        // the count is drawn, not fixed
        Assert.True(!bots || counts.Count > 1);
    }

    [Fact]
    public void InTheTutorialTheDoorAtStepThreeLeadsToTheFightAndItsEndShowsTheNextHint()
    {
        using var match = new TravelFixture(tutorialStep: 0);
        TutorialManager tutorial = null!;
        match.Host.Build(() =>
        {
            tutorial = new GameObject("Tutorial").AddComponent<TutorialManager>();
            // All hints start hidden, so one that is active later must have been shown by the
            // travel.
            for (var i = 0; i < 8; i++)
            {
                var hint = new GameObject("Hint " + i);
                hint.SetActive(false);
                tutorial.OtherObj.Add(hint);
            }
        });
        match.Manager.tManager = tutorial;
        match.Manager.GeneralCountPlayers = 30;
        tutorial.step = 3;
        match.Manager.NameLevelTrigger = "B";
        match.Manager.TravelButtonDown();
        // The step advances in the button call itself, while the hint has to wait for the end of
        // the travel.
        Assert.Equal(4, tutorial.step);
        Assert.False(tutorial.OtherObj[2].ActiveSelf);
        match.Seconds(1f);

        Assert.Equal("B", match.Manager.currentNameLevel);
        Assert.True(tutorial.OtherObj[2].ActiveSelf);
        // the tutorial's travels bring no bots
        Assert.Empty(match.Manager.AllBots);
    }
}
