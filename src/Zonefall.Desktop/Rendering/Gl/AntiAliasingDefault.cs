using Zonefall.Engine;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>Chooses the anti-aliasing of a player who has not picked one, by what draws the window just opened.</summary>
internal static class AntiAliasingDefault
{
    public static void Choose(DisplaySettings display)
    {
        var renderer = GlFunctions.RendererName();
        var software = RendererKind.IsSoftware(renderer);
        display.DefaultAntiAliasing = software ? AntiAliasing.Off : AntiAliasing.Four;
        Log.Info($"Drawn by {(renderer.Length > 0 ? renderer : "an unnamed renderer")}: anti-aliasing {display.DefaultAntiAliasing} unless chosen otherwise; now {display.AntiAliasing}.");
    }
}
