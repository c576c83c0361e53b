/*
 * Checks which records a match beats and how the career totals are kept. Most tests pass
 * MatchRecord rows to CareerBook.Record with an in-memory history and read the line it returns,
 * which is empty when nothing is beaten. The totals test compares the object that CareerBook keeps
 * up to date with a fresh scan by CareerTotals.Of. The last test plays two rounds in the Game
 * scene on one shared store, so the second is measured against the first.
 */
using Zonefall.Engine.Platform;
using Zonefall.Game.Career;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Career;

/// <summary>The records a match beats, and the totals kept up to date a match at a time.</summary>
public class CareerBookTests
{
    /// <summary>
    /// The match to beat, and the base that other rows are copied from. A lower rank is better,
    /// while kills and seconds are better when higher.
    /// </summary>
    private static readonly MatchRecord Earlier = new() { Rank = 5, Kills = 3, SecondsSurvived = 200f, Outcome = MatchOutcome.Killed };

    [Theory]
    [InlineData(6, 2, 100f, "")]
    // a record equalled is not beaten
    [InlineData(5, 3, 200f, "")]
    [InlineData(4, 3, 200f, CareerBook.BestRankText)]
    [InlineData(9, 4, 10f, CareerBook.MostKillsText)]
    [InlineData(9, 0, 200.5f, CareerBook.LongestSurvivalText)]
    [InlineData(1, 7, 300f, CareerBook.BestRankText + "  ·  " + CareerBook.MostKillsText + "  ·  " + CareerBook.LongestSurvivalText)]
    public void TheRecordsLineNamesOnlyTheRecordsBeaten(int rank, int kills, float seconds, string line)
    {
        var history = new MemoryMatchHistory();
        CareerBook.Record(history, Earlier);
        // This tutorial row outdoes all the cases. If it counted as a record, no case could beat
        // anything and the expected lines would come out empty.
        CareerBook.Record(history, Earlier with { Tutorial = true, Rank = 1, Kills = 20, SecondsSurvived = 900f });
        Assert.Equal(line, CareerBook.Record(history, new MatchRecord { Rank = rank, Kills = kills, SecondsSurvived = seconds }));
    }

    [Fact]
    public void TheFirstMatchAndTheTutorialBeatNoRecord()
    {
        // The order matters: a tutorial comes first, so the real match after it still has nothing
        // to be compared with. The last tutorial has a better rank and more kills, yet beats
        // nothing either.
        var history = new MemoryMatchHistory();
        Assert.Equal("", CareerBook.Record(history, Earlier with { Tutorial = true }));
        Assert.Equal("", CareerBook.Record(history, Earlier));
        Assert.Equal("", CareerBook.Record(history, Earlier with { Tutorial = true, Rank = 1, Kills = 9 }));
    }

    [Fact]
    public void TotalsKeptAMatchAtATimeAreTheTotalsOfTheWholeHistory()
    {
        var history = new MemoryMatchHistory();
        // Taken while the history is empty, so the figures checked below can only have come from
        // Record updating this same object.
        var kept = CareerBook.TotalsOf(history);
        var matches = new[]
        {
            Earlier with { ShotsFired = 10, ShotsHit = 4, KillsByWeapon = "Pistol=2,Hands=1" },
            Earlier with { Rank = 1, Outcome = MatchOutcome.Won, Kills = 6, SecondsSurvived = 320f, KillsByWeapon = "Ak47=6" },
            Earlier with { Rank = 17, Kills = 0, SecondsSurvived = 40f, ShotsFired = 6, ShotsHit = 6, KillsByWeapon = "" },
            Earlier with { Tutorial = true, Kills = 2, KillsByWeapon = "Bat=2" },
        };
        foreach (var match in matches)
            CareerBook.Record(history, match);

        var scanned = CareerTotals.Of(history);
        Assert.Same(kept, CareerBook.TotalsOf(history));
        foreach (var totals in new[] { kept, scanned })
        {
            // The tutorial is left out, which leaves three matches: ranks 5 and 1 are top tens and
            // 17 is not, and the kills are 3 + 6 + 0 = 9.
            Assert.Equal((3, 1, 2, 9, 1), (totals.Matches, totals.Wins, totals.TopTens, totals.Kills, totals.BestRank));
            // The seconds are 200 + 320 + 40 = 560, and 9 kills over 3 matches give 3 a match.
            Assert.Equal((560.0, 320f, 3f), (totals.SecondsSurvived, totals.LongestSurvival, totals.KillsPerMatch));
            // Accuracy is all hits over all shots, (4 + 6) / (10 + 6), not the mean of each
            // match's accuracy.
            Assert.Equal(10f / 16f, totals.Accuracy);
            // One from bare hands, two from the pistol and six from the Ak47; the two bat kills of
            // the tutorial appear in no slot.
            Assert.Equal(new[] { 1, 0, 2, 0, 6, 0 }, totals.KillsByWeapon);
        }
    }

    [Fact]
    public void TheResultsWindowShowsTheRecordsLineOnlyWhenARecordIsBeaten()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), scene: "Game");
        // Set up so that two of three records fall: a win beats rank 20 and a second of play beats
        // 0.5, but the one kill given below does not beat 5.
        game.Store.History.Add(Earlier with { Rank = 20, Kills = 5, SecondsSurvived = 0.5f });
        var manager = game.Find<GameManager>();
        game.Seconds(1f);
        manager.CountKill = 1;
        // A count of one fighter left ends the round as a win, which gives rank 1.
        manager.GeneralCountPlayers = 1;
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        Assert.True(manager.RecordLine!.GameObject.ActiveInHierarchy);
        Assert.Equal(CareerBook.BestRankText + "  ·  " + CareerBook.LongestSurvivalText, manager.RecordLine.Value);

        // Using the first game's store carries its history over. Rank 1 and a survival of about a
        // second are now the marks, so a death after half a second beats nothing.
        using var next = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), scene: "Game", store: game.Store);
        var second = next.Find<GameManager>();
        next.Seconds(0.5f);
        Match.RoundEnd.PlayerDies(second);
        next.Until(() => second.GameOverWindow!.ActiveSelf);
        Assert.False(second.RecordLine!.GameObject.ActiveInHierarchy);
        // The row added by hand and one for each of the two rounds.
        Assert.Equal(3, game.Store.History.Count);
    }
}
