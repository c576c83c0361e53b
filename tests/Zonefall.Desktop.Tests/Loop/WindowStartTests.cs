/*
 * Checks how WindowStart.Choose merges remembered display settings with command-line options,
 * against a store kept in memory. The four cases pair a given or missing size with the fullscreen
 * flag set or not.
 */
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Loop;
using Zonefall.Engine.Platform;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Tests.Loop;

public class WindowStartTests
{
    [Theory]
    [InlineData(null, false, WindowMode.Fullscreen, 1600, 900)]
    [InlineData("800x600", false, WindowMode.Windowed, 800, 600)]
    [InlineData(null, true, WindowMode.Borderless, 1600, 900)]
    [InlineData("800x600", true, WindowMode.Borderless, 800, 600)]
    public void TheWindowOpensAsRememberedUnlessTheCommandLineSaysOtherwise(string? window, bool fullscreen, WindowMode mode, int width, int height)
    {
        // Remembers Fullscreen at 1600x900, values that differ from what the options ask for, so
        // the result shows which source won.
        var store = new MemoryPreferenceStore();
        store.SetString(DisplaySettings.ModeKey, nameof(WindowMode.Fullscreen));
        store.SetInt(DisplaySettings.WidthKey, 1600);
        store.SetInt(DisplaySettings.HeightKey, 900);
        // A size alone gives Windowed; with the flag the mode is Borderless and the size is still
        // taken.
        var options = new DesktopOptions { Window = window is null ? null : WindowSize.Parse(window, out _), Fullscreen = fullscreen };

        var start = WindowStart.Choose(options, new DisplaySettings(store));

        Assert.Equal(new WindowStart(mode, new WindowSize(width, height)), start);
    }
}
