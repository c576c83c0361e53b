using Microsoft.Data.Sqlite;

namespace Zonefall.Desktop.Startup;

/// <summary>
/// Loads and starts the database library on a thread of the pool while the window's thread asks for the display:
/// an empty database in memory is opened and closed, so the profile's opening that follows finds the library ready.
/// Nothing of the profile is touched.
/// </summary>
internal static class DatabaseWarmUp
{
    public static void Start() => _ = InBackground.Run(OpenInMemory);

    private static bool OpenInMemory()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return true;
    }
}
