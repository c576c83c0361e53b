/*
 * Packs a frame of input into a header byte followed by the sections its bits name, in a fixed
 * order: keys, axes, mouse, pointer events, wheel, typed characters, flags. Write compares two
 * states to choose the sections. Read takes them in the same order and applies them to a state
 * that must match the one Write compared against, because axis values and pixel steps are stored
 * relative to it. Sections carry no tag or byte length, so a change to the layout of one has to be
 * made in both methods.
 */
using System.Numerics;

namespace Zonefall.Engine.Input;

/// <summary>
/// Writes a frame's input as what changed since the frame before, and reads it back into a state holding that
/// frame before: the keys whose held, pressed or released flag differs, the sticks and triggers that moved, the
/// mouse when it moved (by whole pixels as a small number), the pointer events (where the mouse is, mostly), the
/// wheel, the characters typed, the focus and the device in use. A frame where nothing changed takes one byte.
/// Neither direction allocates.
/// </summary>
public static class InputDelta
{
    private const int KeysChanged = 1;
    private const int AxesChanged = 2;
    private const int MouseMoved = 4;
    private const int Pointers = 8;
    private const int Scrolled = 16;
    private const int Typed = 32;
    private const int FlagsChanged = 64;
    /// <summary>
    /// Takes the last free bit of the header byte and is set only together with MouseMoved,
    /// choosing how the move is stored.
    /// </summary>
    private const int MouseByPixels = 128;

    /// <summary>A pointer event where the mouse is: its position is not written again.</summary>
    private const int AtMouse = 4;

    // positions up to this far out are whole pixels exactly as floats
    private const float LargestPixel = 1 << 23;

    /// <summary>Writes the frame's changes; false when there were none (the frame before still stands for this one).</summary>
    public static bool Write(BinaryWriter writer, InputState now, InputState before)
    {
        // The count stands before the entries in the stream, so changed keys are counted here and
        // listed in a second pass, which needs no list in between.
        var changedKeys = 0;
        // most frames change no key: the whole arrays compare at once, and only a change is looked for key by key
        if (!now.SameKeysAs(before))
            for (var i = 0; i < now.KeyStates; i++)
                if (now.KeyBits(i) != before.KeyBits(i))
                    changedKeys++;
        // Bit i stands for axis i; the mask is written as one byte, which leaves room for eight
        // axes.
        var axisMask = 0;
        for (var i = 0; i < now.AxisStates; i++)
            if (now.GetAxis((GamepadAxis)i) != before.GetAxis((GamepadAxis)i))
                axisMask |= 1 << i;
        var flags = Flags(now);

        // Keys, axes, mouse and flags count as changed by comparison with the frame before.
        // Pointer events, wheel and typed characters belong to a single frame, so their mere
        // presence sets the bit and they are written whole.
        var changes = (changedKeys > 0 ? KeysChanged : 0)
            | (axisMask != 0 ? AxesChanged : 0)
            | (now.MousePosition != before.MousePosition ? MouseMoved : 0)
            | (now.PointerEvents.Count > 0 ? Pointers : 0)
            | (now.ScrollDelta != 0f ? Scrolled : 0)
            | (now.TypedCharacters.Count > 0 ? Typed : 0)
            | (flags != Flags(before) ? FlagsChanged : 0);
        var moved = (changes & MouseMoved) != 0;
        // Both ends must be whole pixels below the limit: then the difference is exact in a float,
        // and adding it back in Read gives exactly the new position.
        if (moved && IsPixel(now.MousePosition) && IsPixel(before.MousePosition))
            changes |= MouseByPixels;
        writer.Write((byte)changes);
        if (changedKeys > 0)
        {
            writer.Write7BitEncodedInt(changedKeys);
            for (var i = 0; i < now.KeyStates; i++)
            {
                var bits = now.KeyBits(i);
                if (bits == before.KeyBits(i))
                    continue;
                writer.Write7BitEncodedInt(i);
                writer.Write((byte)bits);
            }
        }
        if (axisMask != 0)
        {
            writer.Write((byte)axisMask);
            for (var i = 0; i < now.AxisStates; i++)
                if ((axisMask & (1 << i)) != 0)
                    writer.Write7BitEncodedInt((int)(Bits(now.GetAxis((GamepadAxis)i)) ^ Bits(before.GetAxis((GamepadAxis)i))));
        }
        if ((changes & MouseByPixels) != 0)
        {
            WriteSigned(writer, (int)(now.MousePosition.X - before.MousePosition.X));
            WriteSigned(writer, (int)(now.MousePosition.Y - before.MousePosition.Y));
        }
        else if (moved)
            Write(writer, now.MousePosition);
        if ((changes & Pointers) != 0)
        {
            writer.Write7BitEncodedInt(now.PointerEvents.Count);
            foreach (var pointer in now.PointerEvents)
            {
                // Compared with this frame's mouse position, which Read has already restored
                // because the mouse section comes first.
                var atMouse = pointer.Position == now.MousePosition;
                writer.Write((byte)((int)pointer.Phase | (atMouse ? AtMouse : 0)));
                writer.Write(pointer.PointerId);
                if (!atMouse)
                    Write(writer, pointer.Position);
            }
        }
        if ((changes & Scrolled) != 0)
            writer.Write(now.ScrollDelta);
        if ((changes & Typed) != 0)
        {
            writer.Write7BitEncodedInt(now.TypedCharacters.Count);
            foreach (var character in now.TypedCharacters)
                writer.Write7BitEncodedInt(character);
        }
        if ((changes & FlagsChanged) != 0)
            writer.Write((byte)flags);
        // Even when this is false the zero header byte has been written, so every frame can be
        // read back in turn.
        return changes != 0;
    }

    /// <summary>Turns the state of the frame before into this frame's. A value out of its range is bad data.</summary>
    public static void Read(BinaryReader reader, InputState state)
    {
        var changes = reader.ReadByte();
        // Write sets the pixel bit only on top of MouseMoved, so the bit alone cannot come from
        // it.
        if ((changes & MouseByPixels) != 0 && (changes & MouseMoved) == 0)
            throw new InvalidDataException("an input frame names changes no game writes");
        state.BeginReplayedFrame();
        if ((changes & KeysChanged) != 0)
        {
            var count = reader.Read7BitEncodedInt();
            // Zero is refused too, as Write leaves the section out when no key changed.
            if (count <= 0 || count > state.KeyStates)
                throw new InvalidDataException("an input frame changes more keys than there are");
            for (var i = 0; i < count; i++)
            {
                var key = reader.Read7BitEncodedInt();
                var bits = reader.ReadByte();
                if (key < 0 || key >= state.KeyStates || bits > 7)
                    throw new InvalidDataException("an input frame names a key that does not exist");
                // The three bits replace the key's flags rather than toggling them: 5 sets the
                // first and third and clears the second.
                state.SetReplayedKey(key, (bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0);
            }
        }
        if ((changes & AxesChanged) != 0)
        {
            var mask = reader.ReadByte();
            // With six axes the highest valid mask is 63.
            if (mask >= 1 << state.AxisStates)
                throw new InvalidDataException("an input frame names a stick that does not exist");
            // Applying the same XOR to the old value restores the new one bit for bit, so the axis
            // must still hold the frame before's value here.
            for (var i = 0; i < state.AxisStates; i++)
                if ((mask & (1 << i)) != 0)
                    state.SetReplayedAxis(i, BitConverter.UInt32BitsToSingle(Bits(state.GetAxis((GamepadAxis)i)) ^ (uint)reader.Read7BitEncodedInt()));
        }
        if ((changes & MouseByPixels) != 0)
        {
            // X is read before Y, as written, and both steps are added to the old position before
            // it is replaced.
            var x = state.MousePosition.X + ReadSigned(reader);
            var y = state.MousePosition.Y + ReadSigned(reader);
            state.MousePosition = new Vector2(x, y);
        }
        else if ((changes & MouseMoved) != 0)
            state.MousePosition = ReadVector(reader);
        if ((changes & Pointers) != 0)
        {
            var count = reader.Read7BitEncodedInt();
            if (count <= 0 || count > 64)
                throw new InvalidDataException("an input frame holds more pointer events than a frame can");
            for (var i = 0; i < count; i++)
            {
                var kind = reader.ReadByte();
                var phase = kind & ~AtMouse;
                // The first test refuses a phase past Up, the second any bit above the AtMouse
                // flag.
                if (phase > (int)PointerPhase.Up || kind > (AtMouse | (int)PointerPhase.Up))
                    throw new InvalidDataException("an input frame holds a pointer event of no known kind");
                var id = reader.ReadInt32();
                var position = (kind & AtMouse) != 0 ? state.MousePosition : ReadVector(reader);
                state.AddReplayedPointer(new PointerEvent((PointerPhase)phase, id, position));
            }
        }
        if ((changes & Scrolled) != 0)
            state.ScrollDelta = reader.ReadSingle();
        if ((changes & Typed) != 0)
        {
            var count = reader.Read7BitEncodedInt();
            if (count <= 0 || count > 256)
                throw new InvalidDataException("an input frame holds more typed characters than a frame can");
            for (var i = 0; i < count; i++)
            {
                var character = reader.Read7BitEncodedInt();
                // The range is checked before the cast to char, which would otherwise cut a larger
                // number down to another character.
                if (character is < 0 or > char.MaxValue)
                    throw new InvalidDataException("an input frame holds a character that does not exist");
                state.QueueTyped((char)character);
            }
        }
        if ((changes & FlagsChanged) != 0)
        {
            var flags = reader.ReadByte();
            // The device sits above the two flag bits, so shifting by two leaves its number alone.
            if (flags >> 2 > (int)InputDevice.Gamepad)
                throw new InvalidDataException("an input frame names a device that does not exist");
            state.SetReplayedFlags((flags & 1) != 0, (flags & 2) != 0, (InputDevice)(flags >> 2));
        }
    }

    /// <summary>
    /// Bit 0 is focus, bit 1 released pointers and the rest the device: focus with device number 1
    /// gives 1 | 4 = 5.
    /// </summary>
    private static int Flags(InputState state) =>
        (state.HasFocus ? 1 : 0) | (state.PointersReleased ? 2 : 0) | ((int)state.LastDevice << 2);

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);

    private static bool IsPixel(Vector2 position) =>
        position.X == MathF.Round(position.X) && position.Y == MathF.Round(position.Y) && MathF.Abs(position.X) < LargestPixel && MathF.Abs(position.Y) < LargestPixel;

    /// <summary>
    /// Zigzag puts the sign in the lowest bit so that small negative steps stay short: 3 becomes 6
    /// and -3 becomes 5, one byte each.
    /// </summary>
    private static void WriteSigned(BinaryWriter writer, int value) => writer.Write7BitEncodedInt((value << 1) ^ (value >> 31));

    private static int ReadSigned(BinaryReader reader)
    {
        var zigzag = (uint)reader.Read7BitEncodedInt();
        // Undoes the zigzag: 5 gives 2 ^ -1 = -3, and 6 gives 3 ^ 0 = 3.
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    private static void Write(BinaryWriter writer, Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
