/*
 * Tests RaylibInput.Focus, which takes the focus before and now, updates the InputState and
 * returns true only at the moment the focus is lost. It needs no window, as both focus values are
 * passed in.
 */
using System.Numerics;
using Zonefall.Desktop.Input;
using Zonefall.Engine.Input;

namespace Zonefall.Desktop.Tests.Input;

public class FocusTests
{
    [Fact]
    public void LosingTheFocusLetsGoOfEveryKeyAxisAndPointerAndTellsTheGame()
    {
        var input = new InputState();
        input.SetKey(Key.D, true);
        input.SetKey(Key.MouseLeft, true);
        input.SetKey(Key.GamepadA, true);
        input.SetAxis(GamepadAxis.LeftX, -0.8f);
        input.QueuePointer(new PointerEvent(PointerPhase.Down, 0, Vector2.One));

        // With the focus kept, held input must stay untouched.
        Assert.False(RaylibInput.Focus(input, wasFocused: true, focused: true));
        Assert.True(input.GetKey(Key.D));

        Assert.True(RaylibInput.Focus(input, wasFocused: true, focused: false));
        Assert.False(input.HasFocus);
        Assert.False(input.GetKey(Key.D) || input.GetKey(Key.MouseLeft) || input.GetKey(Key.GamepadA));
        // The release also shows as a key-up, so code waiting for the end of a press is not left
        // hanging.
        Assert.True(input.GetKeyUp(Key.D));
        Assert.Equal(0f, input.GetAxis(GamepadAxis.LeftX));
        Assert.True(input.PointersReleased);

        // still away, and back: nothing more is let go
        Assert.False(RaylibInput.Focus(input, wasFocused: false, focused: false));
        Assert.False(RaylibInput.Focus(input, wasFocused: false, focused: true));
        Assert.True(input.HasFocus);
    }
}
