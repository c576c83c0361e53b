using System.CommandLine.Parsing;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Cli;

/// <summary>
/// A file the run writes at its end (a report, a screenshot), checked before the run so that a long run is not
/// spent for nothing: the path must not be a folder, nor lie under a file, and the folder it goes in (or the
/// nearest one there, where the run makes the rest) has to take a new file.
/// </summary>
internal static class OutputPath
{
    public static void Check(OptionResult result, string option)
    {
        if (result.GetValueOrDefault<string?>() is not { } path)
            return;
        var problem = Problem(path);
        if (problem.Length > 0)
            result.AddError($"{option}: cannot write '{path}': {problem}.");
    }

    private static string Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "no file is named";
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            return "it is a folder";
        // a device or a pipe (/dev/stdout) is written as it is; opening one here could wait for a reader
        if (File.Exists(full))
            return FileKind.NotARegularFile(full).Length > 0 ? "" : Writable(() => new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite));
        // the run makes the folders that are missing, in the nearest folder that is there
        var folder = Path.GetDirectoryName(full) ?? full;
        while (!Directory.Exists(folder))
        {
            if (File.Exists(folder))
                return $"{folder} is a file, not a folder";
            if (Path.GetDirectoryName(folder) is not { } parent)
                return $"the drive {folder} does not exist";
            folder = parent;
        }
        // made and gone again at once: the folder takes new files
        var probe = Path.Combine(folder, "." + Guid.NewGuid().ToString("N") + ".probe");
        var refused = Writable(() => new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose));
        return refused.Length == 0 ? "" : $"the folder {folder} cannot be written";
    }

    private static string Writable(Func<FileStream> open)
    {
        try
        {
            open().Dispose();
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
