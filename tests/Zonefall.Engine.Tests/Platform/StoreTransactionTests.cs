/*
 * Checks that changes grouped by Transaction reach the profile file together or not at all, while
 * the store itself shows them at once. The tests compare two views: the store's getters, and
 * StoredKeys, which looks at the file through a second connection and so sees only what has been
 * committed.
 */
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>Groups of changes on the profile file: saved together at the end of the outermost group, or not at all.</summary>
public sealed class StoreTransactionTests : ProfileFileTest
{
    [Fact]
    public void NestedGroupsAreSavedWhenTheOutermostEnds()
    {
        using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
        IDisposable outer = store.Transaction();
        store.SetInt("Coin", 150);
        using (store.Transaction())
            store.SetInt("isReadyShowLevelUp", 0);

        // The inner group has ended, but nothing is committed while the outer one is open.
        Assert.Empty(StoredKeys());
        Assert.Equal(150, store.GetInt("Coin"));
        outer.Dispose();

        // The default SQLite order compares bytes, so the capital C comes before the small i.
        Assert.Equal(new[] { "Coin", "isReadyShowLevelUp" }, StoredKeys());
        // the store writes key by key again afterwards
        store.SetInt("Diamond", 3);
        Assert.Contains("Diamond", StoredKeys());
        Assert.Empty(LoggedLines);
    }

    [Fact]
    public void AGroupWithAFailedChangeLeavesTheFileAsItWasAndTheValuesInMemory()
    {
        using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
        store.SetInt("Coin", 1);
        // stands in for a full disk that refuses the group's second change
        RunSql("CREATE TRIGGER refuseDiamond BEFORE INSERT ON preferences WHEN NEW.key = 'Diamond' " +
               "BEGIN SELECT RAISE(ABORT, 'disk full'); END;");

        using (store.Transaction())
        {
            // This change is accepted, the next one is refused and a third follows the failure.
            // All three must be missing from the file.
            store.SetInt("Coin", 2);
            store.SetInt("Diamond", 2);
            store.SetInt("LevelPlayer", 2);
        }

        Assert.Equal(new[] { "Coin" }, StoredKeys());
        Assert.Equal((2, 2, 2), (store.GetInt("Coin"), store.GetInt("Diamond"), store.GetInt("LevelPlayer")));
        // One line names the change that failed; the other two lost changes are not reported
        // separately.
        Assert.StartsWith("Could not save Diamond", Assert.Single(LoggedLines));
        // Closes the store before the file is opened again. The using declaration disposes it once
        // more at the end, so a second Dispose has to be harmless.
        store.Dispose();
        using IPreferenceStore reopened = SqlitePreferenceStore.Open(ProfilePath);
        // The file still has the value from before the group, so closing did not write the values
        // held in memory.
        Assert.Equal(1, reopened.GetInt("Coin"));
    }

    private List<string> StoredKeys()
    {
        using var connection = new SqliteConnection("Data Source=" + ProfilePath + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM preferences ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
            keys.Add(reader.GetString(0));
        return keys;
    }
}
