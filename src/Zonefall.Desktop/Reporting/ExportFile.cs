using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Reporting;

/// <summary>Writes a file the run exports at its end: the report, the history.</summary>
internal static class ExportFile
{
    /// <summary>
    /// Writes the bytes whole under another name and moves them into place, so a reader never sees half a file;
    /// a device or a pipe (/dev/stdout) takes them as they are and is never replaced by a file. Missing folders on
    /// the way are made.
    /// </summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        if (FileKind.NotARegularFile(fullPath).Length > 0)
        {
            File.WriteAllBytes(fullPath, bytes);
            return;
        }
        var temporary = fullPath + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, fullPath, overwrite: true);
    }
}
