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

    /// <summary>
    /// The log lines about this test's own profile. The sink is the thread's, and the test framework may run
    /// another test's code on the thread this one was made on, so lines about other folders are left out.
    /// </summary>
    protected List<string> LoggedLines => Logged.Lines.Where(line => line.Contains(Folder.Path, StringComparison.Ordinal)).ToList();

    private ListLogSink Logged { get; } = new();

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
