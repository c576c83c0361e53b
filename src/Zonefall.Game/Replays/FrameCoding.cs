using Zonefall.Engine;
using Zonefall.Engine.Input;

namespace Zonefall.Game.Replays;

/// <summary>
/// One recorded frame: its duration in steps of 1/96000 s as its change from the frame before's (the same duration
/// again is a zero), with a mark when the window's size changed and then the new size, and the input's changes.
/// A frame of a match steps by its duration rounded to those steps, recorded or not, so that the recording holds
/// exactly the time the match saw; 1/60 s and the round durations tests use are whole steps and stay as they are.
/// </summary>
internal static class FrameCoding
{
    public const int LargestScreen = 1 << 15;

    /// <summary>Steps of frame time a second.</summary>
    public const double Steps = 96000.0;

    /// <summary>The longest frame a recording holds as it came; a longer one (a debugger's pause) is held as this.</summary>
    public const float LongestFrame = 60f;

    /// <summary>A frame's duration as whole steps.</summary>
    public static long StepsOf(float seconds) => seconds > 0f ? (long)Math.Round(Math.Min(seconds, LongestFrame) * Steps) : 0L;

    public static float SecondsOf(long steps) => (float)(steps / Steps);

    /// <summary>Writes a frame; false when its input is the frame before's.</summary>
    public static bool Write(BinaryWriter writer, long steps, ref long lastSteps, int width, int height, ref int lastWidth, ref int lastHeight,
        InputState input, InputState before)
    {
        var resized = width != lastWidth || height != lastHeight;
        var change = steps - lastSteps;
        var zigzag = (change << 1) ^ (change >> 63);
        writer.Write7BitEncodedInt64((zigzag << 1) | (resized ? 1L : 0L));
        lastSteps = steps;
        if (resized)
        {
            writer.Write7BitEncodedInt(width);
            writer.Write7BitEncodedInt(height);
            lastWidth = width;
            lastHeight = height;
        }
        return InputDelta.Write(writer, input, before);
    }

    /// <summary>Reads a frame into the input (holding the frame before) and the screen size; returns its duration.</summary>
    public static float Read(BinaryReader reader, ref long lastSteps, ref int width, ref int height, InputState input)
    {
        var lead = reader.Read7BitEncodedInt64();
        lastSteps += ChangeOf(lead);
        if (lastSteps < 0 || lastSteps > LongestFrame * Steps)
            throw new InvalidDataException("a frame's duration is not a number of seconds");
        if ((lead & 1) != 0)
        {
            width = reader.Read7BitEncodedInt();
            height = reader.Read7BitEncodedInt();
            if (width is < 1 or > LargestScreen || height is < 1 or > LargestScreen)
                throw new InvalidDataException("a window of no possible size");
        }
        InputDelta.Read(reader, input);
        return SecondsOf(lastSteps);
    }

    /// <summary>The next frame's duration, read without moving on.</summary>
    public static float Peek(BinaryReader reader, long lastSteps)
    {
        var at = reader.BaseStream.Position;
        var lead = reader.Read7BitEncodedInt64();
        reader.BaseStream.Position = at;
        return SecondsOf(lastSteps + ChangeOf(lead));
    }

    private static long ChangeOf(long lead)
    {
        var zigzag = (ulong)lead >> 1;
        return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
    }
}
