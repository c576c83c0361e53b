/*
 * Checks how a RectTransform turns its anchors, pivot, size and anchored position into a pixel
 * rectangle in the window, and how window points convert back to local ones. Layout builds one of
 * five named rectangles directly under the canvas, while the other tests place theirs with
 * UiFixture.Rect. Anchored positions count y upwards from the anchor, but a ScreenRect counts y
 * downwards from the window's top left corner. In the fixture's default 1920 × 1080 window one
 * canvas unit is one pixel. Tests that change the window size run a Tick before they compare, so
 * that the layout has seen the new size.
 */
using System.Numerics;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class RectTransformTests
{
    // 1280 × 720 scales by 2/3 to a 1920 × 1080 canvas; 1600 × 1200 scales by 5/6 to a 1920 × 1440 canvas
    [Theory]
    [InlineData(1280, 720, "centre", 540f, 310f, 200f, 100f)]
    [InlineData(1280, 720, "top left", 20f, 40f, 200f, 100f)]
    [InlineData(1280, 720, "stretched", 40f, 20f, 1200f, 680f)]
    [InlineData(1280, 720, "bottom right", 1170f, 660f, 100f, 50f)]
    [InlineData(1280, 720, "top bar", 20f, 20f, 1240f, 60f)]
    [InlineData(1600, 1200, "centre", 675f, 537.5f, 250f, 125f)]
    [InlineData(1600, 1200, "top left", 25f, 50f, 250f, 125f)]
    [InlineData(1600, 1200, "stretched", 50f, 25f, 1500f, 1150f)]
    [InlineData(1600, 1200, "bottom right", 1462.5f, 1125f, 125f, 62.5f)]
    [InlineData(1600, 1200, "top bar", 25f, 25f, 1550f, 75f)]
    public void Anchored_rectangles_follow_the_window(int width, int height, string layout, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(width, height);
        var rect = Layout(ui, layout);
        ui.Tick();

        // For "centre" at 1280 × 720 the 300 × 150 box lies around (960, 540), so its top left is
        // (810, 465) on the canvas and two thirds of that, (540, 310), in the window.
        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void A_window_resize_keeps_anchored_positions_and_moves_the_transform()
    {
        using var ui = new UiFixture(1280, 720);
        var rect = Layout(ui, "top left");
        ui.Tick();

        ui.Host.ScreenWidth = 1600;
        ui.Host.ScreenHeight = 1200;
        ui.Tick();

        Assert.Equal(new Vector2(30f, -60f), rect.AnchoredPosition);
        // Local positions start at the canvas centre. On the 1920 × 1440 canvas the top left
        // anchor is at (-960, 720), and adding (30, -60) gives (-930, 660).
        Assert.Equal(new Vector3(-930f, 660f, 0f), rect.Transform.LocalPosition);
        AssertRect(new Rect(25f, 50f, 250f, 125f), rect.ScreenRect);
    }

    [Fact]
    public void A_position_set_on_the_transform_becomes_the_anchored_position()
    {
        using var ui = new UiFixture(1280, 720);
        var rect = Layout(ui, "top left");

        rect.Transform.LocalPosition = new Vector3(100f, 50f, 2f);

        // The anchor is at (-960, 540) on the 1920 × 1080 canvas, so the point (100, 50) lies
        // (1060, -490) away from it.
        Assert.Equal(new Vector2(1060f, -490f), rect.AnchoredPosition);
        ui.Host.ScreenWidth = 1600;
        ui.Host.ScreenHeight = 1200;
        ui.Tick();
        // The anchored position is what the resize keeps: the anchor rises from 540 to 720, so the
        // local y goes from 50 to 230, while x and the depth of 2 stay.
        Assert.Equal(new Vector3(100f, 230f, 2f), rect.Transform.LocalPosition);
    }

    [Fact]
    public void Moving_to_another_parent_keeping_the_world_place_keeps_the_screen_rectangle()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", 300f, 200f, 400f, 400f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var item = ui.Rect("Item", -500f, -100f, 80f, 40f);
        var before = item.ScreenRect;

        item.Transform.SetParent(panel.Transform, keepWorld: true);
        ui.Tick();

        AssertRect(before, item.ScreenRect);
        // The item is (-800, -300) from the panel's centre, and the panel's scale of 0.5 doubles
        // that distance in the panel's own units.
        Assert.Equal(new Vector2(-1600f, -600f), item.AnchoredPosition);
    }

    [Fact]
    public void Children_scale_and_turn_with_their_parent_about_its_pivot()
    {
        using var ui = new UiFixture();
        var window = ui.Rect("Window", 0f, 0f, 800f, 600f);
        var corner = ui.Rect("Corner", 0f, 0f, 100f, 50f, window.Transform);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1f, 1f);
        // Anchor and pivot are both the top right corner, so the zero position given to Rect puts
        // this corner exactly on the window's (400, 300).
        corner.Pivot = new Vector2(1f, 1f);

        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Halving about the window's centre moves (400, 300) to (200, 150). The 50 × 25 box hangs
        // left and down from there, so its left edge is 960 + 200 - 50.
        AssertRect(new Rect(960f + 150f, 540f - 150f, 50f, 25f), corner.ScreenRect);

        // The scale goes back to one first, so that the next check sees the turn alone.
        window.Transform.LocalScale = Vector3.One;
        window.Transform.LocalRotation = 90f;
        // the window's top right corner turns to its top left: (400, 300) becomes (-300, 400)
        AssertRect(new Rect(960f - 300f, 540f - 400f, 50f, 100f), corner.ScreenRect);
    }

    [Theory]
    [InlineData(0f, 640f, 360f, -100f, -50f)]
    [InlineData(0f, 700f, 300f, 80f, 130f)]
    [InlineData(90f, 640f, 360f, -100f, -50f)]
    [InlineData(90f, 600f, 300f, 80f, 70f)]
    public void Screen_points_convert_to_local_points_under_scaled_parents(float parentRotation, float screenX, float screenY,
        float localX, float localY)
    {
        using var ui = new UiFixture(1280, 720);
        var parent = ui.Rect("Joystick area", 0f, 0f, 600f, 400f);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        parent.Transform.LocalRotation = parentRotation;
        var background = ui.Rect("Background", 100f, 50f, 200f, 100f, parent.Transform);
        // With a zero pivot, local points are measured from the background's bottom left corner,
        // which sits at (100, 50) in the parent.
        background.Pivot = Vector2.Zero;

        // For (700, 300) unturned: 60 pixels right and up of the centre are 90 canvas units, or
        // 180 in the half-sized parent, and taking off (100, 50) leaves (80, 130).
        Assert.True(background.ScreenPointToLocalPoint(new Vector2(screenX, screenY), out var local));

        Assert.Equal(localX, local.X, 3);
        Assert.Equal(localY, local.Y, 3);
    }

    [Fact]
    public void A_rectangle_scaled_to_nothing_or_off_the_canvas_converts_no_point()
    {
        using var ui = new UiFixture();
        var closed = ui.Rect("Closed", 0f, 0f, 100f, 100f);
        // A zero scale maps the whole rectangle to one point, so there is no way back from the
        // screen to a local point.
        closed.Transform.LocalScale = Vector3.Zero;
        var loose = new GameObject("Loose").AddComponent<RectTransform>();

        Assert.False(closed.ScreenPointToLocalPoint(new Vector2(960f, 540f), out _));
        Assert.False(loose.ScreenPointToLocalPoint(new Vector2(960f, 540f), out _));
    }

    private static RectTransform Layout(UiFixture ui, string layout)
    {
        var rect = new GameObject(layout, ui.Canvas.Transform).AddComponent<RectTransform>();
        switch (layout)
        {
            case "centre":
                rect.SizeDelta = new Vector2(300f, 150f);
                break;
            case "top left":
                rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
                rect.Pivot = new Vector2(0f, 1f);
                rect.SizeDelta = new Vector2(300f, 150f);
                rect.AnchoredPosition = new Vector2(30f, -60f);
                break;
            case "stretched":
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                // A negative size is taken off the span between the anchors: 1920 - 120 = 1800
                // wide and 1080 - 60 = 1020 high, which leaves margins of 60 and 30.
                rect.SizeDelta = new Vector2(-120f, -60f);
                break;
            case "bottom right":
                rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
                rect.Pivot = new Vector2(1f, 0f);
                rect.SizeDelta = new Vector2(150f, 75f);
                rect.AnchoredPosition = new Vector2(-15f, 15f);
                break;
            // Names not listed above get the top bar. Its anchors differ in x but share y = 1, so
            // the width follows the canvas (1920 - 60 = 1860) and the height stays 90.
            default:
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = Vector2.One;
                rect.Pivot = new Vector2(0.5f, 1f);
                rect.SizeDelta = new Vector2(-60f, 90f);
                rect.AnchoredPosition = new Vector2(0f, -30f);
                break;
        }
        return rect;
    }

    /// <summary>
    /// Compares to three decimals, because scales such as 2/3 have no exact float value.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
