/*
 * Guards the control tables against gaps when a Key or GamepadAxis is added, by comparing them
 * with all values of the enums.
 */
using Zonefall.Desktop.Input;
using Zonefall.Engine.Input;

namespace Zonefall.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyOfTheGameIsFedByExactlyOneControl()
    {
        var mapped = new List<Key>();
        foreach (var (key, _) in KeyMap.Keyboard)
            mapped.Add(key);
        foreach (var (key, _) in KeyMap.Mouse)
            mapped.Add(key);
        foreach (var (key, _) in KeyMap.Gamepad)
            mapped.Add(key);

        // Both lists are sorted but not made distinct, so a key mapped twice fails just as a
        // missing one does. Key.None stands for no key and needs no control.
        var expected = Enum.GetValues<Key>().Where(k => k != Key.None).Order();
        Assert.Equal(expected, mapped.Order());
    }

    [Fact]
    public void EveryGamepadAxisIsRead()
    {
        var axes = KeyMap.Axes.Select(a => a.Axis).Order();

        Assert.Equal(Enum.GetValues<GamepadAxis>().Order(), axes);
    }
}
