using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Platform;

/// <summary>
/// The match history's tables in the profile file, with a version of their own in <c>match_history_version</c>,
/// so the profile's format (and its preferences) never change for it: a build that knows nothing of the history
/// opens the file as before. An older history is brought forward in place; a damaged one is renamed with a dated
/// suffix and started anew; a newer one is left untouched for the build that wrote it.
/// </summary>
internal static class MatchHistorySchema
{
    /// <summary>The newest version this build writes: the number of steps below.</summary>
    internal static int Version => Steps.Length;

    internal const string Columns =
        "ended_at, tutorial, seed, rank, fighters, kills, seconds_survived, zones_visited, damage_dealt, damage_taken, " +
        "shots_fired, shots_hit, most_used_weapon, outcome, killed_by, killed_with, kills_by_weapon, coins, experience";

    /// <summary>1 when every value of a row is of its column's type, which SQLite itself does not hold to.</summary>
    internal const string RowIsSound =
        "(typeof(ended_at) = 'text' AND typeof(tutorial) = 'integer' AND typeof(seed) = 'integer' AND " +
        "typeof(rank) = 'integer' AND typeof(fighters) = 'integer' AND typeof(kills) = 'integer' AND " +
        "typeof(seconds_survived) IN ('real', 'integer') AND typeof(zones_visited) = 'integer' AND " +
        "typeof(damage_dealt) = 'integer' AND typeof(damage_taken) = 'integer' AND typeof(shots_fired) = 'integer' AND " +
        "typeof(shots_hit) = 'integer' AND typeof(most_used_weapon) = 'text' AND typeof(outcome) = 'text' AND " +
        "typeof(killed_by) = 'text' AND typeof(killed_with) = 'text' AND typeof(kills_by_weapon) = 'text' AND " +
        "typeof(coins) = 'integer' AND typeof(experience) IN ('real', 'integer'))";

    private const string Table = "match_history";
    private static readonly string[] Indexes = { "match_history_rank", "match_history_kills", "match_history_survival" };
    private const string VersionTable = "match_history_version";

    /// <summary>Step n takes the history from version n to n + 1; the first one makes it where there is none.</summary>
    private static readonly string[] Steps =
    {
        "CREATE TABLE match_history (id INTEGER PRIMARY KEY, ended_at TEXT NOT NULL, tutorial INTEGER NOT NULL, " +
        "seed INTEGER NOT NULL, rank INTEGER NOT NULL, fighters INTEGER NOT NULL, kills INTEGER NOT NULL, " +
        "seconds_survived REAL NOT NULL, zones_visited INTEGER NOT NULL, damage_dealt INTEGER NOT NULL, " +
        "damage_taken INTEGER NOT NULL, shots_fired INTEGER NOT NULL, shots_hit INTEGER NOT NULL, " +
        "most_used_weapon TEXT NOT NULL, outcome TEXT NOT NULL, killed_by TEXT NOT NULL, killed_with TEXT NOT NULL, " +
        "kills_by_weapon TEXT NOT NULL, coins INTEGER NOT NULL, experience REAL NOT NULL); " +
        "CREATE TABLE match_history_version (version INTEGER NOT NULL); " +
        // the records are read at every round end: each is one step down its own index
        "CREATE INDEX match_history_rank ON match_history (tutorial, rank); " +
        "CREATE INDEX match_history_kills ON match_history (tutorial, kills); " +
        "CREATE INDEX match_history_survival ON match_history (tutorial, seconds_survived);",
    };

    /// <summary>
    /// Brings the history of the open profile to this build's version. False, after a warning, when the file holds
    /// a newer history that this build must not write to.
    /// </summary>
    internal static bool Prepare(SqliteConnection connection, string path)
    {
        try
        {
            return TryPrepare(connection, path);
        }
        catch (SqliteException e)
        {
            try
            {
                Execute(connection, "ROLLBACK");
            }
            catch (SqliteException)
            {
                // nothing was begun, or SQLite has rolled it back itself
            }

            Log.Warning("The match history of the profile " + path + " cannot be used (" + e.Message +
                        "); this run's matches are kept only until the game closes");
            return false;
        }
    }

    private static bool TryPrepare(SqliteConnection connection, string path)
    {
        long version = StoredVersion(connection, out string damage);
        if (damage.Length > 0)
        {
            string aside = SetAside(connection);
            Log.Warning("The match history of the profile " + path + " is damaged (" + damage + "); moved it to the table " +
                        aside + " and started a new history");
            version = 0;
        }
        else if (version > Version)
        {
            Log.Warning("The match history of the profile " + path + " was written by a newer version of the game; " +
                        "this run's matches are kept only until the game closes");
            return false;
        }

        if (version < Version)
            Migrate(connection, (int)version);
        return true;
    }

    /// <summary>The history's version, 0 without one; what is wrong with it, or "" when it is sound.</summary>
    private static long StoredVersion(SqliteConnection connection, out string damage)
    {
        damage = "";
        bool hasTable = HasTable(connection, Table);
        if (!HasTable(connection, VersionTable))
        {
            if (hasTable)
                damage = "it has no version";
            return 0;
        }

        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT version, typeof(version) FROM " + VersionTable;
        using SqliteDataReader reader = command.ExecuteReader();
        if (!reader.Read() || reader.GetString(1) != "integer")
        {
            damage = "its version cannot be read";
            return 0;
        }

        long version = reader.GetInt64(0);
        if (reader.Read() || version < 1)
            damage = "its version cannot be read";
        else if (version <= Version && !hasTable)
            damage = "its table is missing";
        else if (version == Version && ColumnNames(connection) != "id, " + Columns)
            damage = "its columns are not the ones of its version";
        return version;
    }

    /// <summary>Renames the history's tables out of the way; gives the new name of the matches' table.</summary>
    private static string SetAside(SqliteConnection connection)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        string aside = Table + "_damaged_" + stamp;
        for (int copy = 2; HasTable(connection, aside); copy++)
            aside = Table + "_damaged_" + stamp + "_" + copy.ToString(CultureInfo.InvariantCulture);
        bool hasTable = HasTable(connection, Table);
        bool hasVersion = HasTable(connection, VersionTable);
        Execute(connection, "BEGIN IMMEDIATE");
        // the indexes are made again for the new history, under the same names
        foreach (string index in Indexes)
            Execute(connection, "DROP INDEX IF EXISTS " + index);
        if (hasTable)
            Execute(connection, "ALTER TABLE " + Table + " RENAME TO " + aside);
        if (hasVersion)
            Execute(connection, "DROP TABLE " + VersionTable);
        Execute(connection, "COMMIT");
        return aside;
    }

    /// <summary>Runs the steps from <paramref name="from"/> on, and the new version with them, in one transaction.</summary>
    private static void Migrate(SqliteConnection connection, int from)
    {
        // a process killed half-way leaves the history as it was, to be brought forward at the next start
        Execute(connection, "BEGIN IMMEDIATE");
        for (int step = from; step < Steps.Length; step++)
            Execute(connection, Steps[step]);
        Execute(connection, "DELETE FROM " + VersionTable + "; INSERT INTO " + VersionTable + " (version) VALUES (" +
                            Version.ToString(CultureInfo.InvariantCulture) + ")");
        Execute(connection, "COMMIT");
    }

    private static string ColumnNames(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('" + Table + "') ORDER BY cid";
        using SqliteDataReader reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return string.Join(", ", names);
    }

    private static bool HasTable(SqliteConnection connection, string name)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", name);
        return (long)command.ExecuteScalar()! > 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
