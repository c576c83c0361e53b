using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Replays;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Startup;

/// <summary>
/// Builds a windowed run's first scene (or the match it plays back) on a thread of the pool while the window opens.
/// Building needs the sound, which the scene's components find in the host, and the font's glyphs, to measure its
/// texts with; it needs no window. The scene is laid out for the size the window is asked for: a window that comes
/// up at another size lays it out again in its first frame, as a resize does. Until the build is waited for, the
/// window's thread only reads the host's display settings.
/// </summary>
internal static class FirstSceneBuild
{
    /// <summary>
    /// Hands the host the sound once it is open, then builds the scene, unless the system has no font: text is then
    /// measured with the window's built-in one, and the scene waits for the window (the task gives false).
    /// </summary>
    public static Task<bool> Start(GameHost host, string scene, MatchTape? replay, WindowSize size,
        Task<RasterisedFont?> font, Task<WindowAudio> audio) => InBackground.Run(() =>
    {
        host.MakeCurrent();
        if (audio.GetAwaiter().GetResult().Sound is { } sound)
        {
            host.Set<IAudio>(sound);
            GameSettings.Current.ApplyVolumes();
        }
        if (font.GetAwaiter().GetResult() is not { } glyphs)
            return false;
        host.Ui.TextMeasure = new RaylibTextMeasure(FontLoader.Measurable(glyphs));
        host.ScreenWidth = size.Width;
        host.ScreenHeight = size.Height;
        Load(host, scene, replay);
        return true;
    });

    /// <summary>Waits for a build whose window never opened; what it threw then no longer matters.</summary>
    public static void Abandon(Task<bool> build) => build.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();

    /// <summary>Builds the scene, or starts playing the match back.</summary>
    public static void Load(GameHost host, string scene, MatchTape? replay)
    {
        if (replay is null)
            host.LoadScene(scene);
        else
            ReplayDesk.Of(host).PlayNow(replay);
    }
}
