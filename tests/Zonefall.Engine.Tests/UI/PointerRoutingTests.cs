/*
 * Checks which object hears a pointer's down, drag, up and click. Each test attaches
 * PointerRecorders to images, queues events with UiFixture.Pointer or Press, and ticks so that
 * they are delivered. The recorder's Summary then gives the kinds and pointer ids in order. Ids
 * keep the pointers apart, so two can be held at the same time.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void Drags_and_ups_go_to_the_object_that_took_the_down_for_each_pointer()
    {
        using var ui = new UiFixture();
        var move = ui.Image("Move joystick", -600f, -300f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        var attack = ui.Image("Attack joystick", 600f, -300f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        var left = ui.Screen(-600f, -300f);
        var right = ui.Screen(600f, -300f);

        ui.Pointer(PointerPhase.Down, 1, left);
        ui.Pointer(PointerPhase.Down, 2, right);
        ui.Tick();
        // Pointer 1 ends over the attack joystick, but its drag and up still belong to the move
        // joystick.
        ui.Pointer(PointerPhase.Move, 1, right);
        ui.Pointer(PointerPhase.Move, 2, right + new Vector2(30f, 0f));
        ui.Tick();
        ui.Pointer(PointerPhase.Up, 2, right);
        ui.Pointer(PointerPhase.Up, 1, right);
        ui.Tick();

        // Pointer 1 comes up away from the object that took its down, so there is no click;
        // pointer 2 comes up on its own object and gets one. Its up is 30 away from its last move,
        // which adds no further drag.
        Assert.Equal("down 1, drag 1, up 1", move.Summary);
        Assert.Equal("down 2, drag 2, up 2, click 2", attack.Summary);
        var drag = move.Events[1];
        Assert.Equal(right, drag.Position);
        Assert.Equal(left, drag.PressPosition);
        Assert.Equal(right - left, drag.Delta);
    }

    [Fact]
    public void A_down_climbs_from_the_hit_graphic_to_the_nearest_object_with_a_handler()
    {
        using var ui = new UiFixture();
        var joystick = ui.Image("Joystick", 0f, 0f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        var frame = ui.Rect("Frame", 0f, 0f, 300f, 300f, joystick.Transform);
        // The knob and the frame have no handler, so the down climbs two steps to the joystick.
        // The badge has its own recorder, which stops the climb, and the joystick hears nothing of
        // pointer 2.
        ui.Image("Knob", 0f, 0f, 80f, 80f, frame.Transform);
        var badge = ui.Image("Badge", 100f, 100f, 60f, 60f, frame.Transform).GameObject.AddComponent<PointerRecorder>();

        ui.Press(Vector2.Zero, Vector2.Zero);
        ui.Press(new Vector2(100f, 100f), new Vector2(100f, 100f), id: 2);

        Assert.Equal("down 1, up 1, click 1", joystick.Summary);
        Assert.Equal("down 2, up 2, click 2", badge.Summary);
    }

    [Fact]
    public void Losing_focus_lifts_every_held_pointer_without_a_click()
    {
        using var ui = new UiFixture();
        var move = ui.Image("Move joystick", -600f, -300f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        var attack = ui.Image("Attack joystick", 600f, -300f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        ui.Pointer(PointerPhase.Down, 1, ui.Screen(-600f, -300f));
        ui.Pointer(PointerPhase.Down, 2, ui.Screen(600f, -300f));
        ui.Tick();

        // Both pointers get their up at the next tick, with no click although they are still over
        // their objects. The move and up queued afterwards belong to pointers no longer held and
        // must reach nobody.
        ui.Host.Input.ReleaseAll();
        ui.Tick();
        ui.Pointer(PointerPhase.Move, 1, ui.Screen(-500f, -300f));
        ui.Pointer(PointerPhase.Up, 2, ui.Screen(600f, -300f));
        ui.Tick();

        Assert.Equal("down 1, up 1", move.Summary);
        Assert.Equal("down 2, up 2", attack.Summary);
        Assert.False(ui.Host.Ui.IsPointerHeld(1));
        Assert.False(ui.Host.Ui.IsPointerHeld(2));
    }

    [Fact]
    public void A_hidden_handler_hears_nothing_more_and_a_repeated_down_lifts_the_first()
    {
        using var ui = new UiFixture();
        var joystick = ui.Image("Joystick", 0f, 0f, 300f, 300f).GameObject.AddComponent<PointerRecorder>();
        var centre = ui.Screen(0f, 0f);
        ui.Pointer(PointerPhase.Down, 1, centre);
        // A second down with the same id and no up between them first lifts the pointer, without a
        // click, and then presses again.
        ui.Pointer(PointerPhase.Down, 1, centre);
        ui.Tick();
        Assert.Equal("down 1, up 1, down 1", joystick.Summary);

        // Hidden while it still holds pointer 1, so neither the drag nor the up may reach it.
        joystick.GameObject.SetActive(false);
        ui.Pointer(PointerPhase.Move, 1, centre + Vector2.One);
        ui.Pointer(PointerPhase.Up, 1, centre);
        ui.Tick();

        Assert.Equal("down 1, up 1, down 1", joystick.Summary);
    }
}
