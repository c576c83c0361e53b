using Raylib_cs;
using Zonefall.Desktop.Cli;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Loop;

/// <summary>
/// Carries out the game's display requests on the window: its mode, its windowed size, vertical sync and the frame
/// cap. It keeps what it last applied and changes only what the game asked to change, so a window opened at a size
/// given on the command line keeps it until the player picks another. A size the player gives the window by
/// dragging is told back to the settings, to be remembered.
/// </summary>
internal sealed class DisplayApplier
{
    private WindowMode mode;
    private WindowSize size;
    private bool vsync;
    private int frameCap;
    private int revision;

    private DisplayApplier(DisplaySettings display, WindowMode mode, WindowSize size)
    {
        this.mode = mode;
        this.size = size;
        vsync = display.VSync;
        frameCap = display.FrameCap;
        revision = display.Revision;
    }

    /// <summary>
    /// The flags the window must be created with for the settings. The window itself has one sample a pixel:
    /// anti-aliasing is the frame drawer's own multisampled framebuffer, which can change while the game runs.
    /// </summary>
    public static ConfigFlags CreationFlags(DisplaySettings display) =>
        ConfigFlags.ResizableWindow | (display.VSync ? ConfigFlags.VSyncHint : 0);

    /// <summary>
    /// Puts a newly opened window in its starting mode, which the settings have assumed. Its frame cap waits for
    /// <see cref="FinishStart"/>: Raylib counts the first frame's time from the window's opening, so a cap set now
    /// would hold that frame back.
    /// </summary>
    public static DisplayApplier Start(DisplaySettings display, WindowStart start)
    {
        var applier = new DisplayApplier(display, WindowMode.Windowed, start.Size);
        applier.EnterMode(start.Mode);
        return applier;
    }

    /// <summary>
    /// Caps the frame rate at the settings' cap and keeps the window from being dragged smaller than the game can
    /// be laid out in; call once the first frame is presented, which waits for neither.
    /// </summary>
    public void FinishStart()
    {
        Raylib.SetTargetFPS(frameCap);
        Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
    }

    /// <summary>Applies what changed since the last request; call once a frame.</summary>
    public void Update(DisplaySettings display)
    {
        RememberDraggedSize(display);
        if (display.Revision == revision)
            return;
        revision = display.Revision;
        if (display.VSync != vsync)
        {
            vsync = display.VSync;
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (display.FrameCap != frameCap)
        {
            frameCap = display.FrameCap;
            Raylib.SetTargetFPS(frameCap);
        }
        var asked = new WindowSize(display.Width, display.Height);
        if (asked != size)
        {
            size = asked;
            if (mode == WindowMode.Windowed)
                Resize(size);
        }
        if (display.Mode != mode)
            EnterMode(display.Mode);
    }

    private void RememberDraggedSize(DisplaySettings display)
    {
        if (mode != WindowMode.Windowed || !Raylib.IsWindowResized() || Raylib.IsWindowFullscreen()
            || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            return;
        var now = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now == size)
            return;
        size = now;
        display.RememberWindowSize(now.Width, now.Height);
    }

    private void EnterMode(WindowMode target)
    {
        // every change of mode passes through a plain window
        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        switch (target)
        {
            case WindowMode.Windowed:
                Resize(size);
                break;
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            default:
                // full screen takes the window's size as the screen's resolution: give it the screen's own
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
        mode = target;
    }

    /// <summary>Sizes the window and centres it on its screen.</summary>
    private static void Resize(WindowSize size)
    {
        Raylib.SetWindowSize(size.Width, size.Height);
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var x = (int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - size.Width) / 2);
        var y = (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - size.Height) / 2);
        Raylib.SetWindowPosition(x, y);
    }
}
