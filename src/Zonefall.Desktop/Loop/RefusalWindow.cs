using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Loop;

/// <summary>
/// A small window saying why the game does not start, for a player who started it from the desktop and sees no
/// console: it stays until closed, a key, a click or a gamepad button, or half a minute. --frames and --screenshot
/// work on it as on the game's window.
/// </summary>
internal static class RefusalWindow
{
    private const int Width = 960;
    private const int Height = 280;
    private const float Margin = 40f;
    private const float LongestSeconds = 30f;
    private const string Prompt = "Press any key, click or press a gamepad button to close.";

    public static void Show(string title, string details, DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Zonefall");
        if (!Raylib.IsWindowReady())
            return;
        try
        {
            Raylib.SetTargetFPS(30);
            var font = FontLoader.Load();
            try
            {
                var frames = 0;
                var shown = 0f;
                while (!Raylib.WindowShouldClose() && shown < LongestSeconds && !(options.Frames is int limit && frames >= limit) && !Dismissed())
                {
                    Raylib.BeginDrawing();
                    Draw(font, title, details);
                    Raylib.EndDrawing();
                    frames++;
                    shown += Raylib.GetFrameTime();
                }
                if (options.ScreenshotPath is { } path)
                {
                    Raylib.BeginDrawing();
                    Draw(font, title, details);
                    Screenshot.Save(path);
                    Raylib.EndDrawing();
                }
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

    private static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;

    private static void Draw(Font font, string title, string details)
    {
        Raylib.ClearBackground(UiArt.Ink.ToRaylib());
        Raylib.DrawTextEx(font, title, new Vector2(Margin, Margin), 40f, 1f, UiArt.Accent.ToRaylib());
        Raylib.DrawTextEx(font, details, new Vector2(Margin, Margin + 80f), 26f, 1f, UiArt.TextLight.ToRaylib());
        Raylib.DrawTextEx(font, Prompt, new Vector2(Margin, Height - Margin - 30f), 26f, 1f, UiArt.TextMuted.ToRaylib());
    }
}
