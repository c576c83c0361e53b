using Raylib_cs;
using Zonefall.Engine;
using Camera = Zonefall.Engine.Rendering.Camera;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Draws one frame of the running game: the main camera's background, the world through that camera, the
/// scene's screen-space UI over it, and the frame-rate overlay in debug runs. It only reads the game.
/// </summary>
internal sealed class FrameDrawer
{
    private const int OverlayMargin = 10;

    private readonly WorldRenderer world;
    private readonly UiRenderer ui = new();
    private readonly Font font;
    private readonly bool debug;

    public FrameDrawer(Font font, bool debug)
    {
        this.font = font;
        this.debug = debug;
        world = new WorldRenderer(new TextDrawer(font));
    }

    /// <summary>Draws the host's active scene; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host)
    {
        host.MakeCurrent();
        var scene = host.Scenes.ActiveScene;
        var camera = Camera.Main;
        Raylib.ClearBackground(camera?.BackgroundColor.ToRaylib() ?? Raylib_cs.Color.Black);
        if (camera is not null)
            world.Draw(scene, camera);
        DrawUi(scene, font);
        if (debug)
            Raylib.DrawFPS(OverlayMargin, OverlayMargin);
    }

    /// <summary>Draws the scene's screen-space canvas over the world; the one place the UI is drawn from.</summary>
    private void DrawUi(Scene scene, Font font) => ui.Draw(scene, font);
}
