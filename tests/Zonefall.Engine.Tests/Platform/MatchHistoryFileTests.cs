/*
 * Checks that the match history kept inside the profile file survives restarts, damage and version
 * changes without harming the preferences beside it. Most tests follow one path: open the store,
 * add matches, close it, change the file with raw SQL, open it again, then compare what the store
 * returns with what the tables hold. The store is closed before the raw SQL runs, so the next open
 * has to discover the change for itself. Log lines are part of the contract: a healthy profile
 * logs nothing, and a damaged or newer history logs a single line about this profile.
 */
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>The match history in the profile file: beside the preferences, versioned on its own, never in their way.</summary>
public sealed class MatchHistoryFileTests : ProfileFileTest
{
    /// <summary>The preferences table exactly as profiles have always made it, and the format number they check.</summary>
    private const string PreferencesTable =
        "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)), value) WITHOUT ROWID";

    /// <summary>
    /// The whole numbers all differ, so two columns swapped in writing or reading would show up
    /// when records are compared by value. KillsByWeapon agrees with Kills: 1 + 2 = 3. Tutorial is
    /// not set, so it stays false unless a test changes it.
    /// </summary>
    private static readonly MatchRecord Sample = new()
    {
        EndedAt = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        Seed = -12,
        Rank = 4,
        Fighters = 30,
        Kills = 3,
        SecondsSurvived = 181.5f,
        ZonesVisited = 5,
        DamageDealt = 420,
        DamageTaken = 115,
        ShotsFired = 40,
        ShotsHit = 17,
        MostUsedWeapon = "Ak47",
        Outcome = "killed",
        KilledBy = "Rex 041",
        KilledWith = "Sniper",
        KillsByWeapon = "Pistol=1,Ak47=2",
        Coins = 14,
        Experience = 0.13f,
    };

    [Fact]
    public void AMatchIsKeptWholeAcrossARestartAndReadNewestFirst()
    {
        // Closing the store here forces the later reads to come from the file instead of from
        // memory.
        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            store.History.Add(Sample);
            // Adds kills 11, 12, 13 and 14 after the sample's 3, so the kill count alone tells the
            // order of adding. The last one, 14, is also the tutorial.
            for (int i = 1; i <= 4; i++)
                store.History.Add(Sample with { Kills = 10 + i, Tutorial = i == 4 });
        }

        using IPreferenceStore reopened = SqlitePreferenceStore.Open(ProfilePath);
        IMatchHistory history = reopened.History;
        Assert.Equal(5, history.Count);
        Assert.Equal(Sample with { Kills = 14, Tutorial = true }, history.Last);
        var page = new List<MatchRecord>();
        // The first argument is how many of the newest matches to skip, the second how many to
        // take at most. Newest first the kills are 14, 13, 12, 11, 3, so skipping one and taking
        // three gives 13, 12, 11.
        history.ReadNewest(1, 3, page);
        Assert.Equal(new[] { 13, 12, 11 }, page.Select(match => match.Kills));
        // Skipping three leaves two matches, fewer than the ten asked for. The same list is passed
        // again and must end up with just those two, so a read replaces its earlier content.
        history.ReadNewest(3, 10, page);
        Assert.Equal(new[] { Sample with { Kills = 11 }, Sample }, page);
        // the tutorial is no record
        Assert.Equal(new MatchBests(4, 13, 181.5f), history.Bests());
        Assert.Empty(LoggedLines);
    }

    [Fact]
    public void AProfileWithoutAHistoryIsBroughtForwardInPlaceAndItsPreferencesStayAsTheyAre()
    {
        // Builds by hand a profile that has preferences but no history tables. Kind 0 is read back
        // as an int and kind 2 as a string.
        RunSql(PreferencesTable + "; PRAGMA user_version = 1; INSERT INTO preferences VALUES ('Coin', 0, 77), ('Nickname', 2, 'Ann')");

        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            Assert.Equal((77, "Ann", 0), (store.GetInt("Coin"), store.GetString("Nickname"), store.History.Count));
            store.History.Add(Sample);
        }

        // what a build without the history checks and reads is as it was: the format number, the preferences
        // table's own definition and its rows
        Assert.Equal(1L, Scalar("PRAGMA user_version"));
        // SQLite keeps the text of the CREATE statement, so comparing it catches even a table
        // rebuilt with the same columns.
        Assert.Equal(PreferencesTable, Scalar("SELECT sql FROM sqlite_master WHERE name = 'preferences'"));
        Assert.Equal(2L, Scalar("SELECT count(*) FROM preferences"));
        Assert.Equal(1L, Scalar("SELECT version FROM match_history_version"));
        Assert.Equal(1L, Scalar("SELECT count(*) FROM match_history"));
        // A file with this ending would mean the whole profile had been set aside instead of
        // extended in place.
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged"));
        Assert.Empty(LoggedLines);
    }

    /// <summary>
    /// Each case breaks one thing in a history that holds one match. The first text names the case
    /// and also decides below whether a table set aside is expected.
    /// </summary>
    [Theory]
    [InlineData("no version", "DROP TABLE match_history_version")]
    [InlineData("a version that is not a number", "UPDATE match_history_version SET version = 'one'")]
    [InlineData("two versions", "INSERT INTO match_history_version VALUES (1)")]
    [InlineData("no table of matches", "ALTER TABLE match_history RENAME TO other")]
    [InlineData("other columns", "ALTER TABLE match_history ADD COLUMN extra")]
    public void ADamagedHistoryIsSetAsideAndStartedAnewAndTheProfileIsKept(string damage, string sql)
    {
        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            store.SetInt("Coin", 5);
            store.History.Add(Sample);
        }
        RunSql(sql);

        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            // The preference saved before the damage must still be there, while the history starts
            // again from zero.
            Assert.Equal(5, store.GetInt("Coin"));
            Assert.Equal(0, store.History.Count);
            store.History.Add(Sample with { Kills = 9 });
            // A count of one shows that the new table accepts matches and that the old match was
            // not carried over into it.
            Assert.Equal(1, store.History.Count);
        }

        // LoggedLines keeps only lines that contain the folder's path, so the warning must also
        // say which profile it is about.
        string line = Assert.Single(LoggedLines);
        Assert.Contains("match history", line);
        Assert.Contains("damaged", line);
        // In the excluded case the matches were renamed away to another table, so nothing is left
        // to set aside. In the others the old table is kept under a new name, which the warning
        // gives, and its one match is still in it.
        if (damage != "no table of matches")
        {
            string aside = (string)Scalar("SELECT name FROM sqlite_master WHERE name LIKE 'match_history_damaged_%'")!;
            Assert.Contains(aside, line);
            Assert.Equal(1L, Scalar("SELECT count(*) FROM " + aside));
        }
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged"));
    }

    [Fact]
    public void AHistoryOfANewerVersionIsLeftAloneAndTheRunsMatchesLiveInMemory()
    {
        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
            store.History.Add(Sample);
        // 99 stands for a format this store does not know. Unlike damage, it must not cause the
        // table to be replaced.
        RunSql("UPDATE match_history_version SET version = 99");

        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            store.SetInt("Coin", 8);
            store.History.Add(Sample with { Kills = 9 });
            // The new match can be read during this run although it is not written to the file.
            Assert.Equal(9, store.History.Last!.Kills);
        }

        Assert.Contains("newer version", Assert.Single(LoggedLines));
        // The file still has its version and its one earlier match, so the match with 9 kills was
        // not saved. The preference set in the same run was, as the last assertion shows.
        Assert.Equal((99L, 1L), (Scalar("SELECT version FROM match_history_version"), Scalar("SELECT count(*) FROM match_history")));
        using IPreferenceStore reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal(8, reopened.GetInt("Coin"));
    }

    [Fact]
    public void AnUnreadableMatchIsLeftOutWithOneWarning()
    {
        using (IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath))
        {
            store.History.Add(Sample);
            store.History.Add(Sample with { Kills = 5 });
            store.History.Add(Sample with { Kills = 6 });
        }
        // Spoils two of the three rows in different columns. The second update still finds its row
        // because the first changed only the row with 5 kills.
        RunSql("UPDATE match_history SET kills = 'many' WHERE kills = 5; UPDATE match_history SET ended_at = 'soon' WHERE kills = 6");

        using IPreferenceStore reopened = SqlitePreferenceStore.Open(ProfilePath);
        var all = new List<MatchRecord>();
        reopened.History.ReadAll(all.Add);
        Assert.Equal(new[] { Sample }, all);
        // Two rows are skipped but only one line is logged, so the warning is given per read and
        // not per row.
        Assert.Contains("cannot be read", Assert.Single(LoggedLines));
    }

    [Fact]
    public void AMatchInAGroupThatIsRolledBackIsKeptInMemoryOnly()
    {
        using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
        using (store.Transaction())
        {
            store.History.Add(Sample);
            // the profile goes away before the group ends, so the group cannot be saved
            File.Delete(ProfilePath);
            store.SetInt("Coin", 1);
        }

        // Ending the group could not save it, yet the match can still be counted and read, and the
        // store reports that it holds unsaved changes.
        Assert.Equal(1, store.History.Count);
        var newest = new List<MatchRecord>();
        store.History.ReadNewest(0, 5, newest);
        Assert.Equal(new[] { Sample }, newest);
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Returns the first column of the first row, or null when there is no row. SQLite integers
    /// arrive as long, hence the 1L in the assertions. Pooling is off so that disposing the
    /// connection really closes the file and its folder can be deleted.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + ProfilePath + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
