using System.Text.Json;
using Zonefall.Engine;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// The JSON report written at exit (--report): the scene the run ended in, the frames stepped, the game time
/// passed, and the profile and match sections.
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
            json.WriteStartObject("profile");
            json.WriteEndObject();
            json.WriteStartObject("match");
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // written whole under another name and moved into place, so a reader never sees half a report
        var temporary = fullPath + ".tmp";
        File.WriteAllBytes(temporary, buffer.ToArray());
        File.Move(temporary, fullPath, overwrite: true);
    }
}
