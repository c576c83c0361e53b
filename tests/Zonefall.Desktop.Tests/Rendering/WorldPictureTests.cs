/*
 * Checks the scenery tiles and anti-aliasing by comparing pixels, and the software renderer check
 * by comparing names. Each picture test opens its own nested Window, which owns the raylib window,
 * the font, the FrameDrawer and a GameHost with a small fixed scene. A test sets the camera, the
 * Static flags or the anti-aliasing setting, then calls Pixels, which draws one frame and reads it
 * back before it is presented. The scene uses only the four colours of Plain, so a pixel that
 * IsPlain rejects must come from blending. The process has one raylib window, hence the collection
 * that keeps these tests from running beside others.
 */
using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Desktop.Tests.Screens;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Settings;
using Camera = Zonefall.Engine.Rendering.Camera;
using EngineColor = Zonefall.Engine.Color;

namespace Zonefall.Desktop.Tests.Rendering;

/// <summary>
/// A level wider than several scenery tiles, drawn through the frame drawer into a real window: from the tiles it
/// looks as drawn shape by shape, wherever the camera stands; with anti-aliasing, edges are blended.
/// </summary>
[Collection(InProcessWindow.Name)]
public class WorldPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    [NeedsDisplayFact]
    public void SceneryFromTheTilesLooksAsDrawnShapeByShapeWhereverTheCameraStands()
    {
        using var window = new Window();
        // 36 pixels a unit: camera positions in 36ths of a unit lie on whole pixels
        foreach (var x in new[] { 0f, 1000f / 36f, -1500f / 36f, 2100f / 36f })
        {
            // At 36 pixels a unit the view is about 17.8 units wide. The stops therefore show the
            // box at 0, the wall at 27.8, the slope's left side and peak at -41.7, and the
            // ground's right end (x = 60) at 58.3.
            window.Camera.Transform.Position = new Vector3(x, 10f / 36f, -10f);
            // Both pictures come from the same window, scene and camera, so the Static flag is the
            // one difference, and the comparison allows no tolerance.
            window.MarkScenery(true);
            var cached = window.Pixels();
            window.MarkScenery(false);
            var drawn = window.Pixels();
            Assert.True(cached.AsSpan().SequenceEqual(drawn), $"the pictures differ with the camera at {x}");
        }
    }

    [NeedsDisplayFact]
    public void AntiAliasingBlendsTheEdgesAndOffLeavesThemHard()
    {
        using var window = new Window();
        window.MarkScenery(true);
        var off = window.Pixels();
        Assert.DoesNotContain(off, pixel => !Window.IsPlain(pixel));

        // The setting changes while the window is open, so the next frame has to take it up
        // without a new window.
        GameSettings.Current.Display.SetAntiAliasing(AntiAliasing.Two);
        var two = window.Pixels();
        Assert.Contains(two, pixel => !Window.IsPlain(pixel));
        Assert.True(Multisampling.CanGive(4));
    }

    /// <summary>
    /// The Radeon name also contains "LLVM", so that word alone must not count as software; an
    /// empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver (Software)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("", false)]
    public void ASoftwareRendererIsToldByItsName(string name, bool software) => Assert.Equal(software, RendererKind.IsSoftware(name));

    /// <summary>A window and a scene of plain colours: a sky, a wide ground with a low wall, and a box in front.</summary>
    private sealed class Window : IDisposable
    {
        /// <summary>
        /// Sky, ground, wall and slope, box, in that order: the constructor picks them by index and
        /// IsPlain accepts these and nothing else.
        /// </summary>
        private static readonly EngineColor[] Plain = { new(0.4f, 0.6f, 0.9f), new(0.3f, 0.7f, 0.3f), new(0.5f, 0.35f, 0.2f), new(0.9f, 0.2f, 0.2f) };

        private readonly GameHost host;
        private readonly FrameDrawer drawer;
        private readonly Font font;
        /// <summary>
        /// The ground, the wall and the slope, whose Static flag MarkScenery switches; the box is
        /// left out and is drawn the same way in both pictures.
        /// </summary>
        private readonly List<Renderer> scenery = new();

        public Window()
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Zonefall pictures");
            // Needs the GL context that InitWindow makes, as does loading the font, so both come
            // after it.
            Rlgl.DisableBackfaceCulling();
            font = FontLoader.Load();
            drawer = new FrameDrawer(font, debug: false);
            host = new GameHost();
            host.ScreenWidth = Width;
            host.ScreenHeight = Height;
            var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            Camera = camera.AddComponent<Camera>();
            Camera.BackgroundColor = Plain[0];
            // wider than three tiles, with slanted and round edges crossing the tiles' borders
            scenery.Add(Shape(new Vector2(0f, -3f), new Vector2(120f, 4f), Plain[1], 0f, 0));
            // Spans x 26.94 to 29.94 and reaches down to -1.1, just into the ground, whose top is
            // at -1; order 1 puts it over the ground.
            scenery.Add(Shape(new Vector2(28.44f, 0f), new Vector2(3f, 2.2f), Plain[2], 0.8f, 1));
            var slope = new GameObject("Slope").AddComponent<ShapeRenderer>();
            slope.Shape = FilledShape.Polygon;
            slope.Points = new[] { new Vector2(-50f, -1f), new Vector2(-20f, -1f), new Vector2(-35f, 4f) };
            slope.Color = Plain[2];
            slope.SortingOrder = 1;
            scenery.Add(slope);
            Shape(new Vector2(0.3f, 0.2f), new Vector2(1.5f, 1.5f), Plain[3], 0.4f, 5);
        }

        public Camera Camera { get; }

        public void MarkScenery(bool cached)
        {
            foreach (var renderer in scenery)
                renderer.Static = cached;
        }

        /// <summary>A frame drawn and read back, one colour a pixel.</summary>
        public Raylib_cs.Color[] Pixels()
        {
            Raylib.BeginDrawing();
            drawer.Draw(host);
            // Read before EndDrawing, which swaps the buffers, after which the frame just drawn
            // may no longer be there to read.
            var pixels = WindowPixels.Read(Width, Height);
            Raylib.EndDrawing();
            return pixels;
        }

        /// <summary>
        /// Allows one step a channel for rounding: 0.5 × 255 is 127.5, which may be stored as 127
        /// or 128. An even mix of sky and box, about (166, 102, 140), matches no plain colour.
        /// Alpha is not compared.
        /// </summary>
        public static bool IsPlain(Raylib_cs.Color pixel)
        {
            foreach (var colour in Plain)
            {
                var plain = colour.ToRaylib();
                if (Math.Abs(plain.R - pixel.R) <= 1 && Math.Abs(plain.G - pixel.G) <= 1 && Math.Abs(plain.B - pixel.B) <= 1)
                    return true;
            }
            return false;
        }

        public void Dispose()
        {
            host.Dispose();
            // The font's texture lives in the window's GL context, so it is unloaded before the
            // window closes.
            FontLoader.Unload(font);
            Raylib.CloseWindow();
        }

        private static ShapeRenderer Shape(Vector2 center, Vector2 size, EngineColor color, float radius, int order)
        {
            var shape = new GameObject("Shape").AddComponent<ShapeRenderer>();
            // Shapes all lie at depth 0, so the sorting order decides which covers which.
            shape.Transform.Position = new Vector3(center, 0f);
            shape.Size = size;
            shape.Color = color;
            shape.CornerRadius = radius;
            shape.SortingOrder = order;
            return shape;
        }
    }
}
