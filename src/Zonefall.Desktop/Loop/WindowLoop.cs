using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Music;
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Input;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Desktop.Startup;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Replays;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Loop;

/// <summary>
/// Runs the game in a resizable window: each frame reads the window's input into the host, steps the host by the
/// real frame time, carries out the game's display settings, and draws. The window opens at the remembered size and
/// mode unless the command line says otherwise. Sound and music play when the machine has an audio device. The
/// window's own keys: F11 switches between a window and full screen, F12 saves a screenshot into the pictures
/// folder, F3 shows the frame times.
/// </summary>
internal static class WindowLoop
{
    private const string Title = "Zonefall";

    public static void Run(GameHost host, string firstScene, DesktopOptions options, StopSignal stop, StartupClock startup, MatchTape? replay = null)
    {
        host.MakeCurrent();
        var settings = GameSettings.Current;
        var start = WindowStart.Choose(options, settings.Display);
        settings.Display.Assume(start.Mode, start.Size.Width, start.Size.Height);
        startup.Mark("host");
        // the font, the sound and the first scene need no window: they are made ready while the window opens
        var preparedFont = FontLoader.Prepare();
        var preparedAudio = WindowAudio.Open(options.SoundLogPath is not null);
        var building = FirstSceneBuild.Start(host, firstScene, replay, start.Size, preparedFont, preparedAudio);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DisplayApplier.CreationFlags(settings.Display));
        Raylib.InitWindow(start.Size.Width, start.Size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            FirstSceneBuild.Abandon(building);
            preparedAudio.GetAwaiter().GetResult().Dispose();
            throw new DesktopFailure("no window could be opened; is a display available? (--headless runs without one)");
        }
        try
        {
            // Escape belongs to the game (settings and pause), not to closing the window
            Raylib.SetExitKey(KeyboardKey.Null);
            // mirrored objects reverse the winding of what they draw
            Rlgl.DisableBackfaceCulling();
            var display = DisplayApplier.Start(settings.Display, start);
            startup.Mark("window");
            using var audio = preparedAudio.GetAwaiter().GetResult();
            var built = building.GetAwaiter().GetResult();
            AntiAliasingDefault.Choose(settings.Display);
            startup.Mark("menu");
            var font = FontLoader.Finish(preparedFont);
            if (!built)
                host.Ui.TextMeasure = new RaylibTextMeasure(font);
            startup.Mark("font");
            try
            {
                Action? buildFirst = built ? null : () => FirstSceneBuild.Load(host, firstScene, replay);
                RunFrames(host, buildFirst, options, stop, startup, new FrameDrawer(font, options.Debug), display, audio.Sound, audio.Music);
                if (audio.PlayLog is { } playLog && options.SoundLogPath is { } soundLogPath)
                    playLog.Write(soundLogPath);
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

    private static void RunFrames(GameHost host, Action? buildFirst, DesktopOptions options, StopSignal stop, StartupClock startup,
        FrameDrawer drawer, DisplayApplier display, SoundMixer? sound, MusicPlayer? music)
    {
        var input = new RaylibInput();
        var settings = GameSettings.Current.Display;
        var replays = ReplayDesk.Of(host);
        // the first frame is stepped on a thread of the pool (with the scene's build, when it waited for the window),
        // while this one has the renderer ready its shaders; nothing else touches the host meanwhile, and what the
        // window reports does not change until a frame is drawn, so the frame is stepped as it would be here
        var frameTime = ReadWindow(host, drawer, display, settings);
        var stepping = InBackground.Run(() =>
        {
            buildFirst?.Invoke();
            if (!Running(host, options, stop, replays))
                return false;
            Step(host, replays, input, frameTime);
            return true;
        });
        RendererWarmUp.Run();
        var stepped = stepping.GetAwaiter().GetResult();
        host.MakeCurrent();
        startup.Mark("first tick");
        if (stepped)
            Present(host, drawer, display, startup, sound, music);
        while (Running(host, options, stop, replays))
        {
            frameTime = ReadWindow(host, drawer, display, settings);
            Step(host, replays, input, frameTime);
            Present(host, drawer, display, startup, sound, music);
        }

        if (options.ScreenshotPath is not { } path)
            return;
        // drawing changes nothing, so drawing the last state again gives the last frame
        Raylib.BeginDrawing();
        drawer.Draw(host);
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }

    private static bool Running(GameHost host, DesktopOptions options, StopSignal stop, ReplayDesk replays) =>
        !Raylib.WindowShouldClose() && !stop.Requested && !(options.Frames is int limit && host.FrameCount >= limit) && !replays.Left;

    /// <summary>The window's own keys and size, the display settings carried out; returns the frame's time.</summary>
    private static float ReadWindow(GameHost host, FrameDrawer drawer, DisplayApplier display, DisplaySettings settings)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            settings.SetMode(settings.Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed);
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
            drawer.FrameTimes.Shown = !drawer.FrameTimes.Shown;
        display.Update(settings);
        UpdateScreenSize(host);
        var frameTime = Raylib.GetFrameTime();
        drawer.FrameTimes.Times.Record(frameTime);
        return frameTime;
    }

    /// <summary>Reads the window's input into the host and steps it by the frame's time.</summary>
    private static void Step(GameHost host, ReplayDesk replays, RaylibInput input, float frameTime)
    {
        // a match played back steps its recorded frames; the viewer's input is its own
        if (replays.Viewer is { } viewer)
        {
            input.Read(viewer.Input, PixelScale());
            viewer.ShowFrame(frameTime);
        }
        else
        {
            input.Read(host.Input, PixelScale());
            host.Tick(frameTime);
        }
    }

    /// <summary>Plays the frame's sound and draws it; the first frame drawn ends the start.</summary>
    private static void Present(GameHost host, FrameDrawer drawer, DisplayApplier display, StartupClock startup, SoundMixer? sound, MusicPlayer? music)
    {
        // the match's sounds stand still with its time
        sound?.Update(host.Time.TimeScale > 0f);
        music?.Update(host);
        Raylib.BeginDrawing();
        drawer.Draw(host);
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            SaveScreenshot(drawer);
        Raylib.EndDrawing();
        if (host.FrameCount == 1)
        {
            startup.Mark("first draw");
            Log.Info(startup.FirstFrameSummary());
            display.FinishStart();
        }
    }

    /// <summary>Saves the frame just drawn, before the notice of it shows.</summary>
    private static void SaveScreenshot(FrameDrawer drawer)
    {
        var folder = ScreenshotFiles.PicturesFolder(Environment.GetEnvironmentVariable);
        try
        {
            var path = ScreenshotFiles.NewPath(folder, DateTime.Now);
            Screenshot.Save(path);
            Log.Info($"Screenshot saved to {path}.");
            drawer.Notice("Screenshot saved: " + Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be saved in {folder}: {e.Message}");
            drawer.Notice("The screenshot could not be saved.");
        }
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
