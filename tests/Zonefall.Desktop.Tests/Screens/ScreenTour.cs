/*
 * Drives a GameHost by hand for the tests that take pictures of the screen. Game time moves here
 * in ticks of 1/60 s, made by Seconds, Until and Tap; Walk is built on Until. A key set with Hold
 * stays down over later ticks until it is released. Shot draws the state the last tick left, and
 * CoverOver works on that same state from the canvases without drawing; neither moves the game on.
 * The font, the drawer and the host depend on the one open window, which sets the order of the
 * constructor and of Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Camera = Zonefall.Engine.Rendering.Camera;
using Key = Zonefall.Engine.Input.Key;
using Transform = Zonefall.Engine.Transform;

namespace Zonefall.Desktop.Tests.Screens;

/// <summary>
/// The game's scenes played headless on an in-memory profile and drawn into a real window of a given size, where a
/// test takes pictures of the states it reaches and checks what covers the fighters.
/// </summary>
internal sealed class ScreenTour : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly FrameDrawer drawer;
    private readonly Font font;

    public ScreenTour(int width, int height, string scene, int tutorialStep, int seed = 3, string? replayFolder = null, Action<MemoryPreferenceStore>? profile = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Zonefall screens");
        Rlgl.DisableBackfaceCulling();
        font = FontLoader.Load();
        drawer = new FrameDrawer(font, debug: false);
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_step", tutorialStep);
        // Runs after the tutorial step is stored and before the host exists, so a test can
        // override that step or add values the game will find from its start.
        profile?.Invoke(store);
        Host = new GameHost(new HostServices
        {
            Preferences = store,
            ReplayFolder = replayFolder,
            Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            Seed = seed,
        });
        Host.Ui.TextMeasure = new RaylibTextMeasure(font);
        // The render size is in real pixels, which on a scaled display can differ from the size
        // asked for.
        Host.ScreenWidth = Raylib.GetRenderWidth();
        Host.ScreenHeight = Raylib.GetRenderHeight();
        GameScenes.Register(Host);
        // A scene started directly needs the profile loaded first; for "Main" that is not done
        // here.
        if (scene != "Main")
            ProfileLoader.LoadForDirectStart(store);
        Host.LoadScene(scene);
    }

    public GameHost Host { get; }

    /// <summary>
    /// Looked up anew on each use, so it follows a scene change; it is null in a scene without a
    /// GameManager.
    /// </summary>
    public GameManager Manager => Host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;

    public PlayerController Player => Manager.player!.GetComponent<PlayerController>()!;

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Host.Tick(Frame);
    }

    /// <summary>
    /// Tests the condition before the first tick, so one that already holds costs no time. The
    /// limit counts game seconds, not real ones.
    /// </summary>
    public void Until(Func<bool> condition, float limit = 30f)
    {
        for (var waited = 0f; !condition(); waited += Frame)
        {
            Assert.True(waited < limit, $"still waiting after {limit} s");
            Host.Tick(Frame);
        }
    }

    public void Hold(Key key, bool down) => Host.Input.SetKey(key, down);

    /// <summary>Walks with a key held until the condition holds, jumping whenever a step stops him.</summary>
    public void Walk(Key key, Func<bool> until, float limit = 20f)
    {
        var lastX = Player.Transform.Position.X;
        var stuck = 0;
        // Counts the frames in a row in which x moved less than 0.01. From the 12th the walking
        // key is let go, at the 16th W is down for a single tick, and past the 30th the count
        // restarts, so the key goes down again on the next frame. Keys set here take effect in the
        // tick that follows.
        Until(() =>
        {
            var x = Player.Transform.Position.X;
            stuck = MathF.Abs(x - lastX) < 0.01f ? stuck + 1 : 0;
            lastX = x;
            Hold(key, stuck < 12);
            Hold(Key.W, stuck == 16);
            if (stuck > 30)
                stuck = 0;
            return until();
        }, limit);
        Hold(key, false);
        Hold(Key.W, false);
    }

    /// <summary>
    /// The tick after each change lets the game see both the press and the release.
    /// </summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Host.Tick(Frame);
        Hold(key, false);
        Host.Tick(Frame);
    }

    /// <summary>Draws the current state and saves it.</summary>
    public void Shot(string path)
    {
        Raylib.BeginDrawing();
        drawer.Draw(Host);
        // Saved before EndDrawing swaps the buffers.
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The names of the shown screen graphics that overlap a fighter's body on screen; graphics over the whole
    /// screen (tints, fades) and the fighters' own name plates do not count.
    /// </summary>
    public List<string> CoverOver(Transform fighter)
    {
        var camera = Camera.Main!;
        var feet = camera.WorldToScreenPoint(fighter.Position2D + new Vector2(-0.35f, -1.3f));
        var head = camera.WorldToScreenPoint(fighter.Position2D + new Vector2(0.35f, 1.3f));
        // The body is 0.7 by 2.6 units around the fighter's position. Min and Abs give a proper
        // rectangle whichever way the screen's y axis runs.
        var body = new Rect(MathF.Min(feet.X, head.X), MathF.Min(feet.Y, head.Y), MathF.Abs(head.X - feet.X), MathF.Abs(head.Y - feet.Y));
        var canvases = new List<Canvas>();
        var elements = new List<UiElement>();
        Canvas.CollectActive(Host.Scenes.ActiveScene, canvases);
        foreach (var canvas in canvases)
            canvas.CollectElements(elements);
        var covering = new List<string>();
        foreach (var element in elements)
        {
            if (!element.Visible || element.DrawColor.A < 0.05f)
                continue;
            var rect = ScreenRect(element);
            // Cut to the clip before the size test, so a long clipped element is judged by the
            // part that shows.
            if (element.Clipped)
                rect = rect.Intersect(element.Clip);
            // Both sides must reach 90%: at 1280x720 that is 1152 by 648, so a bar as wide as the
            // screen but 100 high still counts as cover.
            if (rect.Width >= Host.ScreenWidth * 0.9f && rect.Height >= Host.ScreenHeight * 0.9f)
                continue;
            if (IsUnder(element.GameObject.Transform, fighter))
                continue;
            // Touching edges give an overlap of zero width or height and do not count.
            if (rect.Intersect(body) is { Width: > 0f, Height: > 0f })
                covering.Add(element.GameObject.Name);
        }
        return covering;
    }

    /// <summary>
    /// Climbs the parents from the transform; the root itself counts as under it.
    /// </summary>
    private static bool IsUnder(Transform transform, Transform root)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t == root)
                return true;
        return false;
    }

    private static Rect ScreenRect(UiElement element) => element.Rect.Transform(element.LocalToScreen);

    public void Dispose()
    {
        Host.Dispose();
        FontLoader.Unload(font);
        Raylib.CloseWindow();
    }
}
