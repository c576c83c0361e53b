using Zonefall.Desktop.Cli;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Loop;

/// <summary>How the window opens: the command line's size or full screen when given, else the remembered ones.</summary>
internal readonly record struct WindowStart(WindowMode Mode, WindowSize Size)
{
    public static WindowStart Choose(DesktopOptions options, DisplaySettings display)
    {
        if (options.Fullscreen)
            return new WindowStart(WindowMode.Borderless, options.Window ?? Remembered(display));
        if (options.Window is { } asked)
            return new WindowStart(WindowMode.Windowed, asked);
        return new WindowStart(display.Mode, Remembered(display));
    }

    private static WindowSize Remembered(DisplaySettings display) => new(display.Width, display.Height);
}
