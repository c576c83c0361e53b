/*
 * Writes one unusable row into a real profile database and checks that only its own field falls
 * back. Each case of Rows goes through the same test: the store creates the file with two good
 * values, a plain SQLite connection adds the bad row, and the profile is loaded through the store
 * again. The file is then opened a third time to show that saving still worked. Log lines from
 * store and host are gathered in one list, so the test can also check what was reported and how
 * often.
 */
using Microsoft.Data.Sqlite;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Tests.Profile;

/// <summary>
/// Profile files with one row that cannot be its field's value, read through the real store: that field keeps its
/// starting value or default, the key is logged, and the rest of the profile is read and written as usual.
/// </summary>
public class BadStoredRowTests
{
    /// <summary>
    /// Boxed as an int, like the Coin and Diamond values it is compared with.
    /// </summary>
    private static readonly object Starting = 83886080;

    /// <summary>
    /// The third column is spliced into the SQL as "kind, value", where kind is 0 for an int, 1 for
    /// a float and 2 for a string. So "1, 3.0" under LevelPlayer is a float row for an int field.
    /// Values are read through functions because the profile is not loaded yet when the table is
    /// built. Expected values need the field's exact type, since 0 and 0f are not equal once boxed.
    /// </summary>
    public static TheoryData<string, string, string, Func<object>, object> Rows => new()
    {
        // key, kind column, value as SQL, what the game reads, what it should be
        { "int NULL", "LevelPlayer", "0, NULL", () => GlobalData.LevelPlayer, 1 },
        { "int beyond 32 bits", "Coin", "0, 1099511627776", () => GlobalData.Coin, Starting },
        { "int holding a text", "LevelPlayer", "0, 'five'", () => GlobalData.LevelPlayer, 1 },
        { "int holding a real", "Diamond", "0, 2.5", () => GlobalData.Diamond, Starting },
        { "int stored as a float", "LevelPlayer", "1, 3.0", () => GlobalData.LevelPlayer, 1 },
        { "int out of range", "LevelPlayer", "0, -7", () => GlobalData.LevelPlayer, 1 },
        { "index out of range", "SelectedSkin", "0, 99", () => GlobalData.SelectedSkin, -1 },
        { "mark out of range", "isOpenedAvatars3", "0, 5", () => GlobalData.isOpenedAvatars[3], 0 },
        { "count out of range", "ChestCount0", "0, -1", () => GlobalData.ChestCount[0], 1 },
        { "step out of range", "Tutorial_step", "0, 9", () => GlobalData.Tutorial_step, 0 },
        { "float holding a text", "ExpPlayer", "1, 'half'", () => GlobalData.ExpPlayer, 0f },
        { "float stored as a text", "ExpPlayer", "2, '0.5'", () => GlobalData.ExpPlayer, 0f },
        { "float out of range", "ExpPlayer", "1, -0.5", () => GlobalData.ExpPlayer, 0f },
        { "float beyond its kind", "ExpPlayer", "1, 1e300", () => GlobalData.ExpPlayer, 0f },
        { "float NULL", "ExpPlayer", "1, NULL", () => GlobalData.ExpPlayer, 0f },
        { "string NULL", "Nickname", "2, NULL", () => GlobalData.Nickname, "Player" },
        { "string stored as an int", "Nickname", "0, 5", () => GlobalData.Nickname, "Player" },
        { "string holding bytes", "Nickname", "2, x'00ff'", () => GlobalData.Nickname, "Player" },
        { "key binding of a number", "settings.key.Jump.2", "2, '500'", () => GameSettings.Current.Bindings.Get(GameAction.Jump, 2), Key.GamepadA },
        { "key binding below zero", "settings.key.Pause.0", "2, '-3'", () => GameSettings.Current.Bindings.Get(GameAction.Pause, 0), Key.Escape },
        { "key binding in the wrong slot", "settings.key.Jump.0", "2, 'GamepadA'", () => GameSettings.Current.Bindings.Get(GameAction.Jump, 0), Key.W },
        { "key binding of a window key", "settings.key.Map.0", "2, 'F11'", () => GameSettings.Current.Bindings.Get(GameAction.Map, 0), Key.M },
        { "volume out of range", "settings.masterVolume", "1, 7.0", () => GameSettings.Current.MasterVolume, 1f },
        { "volume NULL", "settings.effectsVolume", "1, NULL", () => GameSettings.Current.EffectsVolume, 1f },
        { "switch out of range", "settings.screenShake", "0, 7", () => GameSettings.Current.ScreenShake, true },
        { "size out of range", "settings.windowWidth", "0, 99999", () => GameSettings.Current.Display.Width, 1280 },
        { "size beyond 32 bits", "settings.windowHeight", "0, 4294967296", () => GameSettings.Current.Display.Height, 720 },
        { "choice of a number", "settings.windowMode", "2, '5'", () => GameSettings.Current.Display.Mode, WindowMode.Windowed },
        { "choice not offered", "settings.frameCap", "0, 50", () => GameSettings.Current.Display.FrameCap, 60 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheBadRowCostsItsOwnFieldOnly(string row, string key, string kindAndValue, Func<object> read, object expected)
    {
        // A fresh folder for each case keeps cases from reading each other's rows and lets the
        // cleanup delete it whole.
        var folder = Path.Combine(Path.GetTempPath(), "zonefall-rows-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "profile.db");
        var log = new ListLogSink();
        Log.ThreadSink = log;
        try
        {
            // This first opening makes the preferences table that the INSERT below needs. The two
            // good rows are there to show later that the bad one does not spoil its neighbours;
            // their keys are not used in Rows.
            using (var store = SqlitePreferenceStore.Open(path))
            {
                store.SetInt("SessionCount", 4);
                store.SetString("NumberFlag", "de");
            }
            // Without pooling, the connection lets go of the file when disposed, so it cannot hold
            // up deleting the folder.
            using (var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                // The key is a parameter, but the value must be SQL text: NULL, x'00ff' and 1e300
                // have to reach SQLite as literals to be stored with the type the case asks for.
                command.CommandText = $"INSERT INTO preferences (key, kind, value) VALUES ($key, {kindAndValue})";
                command.Parameters.AddWithValue("$key", key);
                command.ExecuteNonQuery();
            }

            using (var store = SqlitePreferenceStore.Open(path))
            {
                // The exact type matters: a bad row must not make Open hand back some other kind
                // of store, which would hide whether the file was read.
                Assert.IsType<SqlitePreferenceStore>(store);
                using var host = new GameHost(new HostServices { Preferences = store, LogSink = log });
                ProfileLoader.LoadForDirectStart(store);

                Assert.Equal(expected, read());
                Assert.Equal((4, "de"), (GlobalData.SessionCount, GlobalData.nameFlag));
                Assert.Contains(log.Lines, line => line.Contains(key, StringComparison.Ordinal));
                // a second reading of the profile in the same run says nothing more about it
                var lines = log.Lines.Count;
                ProfileLoader.LoadForDirectStart(store);
                Assert.True(lines == log.Lines.Count, row + ": logged again");
                // Goes through the property, so it is written to the store. Reading 5 from the
                // reopened file shows that the profile with the bad row can still be saved.
                GlobalData.SessionCount = 5;
            }

            using var reopened = SqlitePreferenceStore.Open(path);
            Assert.IsType<SqlitePreferenceStore>(reopened);
            Assert.Equal(5, reopened.GetInt("SessionCount"));
            // One unusable row must not be reported as an unusable file.
            Assert.DoesNotContain(log.Lines, line => line.Contains("cannot be used", StringComparison.Ordinal));
        }
        finally
        {
            // The sink is cleared so that later work on this thread does not log into this list.
            // The reopened store is already disposed here, as its scope ends with the try block.
            Log.ThreadSink = null;
            Directory.Delete(folder, recursive: true);
        }
    }
}
