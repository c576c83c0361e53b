using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Platform;

/// <summary>
/// The profile in a SQLite file. Every change is written through at once, in its own transaction or in the
/// caller's group of changes (<see cref="Transaction"/>), and is on disk when the call (or the group) ends; reads
/// come from a copy in memory loaded when the file is opened. A failed write is logged and the value is still kept
/// in memory, so the game carries on.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>SQLite's result code for a full disk.</summary>
    private const int SqliteFull = 13;

    private readonly string path;
    private readonly SqliteConnection connection;
    private readonly MemoryPreferenceStore cache;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand deleteKey;
    private readonly SqliteParameter deleteKeyKey;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly Group group;
    private readonly SqliteMatchHistory? fileHistory;
    private readonly List<string> groupKeys = new();
    private int groupDepth;

    // a write of the open group failed, so the file may have dropped the group's earlier writes: the rest of the
    // group is kept in memory only and the group is rolled back, never saved in part
    private bool groupBroken;

    private SqlitePreferenceStore(string path, SqliteConnection connection, MemoryPreferenceStore cache, bool historyWritable)
    {
        this.path = path;
        this.connection = connection;
        this.cache = cache;

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // Left untyped, so ints, floats and strings each keep their own SQLite type.
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        deleteKey = connection.CreateCommand();
        deleteKey.CommandText = "DELETE FROM preferences WHERE key = $key";
        deleteKeyKey = deleteKey.Parameters.Add("$key", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM preferences";

        // IMMEDIATE takes the file's write lock at once, so a group never fails half-way for want of it
        begin = Command("BEGIN IMMEDIATE");
        commit = Command("COMMIT");
        rollback = Command("ROLLBACK");
        group = new Group(this);
        fileHistory = historyWritable ? new SqliteMatchHistory(connection, path, this) : null;
        History = fileHistory is null ? new MemoryMatchHistory() : fileHistory;
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>, making it and its folders when they do not exist. Never throws:
    /// a damaged file, or one that is not a profile of this format, is renamed with a dated ".damaged" suffix and a
    /// fresh profile is started; a place where no profile can be kept (a path that names a folder, a device, a FIFO
    /// or a socket, which is left as it is) gives a profile in memory. Both are logged.
    /// </summary>
    public static IPreferenceStore Open(string path)
    {
        try
        {
            string fullPath = Path.GetFullPath(path);
            // only a regular file is ever opened or moved aside: never a device, a folder, a FIFO or a socket
            string notAFile = FileKind.NotARegularFile(fullPath);
            if (notAFile.Length > 0)
                throw new IOException("it is " + notAFile + ", not a file");
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath) ?? fullPath);
            if (!File.Exists(fullPath))
                ProfileDatabase.Create(fullPath);
            SqlitePreferenceStore? store = TryLoad(fullPath, out string problem);
            if (store != null)
                return store;

            string aside = ProfileDatabase.MoveAside(fullPath);
            Log.Warning("The profile " + fullPath + " could not be read (" + problem + "); moved it to " + aside +
                        " and started a fresh profile");
            ProfileDatabase.Create(fullPath);
            return TryLoad(fullPath, out problem) ?? throw new InvalidDataException(problem);
        }
        catch (Exception e)
        {
            // Whatever stops the file from being used, the game still starts, on a profile that lasts this run.
            Log.Warning("The profile " + path + " cannot be used (" + e.Message +
                        "); progress is kept only until the game closes");
            return new MemoryPreferenceStore("the profile file cannot be used");
        }
    }

    public int GetInt(string key, int fallback = 0) => cache.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => cache.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => cache.GetString(key, fallback);

    public bool HasKey(string key) => cache.HasKey(key);

    public void SetInt(string key, int value)
    {
        cache.SetInt(key, value);
        Save(key, PreferenceKind.Int, value);
    }

    public void SetFloat(string key, float value)
    {
        cache.SetFloat(key, value);
        // SQLite has no NaN; it is kept as NULL.
        Save(key, PreferenceKind.Float, float.IsNaN(value) ? DBNull.Value : value);
    }

    public void SetString(string key, string value)
    {
        cache.SetString(key, value);
        Save(key, PreferenceKind.String, value);
    }

    public void DeleteKey(string key)
    {
        cache.DeleteKey(key);
        deleteKeyKey.Value = key;
        Write(deleteKey, "the removal of " + key);
    }

    public void DeleteAll()
    {
        cache.DeleteAll();
        Write(deleteAll, "the removal of every key");
    }

    public string? SaveProblem { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    public IMatchHistory History { get; }

    /// <summary>Whether a group of changes is open, so that a change is saved only when it ends.</summary>
    internal bool InGroup => groupDepth > 0;

    public IDisposable Transaction()
    {
        if (groupDepth++ == 0)
        {
            groupKeys.Clear();
            groupBroken = !Write(begin, "the start of a group of changes");
        }

        return group;
    }

    /// <summary>Closes the file. Nothing is lost without it: every change outside an open group is already saved.</summary>
    public void Dispose()
    {
        fileHistory?.Dispose();
        upsert.Dispose();
        deleteKey.Dispose();
        deleteAll.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        connection.Dispose();
    }

    private static SqlitePreferenceStore? TryLoad(string path, out string problem)
    {
        var cache = new MemoryPreferenceStore();
        SqliteConnection? connection = ProfileDatabase.TryLoad(path, cache, out problem);
        return connection == null ? null : new SqlitePreferenceStore(path, connection, cache, MatchHistorySchema.Prepare(connection, path));
    }

    private SqliteCommand Command(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void Save(string key, PreferenceKind kind, object value)
    {
        upsertKey.Value = key;
        upsertKind.Value = (int)kind;
        upsertValue.Value = value;
        Write(upsert, key);
    }

    private void EndGroup()
    {
        if (groupDepth == 0 || --groupDepth > 0)
            return;
        if (groupBroken || !Write(commit, string.Join(", ", groupKeys)))
        {
            try
            {
                rollback.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // SQLite has already rolled the group back itself
            }

            fileHistory?.GroupRolledBack();
        }
        else
        {
            fileHistory?.GroupSaved();
        }

        groupBroken = false;
    }

    /// <summary>Runs one change against the file; false, after logging it, when it did not land.</summary>
    internal bool Write(SqliteCommand command, string what)
    {
        if (groupDepth > 0 && command != begin)
        {
            if (groupBroken)
                return false;
            if (command != commit)
                groupKeys.Add(what);
        }

        // SQLite goes on writing to a deleted file without a word, so a removed profile is looked for here.
        if (!File.Exists(path))
            return WriteFailed(what, "the file has been removed", "the profile file has been removed");

        try
        {
            command.ExecuteNonQuery();
            if (command != begin)
                SaveProblem = null;
            return true;
        }
        catch (SqliteException e)
        {
            return WriteFailed(what, e.Message, e.SqliteErrorCode == SqliteFull ? "the disk is full" : "the profile file cannot be written");
        }
    }

    private bool WriteFailed(string what, string reason, string problem)
    {
        if (groupDepth > 0)
            groupBroken = true;
        SaveProblem = problem;
        HasUnsavedChanges = true;
        Log.Warning("Could not save " + what + " to the profile " + path + " (" + reason +
                    "); it holds only until the game closes");
        return false;
    }

    /// <summary>The open group of changes; disposing it ends one level of nesting.</summary>
    private sealed class Group(SqlitePreferenceStore store) : IDisposable
    {
        public void Dispose() => store.EndGroup();
    }
}
