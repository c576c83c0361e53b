/*
 * Turns a MatchTape into the bytes of a replay file and back, holding no tape between calls. Write
 * packs the payload first, because the header in front of it carries its compressed length and
 * checksum. Read goes the other way: ReadChecked passes the header, ReadPayload inflates and
 * rebuilds the tape, and CheckFrames decodes it before it is returned. Fields carry no names or
 * tags, so the two sides must keep the same order and types. Whatever the checks find wrong
 * reaches the caller as a ReplayRefusedException.
 */
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Zonefall.Engine;
using Zonefall.Engine.Input;

namespace Zonefall.Game.Replays;

/// <summary>
/// The replay file: a plain header (the mark, the format, the game's version and what the list shows) and the
/// recorded match compressed, with the checksum of what was compressed. A file is read whole and checked to its
/// last frame before anything of it is played; whatever is wrong with it ends in one line saying so.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".zfreplay";

    /// <summary>Much more than any match can record: a file claiming more is damaged.</summary>
    public const int LargestPayload = 64 << 20;

    /// <summary>
    /// Bump this when the layout changes: reading stops at any other number, before the version
    /// string.
    /// </summary>
    private const int Format = 1;
    private static readonly byte[] Mark = "ZFREPLAY"u8.ToArray();

    /// <summary>This build's version: a replay plays only on the build that recorded it.</summary>
    public static string GameVersion { get; } =
        typeof(ReplayFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static byte[] Write(MatchTape tape)
    {
        using var payload = new MemoryStream();
        // Leaving this block disposes the writer and then the compressor, which flushes the last
        // deflate data. Taking the array any earlier would give a payload cut short.
        using (var compressor = new DeflateStream(payload, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(compressor, Encoding.UTF8))
        {
            writer.Write(tape.Seed);
            writer.Write(tape.Autoplay);
            var start = tape.Start;
            writer.Write(start.Random.Item1);
            writer.Write(start.Random.Item2);
            writer.Write(start.Random.Item3);
            writer.Write(start.Random.Item4);
            writer.Write(start.FrameCount);
            writer.Write(start.Elapsed);
            writer.Write(start.UnscaledElapsed);
            writer.Write(start.TimeScale);
            writer.Write(start.FixedStepBacklog);
            writer.Write(tape.ScreenWidth);
            writer.Write(tape.ScreenHeight);
            // Raw bytes don't say where they end, so their count goes first; Length reads it back
            // and checks it.
            writer.Write(tape.StartInput.Length);
            writer.Write(tape.StartInput);
            tape.Profile.Write(writer);
            writer.Write(tape.EndsBySceneChange);
            // Both the number of frames and their size in bytes are kept: CheckFrames decodes that
            // many frames and must land exactly on the last byte.
            writer.Write(tape.FrameCount);
            writer.Write(tape.Frames.Length);
            writer.Write(tape.Frames);
        }
        var compressed = payload.ToArray();

        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Mark);
            writer.Write(Format);
            writer.Write(tape.GameVersion);
            var summary = tape.Summary;
            writer.Write(summary.Scene);
            // Stored as UTC ticks, since ReadChecked marks the value as UTC whatever the time zone
            // of the machine.
            writer.Write(summary.RecordedAt.ToUniversalTime().Ticks);
            writer.Write(summary.Seconds);
            writer.Write(summary.Frames);
            writer.Write(summary.Result);
            writer.Write(compressed.Length);
            // Taken over the bytes after compression, so reading can compare it before inflating
            // anything.
            writer.Write(Crc32.Of(compressed));
            writer.Write(compressed);
        }
        return file.ToArray();
    }

    /// <summary>Reads and checks a whole replay; a file that cannot be played throws <see cref="ReplayRefusedException"/>.</summary>
    public static MatchTape Read(byte[] bytes)
    {
        // The checks below throw ordinary exceptions with terse messages such as "checksum"; the
        // filter replaces them with one sentence for the player. An exception of a type not listed
        // there goes to the caller as it is, so a new check should throw a listed one.
        try
        {
            return ReadChecked(bytes);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentException or OverflowException
            or FormatException or DecoderFallbackException)
        {
            throw new ReplayRefusedException("This replay file is damaged or cut short and cannot be played.", "Damaged or cut short: it cannot be played");
        }
    }

    private static MatchTape ReadChecked(byte[] bytes)
    {
        // The second true makes malformed UTF-8 throw instead of turning into replacement
        // characters, so a garbled name counts as damage.
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false, true));
        if (bytes.Length < Mark.Length || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark))
            throw new ReplayRefusedException("This is not a Zonefall replay file.", "Not a replay file");
        reader.ReadBytes(Mark.Length);
        var format = reader.ReadInt32();
        // The version is read only when the format matches, as what follows is otherwise unknown.
        // With format 2 it stays empty, and Short shows it as "unknown" in the refusal.
        var version = format == Format ? reader.ReadString() : "";
        if (format != Format || version != GameVersion)
            throw new ReplayRefusedException($"This replay was recorded by another version of Zonefall ({Short(version)}) and cannot be played by this one ({Short(GameVersion)}).",
                "Recorded by another version of Zonefall: it cannot be played");
        var scene = reader.ReadString();
        // Ticks outside DateTime's range throw an ArgumentException, which Read reports as damage.
        var recordedAt = new DateTime(reader.ReadInt64(), DateTimeKind.Utc);
        var summary = new ReplaySummary(scene, recordedAt, reader.ReadSingle(), reader.ReadInt32(), reader.ReadString());
        var length = reader.ReadInt32();
        var checksum = reader.ReadUInt32();
        // ReadBytes returns fewer bytes at the end of a stream rather than throwing, so the length
        // is checked first. With 900 bytes left, 900 passes and 901 is refused.
        if (length < 0 || length > bytes.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();
        var compressed = reader.ReadBytes(length);
        if (Crc32.Of(compressed) != checksum)
            throw new InvalidDataException("checksum");
        return ReadPayload(compressed, version, summary);
    }

    private static MatchTape ReadPayload(byte[] compressed, string version, ReplaySummary summary)
    {
        using var inflated = new MemoryStream();
        using (var decompressor = new DeflateStream(new MemoryStream(compressed), CompressionMode.Decompress))
        {
            // Inflating by chunks lets the limit be checked as the data grows: at most 81920 bytes
            // past LargestPayload are held before it is refused, however much a small file would
            // expand to.
            var chunk = new byte[81920];
            int read;
            while ((read = decompressor.Read(chunk, 0, chunk.Length)) > 0)
            {
                inflated.Write(chunk, 0, read);
                if (inflated.Length > LargestPayload)
                    throw new InvalidDataException("too long");
            }
        }
        inflated.Position = 0;
        using var reader = new BinaryReader(inflated, new UTF8Encoding(false, true));
        var seed = reader.ReadInt32();
        var autoplay = reader.ReadBoolean();
        var random = (reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32());
        // The OR is zero only when all four words are zero, so one nonzero word is enough to pass.
        if ((random.Item1 | random.Item2 | random.Item3 | random.Item4) == 0)
            throw new InvalidDataException("random state");
        var start = new HostMoment(random, reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        // The negated comparisons also refuse NaN, which a plain "less than zero" test would let
        // through.
        if (width is < 1 or > FrameCoding.LargestScreen || height is < 1 or > FrameCoding.LargestScreen || start.FrameCount < 0
            || !(start.TimeScale >= 0f) || !(start.FixedStepBacklog >= 0f))
            throw new InvalidDataException("start");
        var startInput = reader.ReadBytes(Length(reader));
        var profile = ProfileSnapshot.Read(reader);
        var endsBySceneChange = reader.ReadBoolean();
        var frameCount = reader.ReadInt32();
        var frames = reader.ReadBytes(Length(reader));
        // The frames are the last field, so a byte left over means the payload does not match this
        // layout.
        if (frameCount < 0 || reader.BaseStream.Position != reader.BaseStream.Length)
            throw new InvalidDataException("frames");
        var tape = new MatchTape
        {
            GameVersion = version,
            Summary = summary,
            Seed = seed,
            Autoplay = autoplay,
            Start = start,
            ScreenWidth = width,
            ScreenHeight = height,
            StartInput = startInput,
            Profile = profile,
            EndsBySceneChange = endsBySceneChange,
            FrameCount = frameCount,
            Frames = frames,
        };
        CheckFrames(tape);
        return tape;
    }

    /// <summary>Decodes every frame once, so that a damaged one is found before the match is played.</summary>
    private static void CheckFrames(MatchTape tape)
    {
        // Each frame is decoded on top of the one before: input, steps and screen size carry over,
        // so frames can only be read in order from the tape's start.
        var input = StartInputOf(tape);
        using var reader = new BinaryReader(new MemoryStream(tape.Frames, writable: false));
        long steps = 0;
        int width = tape.ScreenWidth, height = tape.ScreenHeight;
        for (var i = 0; i < tape.FrameCount; i++)
            FrameCoding.Read(reader, ref steps, ref width, ref height, input);
        if (reader.BaseStream.Position != reader.BaseStream.Length)
            throw new InvalidDataException("frames");
    }

    /// <summary>The input held when the tape's scene loaded.</summary>
    public static InputState StartInputOf(MatchTape tape)
    {
        // Each call builds its own InputState, so a caller may change it freely while the tape
        // stays as it was.
        var input = new InputState();
        using var reader = new BinaryReader(new MemoryStream(tape.StartInput, writable: false));
        InputDelta.Read(reader, input);
        return input;
    }

    /// <summary>
    /// Reads a byte count and checks it against what is left after it. This needs a stream that
    /// knows its length, which a DeflateStream does not, hence the inflated copy in memory.
    /// </summary>
    private static int Length(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();
        return length;
    }

    private static string Short(string version) =>
        version.Length == 0 ? "unknown" : version.Length > 20 ? version[..20] : version;
}
