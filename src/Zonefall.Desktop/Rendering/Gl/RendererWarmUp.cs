using Raylib_cs;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// The first triangles a renderer draws make it ready its shaders for them: a software renderer compiles them then,
/// for several milliseconds. Drawing one invisible pixel does that work early, while other work runs beside it.
/// </summary>
internal static class RendererWarmUp
{
    /// <summary>Draws a wholly transparent pixel into the window's next frame, which leaves every pixel as it was.</summary>
    public static void Run()
    {
        Raylib.DrawRectangle(0, 0, 1, 1, new Color(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
    }
}
