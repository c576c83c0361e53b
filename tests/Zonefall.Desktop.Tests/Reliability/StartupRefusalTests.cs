/*
 * Starts the real game with requests it has to refuse and checks the exit status, the one line on
 * the console and what is left on disk. Every test works in its own temporary folder, hands
 * GameProcess.Run a data folder inside it and compares the returned status and console text with
 * what the refusal should give. OnlyLine fails a test whose console text holds more or less than
 * one line, and Describe records what lies at a path so that it can be compared before and after a
 * run.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>The real executable asked for what it cannot do: it says so in one line at once and ends with its own status.</summary>
[Trait("Category", GameExecutable.Category)]
public class StartupRefusalTests
{
    private const string NoDisplayLine = "zonefall: no display to open a window on (DISPLAY is not set); use --headless to run without one";

    [Theory]
    [InlineData(null, NoDisplayLine)]
    [InlineData(":4242", "zonefall: no display to open a window on (DISPLAY=:4242 cannot be reached); use --headless to run without one")]
    public void WithoutADisplayTheGameSaysSoAndTouchesNothing(string? display, string line)
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");

        // The callback edits the start information before the process begins. A child process
        // inherits the environment of its parent, so DISPLAY has to be removed outright for the
        // null case; otherwise a display of the test run would reach the game.
        var (status, console) = GameProcess.Run(folder.File("data"), start =>
        {
            if (display is null)
                start.Environment.Remove("DISPLAY");
            else
                start.Environment["DISPLAY"] = display;
        }, "--frames", "60", "--profile", profile);

        Assert.Equal(ExitCodes.NoDisplay, status);
        Assert.Equal(line, OnlyLine(console));
        // The log is searched for the message without its ten-character "zonefall: " prefix, which
        // is checked on the console only.
        Assert.Contains(line["zonefall: ".Length..], GameProcess.LogOf(folder.File("data")));
        Assert.False(File.Exists(profile));
    }

    /// <summary>
    /// These words serve twice: they choose what is set up at the profile path, and they appear as
    /// they stand in the expected message, as in "is a FIFO, not a file".
    /// </summary>
    public static TheoryData<string> NotFiles => new() { "a folder", "a FIFO", "a socket", "a device" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void AProfilePathThatIsNotAFileIsRefusedAndLeftAsItIs(string kind)
    {
        using var folder = new TempFolder();
        var profile = kind == "a device" ? "/dev/null" : folder.File("profile.db");
        // The socket is declared outside the switch so that it stays open and bound while the game
        // runs; for the other kinds it is null, which a using declaration accepts.
        using var socket = kind == "a socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : null;
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(profile);
                break;
            case "a FIFO":
                // .NET has no call of its own for making a FIFO, so the system's command does it.
                // Waiting for it to exit ensures the FIFO is there before it is described and the
                // game looks at it.
                using (var mkfifo = Process.Start("mkfifo", profile))
                    mkfifo.WaitForExit();
                break;
            case "a socket":
                socket!.Bind(new UnixDomainSocketEndPoint(profile));
                break;
        }
        // For a folder this records its entries, for the rest the kind, length and last write
        // time, so an added entry or a replaced node makes the later comparison fail.
        var before = Describe(profile);

        var (status, console) = GameProcess.Run(folder.File("data"), "--headless", "--frames", "60", "--profile", profile);

        Assert.Equal(ExitCodes.Failure, status);
        Assert.Equal($"zonefall: the profile {profile} is {kind}, not a file; it is left as it is (--profile takes the path of a file)", OnlyLine(console));
        Assert.Equal(before, Describe(profile));
        Assert.False(File.Exists(profile + ".lock"));
        // No file named after the profile with a further suffix may be left beside it. For the
        // device the folder searched is /dev and the prefix is "/dev/null.".
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(profile)!), file => file.StartsWith(profile + ".", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the option, its path and a part of the expected message. Relative paths are
    /// placed in the test's folder, where "out" and "out.png" are folders and "file" is a regular
    /// file.
    /// </summary>
    public static TheoryData<string, string, string> OutputPaths => new()
    {
        { "--report", "out", "it is a folder" },
        { "--report", "file/deeper/report.json", "is a file, not a folder" },
        { "--report", "file/report.json", "is a file, not a folder" },
        { "--report", "/proc/report.json", "the folder /proc cannot be written" },
        { "--screenshot", "out.png", "it is a folder" },
        { "--screenshot", "file/shot.png", "is a file, not a folder" },
        { "--profile", "", "--profile needs the path of a file." },
    };

    [Theory]
    [MemberData(nameof(OutputPaths))]
    public void AnOutputPathThatCannotBeWrittenIsAUsageErrorBeforeTheRun(string option, string path, string reason)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("out"));
        Directory.CreateDirectory(folder.File("out.png"));
        File.WriteAllText(folder.File("file"), "a file, not a folder");
        // Empty and rooted paths go to the game unchanged: "out" becomes a path in the temporary
        // folder, while "/proc/report.json" and "" stay as they are.
        var value = path.Length == 0 || Path.IsPathRooted(path) ? path : folder.File(path);
        var options = new List<string> { "--frames", "1000000", option, value };
        // The screenshot rows run without --headless. Usage is expected of them even where there
        // is no display, so the path has to be refused before a missing display is.
        if (option != "--screenshot")
            options.Insert(0, "--headless");

        var (status, console) = GameProcess.Run(folder.File("data"), options.ToArray());

        Assert.Equal(ExitCodes.Usage, status);
        Assert.Contains(reason, OnlyLine(console));
        // Unlike the refusal for want of a display, this one must leave no text in the log.
        Assert.Equal("", GameProcess.LogOf(folder.File("data")));
    }

    /// <summary>
    /// Dropping empty pieces matters because a line ending in a newline splits into the line and an
    /// empty string; Assert.Single then returns the one line left.
    /// </summary>
    private static string OnlyLine(string console) => Assert.Single(console.Split('\n', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>What is at a path: its kind and, for a folder, what it holds.</summary>
    private static string Describe(string path) =>
        Directory.Exists(path)
            ? "folder: " + string.Join(",", Directory.GetFileSystemEntries(path))
            : new FileInfo(path) is { Exists: true } file ? $"{FileKind.NotARegularFile(path)} {file.Length} {file.LastWriteTimeUtc:O}" : "nothing";
}
