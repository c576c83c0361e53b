/*
 * Checks which graphic a pointer position lands on, given drawing order, masks and canvas sort
 * order, and how long a pointer counts as being over the UI. Most tests place images in canvas
 * units, turn a canvas point into a screen point with UiFixture.Screen and ask Raycast directly,
 * with no tick between a change and the question. The last test queues pointer events instead, and
 * these take effect at the next Tick.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class HitTestTests
{
    // "Back" and "Front" overlap around the canvas point (0, 0); "Front" is drawn later
    [Theory]
    [InlineData("as built", "Front")]
    [InlineData("front inactive", "Back")]
    [InlineData("front not a raycast target", "Back")]
    [InlineData("front disabled", "Back")]
    [InlineData("front group lets the pointer through", "Back")]
    [InlineData("front moved first", "Back")]
    [InlineData("back moved last", "Back")]
    [InlineData("child of back", "Back child")]
    [InlineData("all hidden", null)]
    public void The_pointer_lands_on_the_topmost_graphic_that_takes_it(string change, string? expected)
    {
        // Back spans x -150 to 50 and Front -50 to 150, so both cover the point asked about. Each
        // case removes Front from the contest or reorders the two. The child sits at 50 inside
        // Back, which is canvas x 0, and wins over its parent because it is drawn after it.
        using var ui = new UiFixture();
        var back = ui.Image("Back", -50f, 0f, 200f, 200f);
        var front = ui.Image("Front", 50f, 0f, 200f, 200f);
        switch (change)
        {
            case "front inactive":
                front.GameObject.SetActive(false);
                break;
            case "front not a raycast target":
                front.RaycastTarget = false;
                break;
            case "front disabled":
                front.Enabled = false;
                break;
            case "front group lets the pointer through":
                front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "front moved first":
                front.Transform.SetAsFirstSibling();
                break;
            case "back moved last":
                back.Transform.SetAsLastSibling();
                break;
            case "child of back":
                back.Transform.SetAsLastSibling();
                ui.Image("Back child", 50f, 0f, 50f, 50f, back.Transform);
                break;
            case "all hidden":
                ui.Canvas.GameObject.SetActive(false);
                break;
        }

        Assert.Equal(expected, ui.Host.Ui.Raycast(ui.Scene, ui.Screen(0f, 0f))?.Name);
    }

    /// <summary>
    /// Each miss has its own cause: (140, 0) is outside the outer mask only, (-80, -80) is below
    /// the inner one, and (0, 120) is above the outer one. (80, 80) lies in both and reaches the
    /// content.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Content")]
    [InlineData(140f, 0f, "Backdrop")]
    [InlineData(80f, 80f, "Content")]
    [InlineData(-80f, -80f, "Backdrop")]
    [InlineData(0f, 120f, "Backdrop")]
    public void Masks_cut_off_what_lies_outside_them_and_nested_masks_cut_to_their_overlap(float x, float y, string expected)
    {
        // the outer mask spans x −100…100, y −100…100; the inner one x −150…150, y −50…150, and its content covers
        // all of it, so content shows only where both masks overlap
        using var ui = new UiFixture();
        ui.Image("Backdrop", 0f, 0f, 1000f, 1000f);
        var outer = ui.Image("Outer", 0f, 0f, 200f, 200f);
        outer.GameObject.AddComponent<Mask>();
        // The mask images would otherwise take the pointer themselves; this way a hit can only be
        // the content or the backdrop.
        outer.RaycastTarget = false;
        var inner = ui.Image("Inner", 0f, 50f, 300f, 200f, outer.Transform);
        // Hiding the mask's graphic must not stop its clipping, which (-80, -80) depends on.
        inner.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        inner.RaycastTarget = false;
        ui.Image("Content", 0f, 0f, 400f, 400f, inner.Transform);

        Assert.Equal(expected, ui.Host.Ui.Raycast(ui.Scene, ui.Screen(x, y))?.Name);
    }

    [Fact]
    public void A_switched_off_mask_no_longer_clips()
    {
        using var ui = new UiFixture();
        var viewport = ui.Image("Viewport", 0f, 0f, 100f, 100f);
        var mask = viewport.GameObject.AddComponent<Mask>();
        ui.Image("Map", 0f, 0f, 600f, 600f, viewport.Transform);

        // The point is inside the map, which reaches 300 from the centre, but outside the
        // viewport, which reaches 50. With no backdrop, a clipped hit gives null.
        Assert.Null(ui.Host.Ui.Raycast(ui.Scene, ui.Screen(200f, 200f)));
        mask.Enabled = false;
        Assert.Equal("Map", ui.Host.Ui.Raycast(ui.Scene, ui.Screen(200f, 200f))?.Name);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_pointer_first()
    {
        using var ui = new UiFixture();
        ui.Canvas.SortOrder = 5;
        ui.Image("On the first canvas", 0f, 0f, 100f, 100f);
        var second = new GameObject("Second canvas").AddComponent<Canvas>();
        ui.Image("On the second canvas", 0f, 0f, 100f, 100f, second.Transform);

        Assert.Equal("On the first canvas", ui.Host.Ui.Raycast(ui.Scene, ui.Screen(0f, 0f))?.Name);
        // Going from below 5 to 6 is enough to turn the order round, with both images still in the
        // same place.
        second.SortOrder = 6;
        Assert.Equal("On the second canvas", ui.Host.Ui.Raycast(ui.Scene, ui.Screen(0f, 0f))?.Name);
    }

    [Fact]
    public void A_pointer_that_went_down_on_the_ui_stays_on_it_until_it_comes_up()
    {
        using var ui = new UiFixture();
        ui.Image("Joystick", -700f, -300f, 300f, 300f);
        var onJoystick = ui.Screen(-700f, -300f);
        var onWorld = ui.Screen(300f, 0f);

        // Hovering without a press already counts as over the UI.
        ui.Pointer(PointerPhase.Move, EventSystem.MousePointerId, onJoystick);
        ui.Tick();
        Assert.True(ui.Host.Ui.IsPointerOverUi(EventSystem.MousePointerId));

        // Pointer 3 goes down on the joystick and then leaves it, while pointer 4 goes down on the
        // world. Where the down landed decides for a held pointer, so only 3 counts as over the
        // UI.
        ui.Pointer(PointerPhase.Down, 3, onJoystick);
        ui.Pointer(PointerPhase.Move, 3, onWorld);
        ui.Pointer(PointerPhase.Down, 4, onWorld);
        ui.Tick();
        Assert.True(ui.Host.Ui.IsPointerOverUi(3));
        Assert.False(ui.Host.Ui.IsPointerOverUi(4));

        // Coming up over the world ends the hold, and the position decides again.
        ui.Pointer(PointerPhase.Up, 3, onWorld);
        ui.Tick();
        Assert.False(ui.Host.Ui.IsPointerOverUi(3));
    }
}
