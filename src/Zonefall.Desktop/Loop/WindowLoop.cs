using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Effects;
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Input;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Loop;

/// <summary>
/// Runs the game in a resizable window: each frame reads the window's input into the host, steps the host by the
/// real frame time, and draws. Sound plays when the machine has an audio device. F11 switches between the window
/// and full screen.
/// </summary>
internal static class WindowLoop
{
    private const string Title = "Zonefall";

    public static void Run(GameHost host, string firstScene, DesktopOptions options, StopSignal stop)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new DesktopFailure("no window could be opened; is a display available? (--headless runs without one)");
        try
        {
            Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
            // Escape belongs to the game (settings and pause), not to closing the window
            Raylib.SetExitKey(KeyboardKey.Null);
            // mirrored objects reverse the winding of what they draw
            Rlgl.DisableBackfaceCulling();
            if (options.Fullscreen)
                Raylib.ToggleBorderlessWindowed();
            var font = FontLoader.Load();
            host.Ui.TextMeasure = new RaylibTextMeasure(font);
            try
            {
                using var device = AudioDevice.Open();
                using var sound = device.IsReady ? new SoundMixer(new RaylibSoundOutput(), SoundBank.All) : null;
                if (sound is not null)
                    host.Set<IAudio>(sound);
                RunFrames(host, firstScene, options, stop, new FrameDrawer(font, options.Debug), sound);
            }
            finally
            {
                FontLoader.Unload(font);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void RunFrames(GameHost host, string firstScene, DesktopOptions options, StopSignal stop, FrameDrawer drawer, SoundMixer? sound)
    {
        var input = new RaylibInput();
        UpdateScreenSize(host);
        host.LoadScene(firstScene);
        var targetFrameRate = 0;
        while (!Raylib.WindowShouldClose() && !stop.Requested && !(options.Frames is int limit && host.FrameCount >= limit))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            UpdateScreenSize(host);
            input.Read(host.Input, PixelScale());
            host.Tick(Raylib.GetFrameTime());
            sound?.Update();
            if (host.Time.TargetFrameRate != targetFrameRate)
            {
                targetFrameRate = host.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFrameRate);
            }
            Raylib.BeginDrawing();
            drawer.Draw(host);
            Raylib.EndDrawing();
            if (host.FrameCount == 1)
                Log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start.");
        }

        if (options.ScreenshotPath is not { } path)
            return;
        // drawing changes nothing, so drawing the last state again gives the last frame
        Raylib.BeginDrawing();
        drawer.Draw(host);
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }

    private static void UpdateScreenSize(GameHost host)
    {
        host.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        host.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
    }

    /// <summary>Drawing-area pixels per window coordinate (above 1 on high-density screens).</summary>
    private static Vector2 PixelScale() => new(
        Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
        Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
}
