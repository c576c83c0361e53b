using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Platform;

/// <summary>The profile file's format: making a new one, checking and loading one, moving a bad one aside.</summary>
internal static class ProfileDatabase
{
    /// <summary>Kept in PRAGMA user_version; a file with another number is not a profile this build can read.</summary>
    internal const int FormatVersion = 1;

    /// <summary>How long a write waits for another process that holds the file.</summary>
    private const int BusySeconds = 5;

    // SQLite's result codes that mean the file itself is bad rather than out of reach for now.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Sidecars = { "-wal", "-shm", "-journal" };

    /// <summary>Opens a connection without a pooled handle, so the file is free again once it is disposed.</summary>
    internal static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        Execute(connection, "PRAGMA busy_timeout = " + BusySeconds * 1000);
        return connection;
    }

    /// <summary>Puts a new empty profile at <paramref name="path"/> unless another process has just made one.</summary>
    internal static void Create(string path)
    {
        // Built under a temporary name and moved into place whole, so no process ever opens a half-made profile.
        string building = path + "." + Guid.NewGuid().ToString("N") + ".new";
        try
        {
            using (SqliteConnection connection = Connect(building, SqliteOpenMode.ReadWriteCreate))
            {
                Execute(connection,
                    "BEGIN; " +
                    "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, " +
                    "kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)), value) WITHOUT ROWID; " +
                    "PRAGMA user_version = " + FormatVersion + "; " +
                    "COMMIT;");
                Execute(connection, "PRAGMA journal_mode = WAL");
            }

            // Journal files of a profile deleted by hand would otherwise be replayed into the new one.
            if (!File.Exists(path))
                DeleteSidecars(path);
            File.Move(building, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process made the profile first; it is used as it is.
        }
        finally
        {
            File.Delete(building);
            DeleteSidecars(building);
        }
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/> for writing and loads every value into <paramref name="cache"/>.
    /// Gives null, with the reason in <paramref name="problem"/>, when the file is not a sound profile of this
    /// format; a file that cannot be reached just now (locked, unreadable) throws instead, and is left alone.
    /// </summary>
    internal static SqliteConnection? TryLoad(string path, MemoryPreferenceStore cache, out string problem)
    {
        SqliteConnection connection = Connect(path, SqliteOpenMode.ReadWrite);
        bool loaded = false;
        try
        {
            problem = Check(connection);
            if (problem.Length == 0)
            {
                Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
                Load(connection, path, cache);
                loaded = true;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            problem = e.Message;
        }
        finally
        {
            if (!loaded)
                connection.Dispose();
        }

        return loaded ? connection : null;
    }

    /// <summary>Renames the profile and its journal files with a dated ".damaged" suffix; gives the new name.</summary>
    internal static string MoveAside(string path)
    {
        string stamped = path + "." + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stamped + ".damaged";
        for (int copy = 2; File.Exists(aside); copy++)
            aside = stamped + "-" + copy + ".damaged";
        File.Move(path, aside);
        foreach (string sidecar in Sidecars)
        {
            if (File.Exists(path + sidecar))
                File.Move(path + sidecar, aside + sidecar);
        }

        return aside;
    }

    private static string Check(SqliteConnection connection)
    {
        string integrity = (string)Scalar(connection, "PRAGMA quick_check")!;
        if (integrity != "ok")
            return "damaged: " + integrity;
        long version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version > FormatVersion)
            return "written by a newer version of the game";
        long tables = (long)Scalar(connection,
            "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'preferences'")!;
        return version == FormatVersion && tables == 1 ? "" : "not a Zonefall profile";
    }

    /// <summary>
    /// Copies every row into the cache. A row whose value cannot be one of its kind (no value, a number beyond 32
    /// bits, a text where a number belongs) is logged with its key and left out, so the game uses that field's
    /// starting value and keeps the rest of the profile; the next write of the key replaces the row.
    /// </summary>
    private static void Load(SqliteConnection connection, string path, MemoryPreferenceStore cache)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, typeof(value) FROM preferences";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string problem = LoadRow(reader, key, cache);
            if (problem.Length > 0)
                Log.Warning("The profile " + path + " holds a value of " + key + " that cannot be read (" + problem +
                            "); the game uses its starting value");
        }
    }

    /// <summary>Puts one row's value into the cache; gives what is wrong with it, or "" when it is loaded.</summary>
    private static string LoadRow(SqliteDataReader reader, string key, MemoryPreferenceStore cache)
    {
        string stored = reader.GetString(3);
        switch ((PreferenceKind)reader.GetInt32(1))
        {
            case PreferenceKind.Int:
                if (stored != "integer")
                    return "a whole number is stored as " + stored;
                long number = reader.GetInt64(2);
                if (number is < int.MinValue or > int.MaxValue)
                    return number.ToString(CultureInfo.InvariantCulture) + " is beyond 32 bits";
                cache.SetInt(key, (int)number);
                return "";
            case PreferenceKind.Float:
                // SQLite has no NaN; it is kept as NULL.
                if (stored is not ("real" or "integer" or "null"))
                    return "a number is stored as " + stored;
                cache.SetFloat(key, reader.IsDBNull(2) ? float.NaN : reader.GetFloat(2));
                return "";
            default:
                if (stored != "text")
                    return "a text is stored as " + stored;
                cache.SetString(key, reader.GetString(2));
                return "";
        }
    }

    private static void DeleteSidecars(string path)
    {
        foreach (string sidecar in Sidecars)
            File.Delete(path + sidecar);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
