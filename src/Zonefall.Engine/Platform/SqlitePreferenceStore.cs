using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Platform;

/// <summary>
/// The profile in a SQLite file. Every change is written through at once, in its own transaction, and is on disk
/// when the call returns; reads come from a copy in memory loaded when the file is opened. A failed write is logged
/// and the value is still kept in memory, so the game carries on.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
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

    private SqlitePreferenceStore(string path, SqliteConnection connection, MemoryPreferenceStore cache)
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
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>, making it and its folders when they do not exist. Never throws:
    /// a damaged file, or one that is not a profile of this format, is renamed with a dated ".damaged" suffix and a
    /// fresh profile is started; a place where no profile can be kept gives a profile in memory. Both are logged.
    /// </summary>
    public static IPreferenceStore Open(string path)
    {
        try
        {
            string fullPath = Path.GetFullPath(path);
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
            return new MemoryPreferenceStore();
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

    /// <summary>Closes the file. Nothing is lost without it: every change is already saved.</summary>
    public void Dispose()
    {
        upsert.Dispose();
        deleteKey.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static SqlitePreferenceStore? TryLoad(string path, out string problem)
    {
        var cache = new MemoryPreferenceStore();
        SqliteConnection? connection = ProfileDatabase.TryLoad(path, cache, out problem);
        return connection == null ? null : new SqlitePreferenceStore(path, connection, cache);
    }

    private void Save(string key, PreferenceKind kind, object value)
    {
        upsertKey.Value = key;
        upsertKind.Value = (int)kind;
        upsertValue.Value = value;
        Write(upsert, key);
    }

    private void Write(SqliteCommand command, string what)
    {
        // SQLite goes on writing to a deleted file without a word, so a removed profile is looked for here.
        if (!File.Exists(path))
        {
            WriteFailed(what, "the file has been removed");
            return;
        }

        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            WriteFailed(what, e.Message);
        }
    }

    private void WriteFailed(string what, string reason) =>
        Log.Warning("Could not save " + what + " to the profile " + path + " (" + reason +
                    "); it holds only until the game closes");
}
