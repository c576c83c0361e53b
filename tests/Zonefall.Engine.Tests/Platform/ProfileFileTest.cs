using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>A test on a profile file in a folder of its own, with this thread's log lines kept for reading.</summary>
public abstract class ProfileFileTest : IDisposable
{
    protected ProfileFileTest()
    {
        Log.ThreadSink = Logged;
    }

    protected TempFolder Folder { get; } = new();

    protected ListLogSink Logged { get; } = new();

    protected string ProfilePath => Folder.File("profile.db");

    /// <summary>Runs SQL on the profile file through a connection of its own.</summary>
    protected void RunSql(string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + ProfilePath + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Log.ThreadSink = null;
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
