using System.Text.Json;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// The JSON report written at exit (--report): the scene the run ended in, the frames stepped, the game time
/// passed, the bots' difficulty, every profile value under its own name and, in a match, the match controller's state.
/// </summary>
internal static class RunReport
{
    public static void Write(string path, GameHost host)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", host.Scenes.ActiveScene.Name);
            json.WriteNumber("frames", host.FrameCount);
            json.WriteNumber("gameTime", Math.Round((double)host.Time.Elapsed, 4));
            json.WriteString("botDifficulty", GameSettings.Current.BotDifficulty.ToString());
            json.WriteStartObject("profile");
            FieldWriter.Write(json, GlobalData.Record);
            json.WriteEndObject();
            if (host.Scenes.ActiveScene.FindObjectOfType<GameManager>(includeInactive: true) is GameManager match)
            {
                json.WriteStartObject("match");
                FieldWriter.Write(json, match);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        // a device or a pipe (/dev/stdout) takes the report as it is, and is never replaced by a file
        if (FileKind.NotARegularFile(fullPath).Length > 0)
        {
            File.WriteAllBytes(fullPath, buffer.ToArray());
            return;
        }
        // written whole under another name and moved into place, so a reader never sees half a report
        var temporary = fullPath + ".tmp";
        File.WriteAllBytes(temporary, buffer.ToArray());
        File.Move(temporary, fullPath, overwrite: true);
    }
}
