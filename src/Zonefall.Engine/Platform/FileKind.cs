using System.Runtime.InteropServices;

namespace Zonefall.Engine.Platform;

/// <summary>What a path names on the disk, for the places where only a regular file will do.</summary>
public static class FileKind
{
    // the runtime's own native helper fills a status record that begins with its flags and the file's mode, and
    // gives the mode's type bits these values on every system it runs on
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int RegularFile = 0x8000;
    private const int Socket = 0xC000;
    private const int ModeOffset = 4;

    /// <summary>More room than the status record takes.</summary>
    private const int StatusSize = 512;

    /// <summary>
    /// "" when the path names a regular file (through any links) or nothing at all; otherwise what it names instead:
    /// "a folder", "a device", "a FIFO", "a socket" or "not a regular file".
    /// </summary>
    public static string NotARegularFile(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(path) ? "a folder" : "";
        var status = new byte[StatusSize];
        if (Stat(path, status) != 0)
            return "";
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            RegularFile => "",
            Folder => "a folder",
            CharacterDevice or BlockDevice => "a device",
            Fifo => "a FIFO",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Stat(string path, [Out] byte[] status);
}
