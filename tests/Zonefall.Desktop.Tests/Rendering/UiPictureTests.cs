/*
 * Draws a canvas of three layers into a real window and checks by pixels whether the middle one,
 * the cover, hides the one beneath it. For each kind of cover the scene is drawn whole, then
 * without the lower panel, then without the upper one, and the pictures are compared. Pixels makes
 * each picture by ticking the host, drawing it and reading the window back.
 */
using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Tests.Screens;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;
using EngineColor = Zonefall.Engine.Color;

namespace Zonefall.Desktop.Tests.Rendering;

/// <summary>
/// Canvases drawn through the frame drawer into a real window: what an opaque plain rectangle filling the window
/// hides is left out, and nothing else is.
/// </summary>
[Collection(InProcessWindow.Name)]
public class UiPictureTests
{
    /// <summary>
    /// The window, the host's screen and the area read back share this size, so a cover that fills
    /// the canvas also fills the picture.
    /// </summary>
    private const int Width = 320;
    private const int Height = 180;

    [NeedsDisplayFact]
    public void OnlyAnOpaquePlainRectangleFillingTheWindowHidesWhatLiesUnderIt()
    {
        var cases = new (string Name, float Alpha, float Margin, bool Rounded, bool Hides)[]
        {
            ("opaque, filling the window", 1f, 0f, false, true),
            ("translucent", 0.5f, 0f, false, false),
            ("short of the edges", 1f, 10f, false, false),
            ("rounded", 1f, 0f, true, false),
        };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Zonefall canvases");
        try
        {
            // The drawer is made after the window opens, since raylib loads its default font then,
            // and it serves all the cases, while each case gets a host of its own.
            var drawer = new FrameDrawer(Raylib.GetFontDefault(), debug: false);
            foreach (var (name, alpha, margin, rounded, hides) in cases)
            {
                using var host = new GameHost { ScreenWidth = Width, ScreenHeight = Height };
                var canvas = UiFactory.Canvas().Transform;
                var under = UiFactory.Panel(canvas, "Under", Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f), new EngineColor(0.9f, 0.2f, 0.2f), 0f);
                var cover = UiFactory.Cover(canvas, "Cover", new EngineColor(0.1f, 0.1f, 0.2f, alpha));
                // A margin of 10 gives a size delta of -20 on each axis, 10 for each edge; a
                // margin of 0 leaves no gap.
                cover.RectTransform!.SizeDelta = new Vector2(-2f * margin, -2f * margin);
                if (rounded)
                    cover.Sprite = UiArt.RoundedBox(1920f, 1080f, 200f);
                var over = UiFactory.Panel(canvas, "Over", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), new EngineColor(0.2f, 0.9f, 0.2f), 0f);

                var all = Pixels(host, drawer);
                under.GameObject.SetActive(false);
                var withoutUnder = Pixels(host, drawer);
                // The lower panel is switched on again before the upper one goes off, so each
                // picture differs from the full one by a single panel.
                under.GameObject.SetActive(true);
                over.GameObject.SetActive(false);
                var withoutOver = Pixels(host, drawer);

                // When the cover hides, removing the lower panel must change no pixel; when it
                // does not, at least one must change. Comparing the two truth values covers both
                // directions.
                Assert.True(hides == all.AsSpan().SequenceEqual(withoutUnder), $"{name}: what lies under {(hides ? "shows" : "is left out")}");
                // The upper panel has to show in every case, which catches a drawer that leaves
                // out too much.
                Assert.False(all.AsSpan().SequenceEqual(withoutOver), $"{name}: what lies over it is left out");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A frame stepped, drawn and read back, one colour a pixel.</summary>
    private static Raylib_cs.Color[] Pixels(GameHost host, FrameDrawer drawer)
    {
        host.Tick(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw(host);
        // The pixels are read before EndDrawing because that call swaps the buffers, after which
        // the back buffer need not hold this frame.
        var pixels = WindowPixels.Read(Width, Height);
        Raylib.EndDrawing();
        return pixels;
    }
}
