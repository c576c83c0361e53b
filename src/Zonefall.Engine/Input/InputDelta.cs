using System.Numerics;

namespace Zonefall.Engine.Input;

/// <summary>
/// Writes a frame's input as what changed since the frame before, and reads it back into a state holding that
/// frame before: the keys whose held, pressed or released flag differs, the sticks and triggers that moved, the
/// mouse when it moved, the pointer events, the wheel, the characters typed, the focus and the device in use. A frame
/// where nothing changed takes one byte. Neither direction allocates.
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

    public static void Write(BinaryWriter writer, InputState now, InputState before)
    {
        var changedKeys = 0;
        for (var i = 0; i < now.KeyStates; i++)
            if (KeyBits(now, i) != KeyBits(before, i))
                changedKeys++;
        var axisMask = 0;
        for (var i = 0; i < now.AxisStates; i++)
            if (now.GetAxis((GamepadAxis)i) != before.GetAxis((GamepadAxis)i))
                axisMask |= 1 << i;
        var flags = Flags(now);

        var changes = (changedKeys > 0 ? KeysChanged : 0)
            | (axisMask != 0 ? AxesChanged : 0)
            | (now.MousePosition != before.MousePosition ? MouseMoved : 0)
            | (now.PointerEvents.Count > 0 ? Pointers : 0)
            | (now.ScrollDelta != 0f ? Scrolled : 0)
            | (now.TypedCharacters.Count > 0 ? Typed : 0)
            | (flags != Flags(before) ? FlagsChanged : 0);
        writer.Write((byte)changes);
        if (changedKeys > 0)
        {
            writer.Write7BitEncodedInt(changedKeys);
            for (var i = 0; i < now.KeyStates; i++)
            {
                var bits = KeyBits(now, i);
                if (bits == KeyBits(before, i))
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
                    writer.Write(now.GetAxis((GamepadAxis)i));
        }
        if ((changes & MouseMoved) != 0)
            Write(writer, now.MousePosition);
        if ((changes & Pointers) != 0)
        {
            writer.Write7BitEncodedInt(now.PointerEvents.Count);
            foreach (var pointer in now.PointerEvents)
            {
                writer.Write((byte)pointer.Phase);
                writer.Write(pointer.PointerId);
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
    }

    /// <summary>Turns the state of the frame before into this frame's. A value out of its range is bad data.</summary>
    public static void Read(BinaryReader reader, InputState state)
    {
        var changes = reader.ReadByte();
        if (changes >= FlagsChanged << 1)
            throw new InvalidDataException("an input frame names changes no game writes");
        state.BeginReplayedFrame();
        if ((changes & KeysChanged) != 0)
        {
            var count = reader.Read7BitEncodedInt();
            if (count <= 0 || count > state.KeyStates)
                throw new InvalidDataException("an input frame changes more keys than there are");
            for (var i = 0; i < count; i++)
            {
                var key = reader.Read7BitEncodedInt();
                var bits = reader.ReadByte();
                if (key < 0 || key >= state.KeyStates || bits > 7)
                    throw new InvalidDataException("an input frame names a key that does not exist");
                state.SetReplayedKey(key, (bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0);
            }
        }
        if ((changes & AxesChanged) != 0)
        {
            var mask = reader.ReadByte();
            if (mask >= 1 << state.AxisStates)
                throw new InvalidDataException("an input frame names a stick that does not exist");
            for (var i = 0; i < state.AxisStates; i++)
                if ((mask & (1 << i)) != 0)
                    state.SetReplayedAxis(i, reader.ReadSingle());
        }
        if ((changes & MouseMoved) != 0)
            state.MousePosition = ReadVector(reader);
        if ((changes & Pointers) != 0)
        {
            var count = reader.Read7BitEncodedInt();
            if (count <= 0 || count > 64)
                throw new InvalidDataException("an input frame holds more pointer events than a frame can");
            for (var i = 0; i < count; i++)
            {
                var phase = reader.ReadByte();
                if (phase > (byte)PointerPhase.Up)
                    throw new InvalidDataException("an input frame holds a pointer event of no known kind");
                var id = reader.ReadInt32();
                state.AddReplayedPointer(new PointerEvent((PointerPhase)phase, id, ReadVector(reader)));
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
                if (character is < 0 or > char.MaxValue)
                    throw new InvalidDataException("an input frame holds a character that does not exist");
                state.QueueTyped((char)character);
            }
        }
        if ((changes & FlagsChanged) != 0)
        {
            var flags = reader.ReadByte();
            if (flags >> 2 > (int)InputDevice.Gamepad)
                throw new InvalidDataException("an input frame names a device that does not exist");
            state.SetReplayedFlags((flags & 1) != 0, (flags & 2) != 0, (InputDevice)(flags >> 2));
        }
    }

    private static int KeyBits(InputState state, int key) =>
        (state.GetKey((Key)key) ? 1 : 0) | (state.GetKeyDown((Key)key) ? 2 : 0) | (state.GetKeyUp((Key)key) ? 4 : 0);

    private static int Flags(InputState state) =>
        (state.HasFocus ? 1 : 0) | (state.PointersReleased ? 2 : 0) | ((int)state.LastDevice << 2);

    private static void Write(BinaryWriter writer, Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
