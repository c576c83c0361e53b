using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Engine;
using Zonefall.Game.Settings;
using Camera = Zonefall.Engine.Rendering.Camera;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Draws one frame of the running game: the main camera's background, the world through that camera, the
/// scene's screen-space UI over it, then the window's own overlays: the frame-rate counter of debug runs, the
/// frame-time overlay (F3) and a passing notice at the bottom (a saved screenshot). With anti-aliasing on, the frame
/// is drawn into a multisampled framebuffer of the window's size and resolved into the window, so the setting
/// takes effect at once; without, it is drawn straight into the window, the level's scenery copied into it from
/// pictures laid out as the window's pixels are (on a software renderer, copies of memory instead of filled
/// rectangles), and a match's frame with its rows in their order, as those pictures have them. It only reads the
/// game.
/// </summary>
internal sealed class FrameDrawer
{
    public const float NoticeSeconds = 3f;

    private const int OverlayMargin = 10;

    private readonly WorldRenderer world;
    private readonly UiRenderer ui = new();
    private readonly MultisampledTarget frame = new();
    private readonly ShapesTexture shapes = new();
    private readonly TextDrawer text;
    private readonly Font font;
    private readonly bool debug;
    private string notice = "";
    private float noticeLeft;

    public FrameDrawer(Font font, bool debug)
    {
        this.font = font;
        this.debug = debug;
        text = new TextDrawer(font);
        world = new WorldRenderer(text);
        FrameTimes = new FrameTimeOverlay(text);
    }

    public FrameTimeOverlay FrameTimes { get; }

    /// <summary>Shows a line at the bottom of the window for a few seconds.</summary>
    public void Notice(string line)
    {
        notice = line;
        noticeLeft = NoticeSeconds;
    }

    /// <summary>Draws the host's active scene; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host)
    {
        host.MakeCurrent();
        var scene = host.Scenes.ActiveScene;
        var camera = Camera.Main;
        var background = camera?.BackgroundColor.ToRaylib() ?? Raylib_cs.Color.Black;
        var samples = (int)GameSettings.Current.Display.AntiAliasing;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        shapes.Use(samples > 1);
        if (camera is not null)
            world.Prepare(scene, camera, background, samples, screen);
        var multisampled = samples > 1 && frame.Begin(samples, host.ScreenWidth, host.ScreenHeight);
        // a frame without scenery (the menus, the first frame of a run) has no tiles to meet and is drawn as is
        var topDown = !multisampled && camera is not null;
        if (topDown)
            TopDownTarget.DrawWindowTopDown(host.ScreenWidth, host.ScreenHeight);
        // a level's scenery that hides the whole view leaves nothing of a clearing to be seen
        if (camera is null || !world.CoversScreen(screen))
            Raylib.ClearBackground(background);
        if (camera is not null)
            world.Draw(screen, intoWindow: !multisampled);
        ui.Draw(scene, font, screen);
        if (debug && !FrameTimes.Shown)
            Raylib.DrawFPS(OverlayMargin, OverlayMargin);
        FrameTimes.Draw();
        DrawNotice(host);
        if (multisampled)
            frame.ResolveInto(0);
        else if (topDown)
            TopDownTarget.EndWindowTopDown(host.ScreenWidth, host.ScreenHeight);
    }

    private void DrawNotice(GameHost host)
    {
        if (noticeLeft <= 0f)
            return;
        noticeLeft -= host.Time.UnscaledDeltaTime;
        var size = Math.Max(16f, host.ScreenHeight / 40f);
        var centre = new Vector2(host.ScreenWidth / 2f, host.ScreenHeight - 2f * size);
        var width = MathF.Min(host.ScreenWidth - 2f * OverlayMargin, notice.Length * size * 0.62f + 2f * size);
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - width / 2f, centre.Y - size, width, 2f * size), 0.5f, 8, new Raylib_cs.Color(20, 22, 34, 210));
        text.DrawCentered(notice, centre, size, Raylib_cs.Color.White);
    }
}
