/*
 * Writes one of three unusable profile files to a path, chosen by a kind that doubles as readable
 * test data in the theory using it.
 */
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>Profile files the game cannot use as they are.</summary>
internal static class BadProfiles
{
    public const string RandomBytes = "random bytes";
    public const string Empty = "empty file";
    public const string NewerVersion = "profile from a newer version";

    public static void Write(string path, string kind)
    {
        switch (kind)
        {
            case RandomBytes:
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(11).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Empty:
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case NewerVersion:
                // Makes a valid profile first and closes it, so that the version number set next
                // is what makes it unusable.
                using (var store = SqlitePreferenceStore.Open(path))
                    store.SetInt("Coin", 5);
                // Without pooling, disposing the connection really closes the file, which the test
                // then reads and the game moves.
                using (var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "PRAGMA user_version = 99";
                    command.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
