using System.Globalization;
using Zonefall.Engine;

namespace Zonefall.Game.Replays;

/// <summary>
/// Where the replays of the last matches are kept: files in the replay folder (beside the profile), named by when
/// they were recorded, the newest <see cref="Kept"/> of them; without a folder, in memory for the run. A file that
/// cannot be written or read is logged and passed over; the game plays on.
/// </summary>
public sealed class ReplayShelf(string? folder)
{
    public const int Kept = 20;

    private const string NamePrefix = "zonefall-";
    private const string NameTime = "yyyyMMdd-HHmmss-fff";

    private readonly List<(string Name, byte[] Bytes)> memory = new();

    public string? Folder => folder;

    /// <summary>Keeps a replay and lets the oldest go beyond <see cref="Kept"/>; returns its file (or name), null when it could not be kept.</summary>
    public string? Save(MatchTape tape)
    {
        var bytes = ReplayFile.Write(tape);
        var name = NamePrefix + tape.Summary.RecordedAt.ToString(NameTime, CultureInfo.InvariantCulture) + ReplayFile.Extension;
        if (folder is null)
        {
            memory.Add((name, bytes));
            if (memory.Count > Kept)
                memory.RemoveRange(0, memory.Count - Kept);
            return name;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name);
            for (var n = 2; File.Exists(path); n++)
                path = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-" + n.ToString(CultureInfo.InvariantCulture) + ReplayFile.Extension);
            var part = path + ".part";
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The match's replay could not be kept in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The replays kept, newest first, each read and checked.</summary>
    public void List(List<ReplayEntry> into)
    {
        into.Clear();
        if (folder is null)
        {
            for (var i = memory.Count - 1; i >= 0; i--)
            {
                var bytes = memory[i].Bytes;
                into.Add(Entry(memory[i].Name, () => bytes));
            }
            return;
        }
        foreach (var path in Files())
            into.Add(Entry(Path.GetFileName(path), () => File.ReadAllBytes(path)));
    }

    /// <summary>When a replay was recorded, read from its file's name (for one whose contents cannot be read).</summary>
    public static DateTime? RecordedAtOf(string name) =>
        name.Length >= NamePrefix.Length + NameTime.Length && name.StartsWith(NamePrefix, StringComparison.Ordinal)
        && DateTime.TryParseExact(name.AsSpan(NamePrefix.Length, NameTime.Length), NameTime, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at
            : null;

    /// <summary>Reads one replay file; whatever keeps it from playing comes back as its one line.</summary>
    public static ReplayEntry Open(string path) => Entry(Path.GetFileName(path), () => File.ReadAllBytes(path));

    private static ReplayEntry Entry(string name, Func<byte[]> read)
    {
        try
        {
            return new ReplayEntry(name, ReplayFile.Read(read()), null);
        }
        catch (ReplayRefusedException refused)
        {
            return new ReplayEntry(name, null, refused.Message, refused.Reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReplayEntry(name, null, "This replay file cannot be read: " + e.Message, "Cannot be read");
        }
    }

    /// <summary>The folder's replay files, newest first (their names sort by when they were recorded).</summary>
    private string[] Files()
    {
        try
        {
            if (folder is null || !Directory.Exists(folder))
                return [];
            var files = Directory.GetFiles(folder, "*" + ReplayFile.Extension);
            Array.Sort(files, StringComparer.Ordinal);
            Array.Reverse(files);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replays in {folder} cannot be listed: {e.Message}");
            return [];
        }
    }

    private void Prune()
    {
        var files = Files();
        for (var i = Kept; i < files.Length; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"An old replay could not be removed: {e.Message}");
            }
        }
    }
}
