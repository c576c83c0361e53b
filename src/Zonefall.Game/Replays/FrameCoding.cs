using Zonefall.Engine;
using Zonefall.Engine.Input;

namespace Zonefall.Game.Replays;

/// <summary>
/// One recorded frame: its duration as the change of its bits from the frame before's (the same duration again is
/// a zero), with a mark when the window's size changed and then the new size, and the input's changes.
/// </summary>
internal static class FrameCoding
{
    public const int LargestScreen = 1 << 15;

    public static void Write(BinaryWriter writer, float seconds, ref uint lastBits, int width, int height, ref int lastWidth, ref int lastHeight,
        InputState input, InputState before)
    {
        var bits = BitConverter.SingleToUInt32Bits(seconds);
        var resized = width != lastWidth || height != lastHeight;
        writer.Write7BitEncodedInt64((long)(((ulong)(bits ^ lastBits) << 1) | (resized ? 1UL : 0UL)));
        lastBits = bits;
        if (resized)
        {
            writer.Write7BitEncodedInt(width);
            writer.Write7BitEncodedInt(height);
            lastWidth = width;
            lastHeight = height;
        }
        InputDelta.Write(writer, input, before);
    }

    /// <summary>Reads a frame into the input (holding the frame before) and the screen size; returns its duration.</summary>
    public static float Read(BinaryReader reader, ref uint lastBits, ref int width, ref int height, InputState input)
    {
        var lead = (ulong)reader.Read7BitEncodedInt64();
        if (lead >> 33 != 0)
            throw new InvalidDataException("a frame's duration is not a number of seconds");
        lastBits ^= (uint)(lead >> 1);
        if ((lead & 1) != 0)
        {
            width = reader.Read7BitEncodedInt();
            height = reader.Read7BitEncodedInt();
            if (width is < 1 or > LargestScreen || height is < 1 or > LargestScreen)
                throw new InvalidDataException("a window of no possible size");
        }
        InputDelta.Read(reader, input);
        var seconds = BitConverter.UInt32BitsToSingle(lastBits);
        if (!(seconds >= 0f && seconds <= FrameTime.MaximumFrame * 1000f))
            throw new InvalidDataException("a frame's duration is not a number of seconds");
        return seconds;
    }
}
