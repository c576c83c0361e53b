using System.Text.Json;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// The JSON report written at exit (--report): the scene the run ended in, the frames stepped, the game time
/// passed, the bots' difficulty, every profile value under its own name, in a match the match controller's state and,
/// once the profile has a finished match, the latest one ("lastMatch").
/// </summary>
internal static class RunReport
{
    public static void Write(string path, GameHost host)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", host.Scenes.ActiveScene.Name);
            json.WriteNumber("frames", host.FrameCount);
            json.WriteNumber("gameTime", Math.Round((double)host.Time.Elapsed, 4));
            json.WriteString("botDifficulty", GameSettings.Current.BotDifficulty.ToString());
            json.WriteStartObject("profile");
            ProfileReport.Write(json, GlobalData.Record);
            json.WriteEndObject();
            if (host.Scenes.ActiveScene.FindObjectOfType<GameManager>(includeInactive: true) is GameManager match)
            {
                json.WriteStartObject("match");
                MatchReport.Write(json, match);
                json.WriteEndObject();
            }
            if (host.Services.Preferences.History.Last is { } last)
                LastMatch(json, last);
            json.WriteEndObject();
        }
        ExportFile.WriteWhole(path, buffer.ToArray());
    }

    /// <summary>The history's latest match, under "lastMatch", in the columns of the history's CSV.</summary>
    private static void LastMatch(Utf8JsonWriter json, MatchRecord last)
    {
        json.WriteStartObject("lastMatch");
        foreach (var (name, value) in HistoryColumns.All)
        {
            switch (value(last))
            {
                case int number:
                    json.WriteNumber(name, number);
                    break;
                case float real:
                    json.WriteNumber(name, HistoryColumns.Rounded(real));
                    break;
                case bool flag:
                    json.WriteBoolean(name, flag);
                    break;
                case string text:
                    json.WriteString(name, text);
                    break;
            }
        }
        json.WriteEndObject();
    }
}
