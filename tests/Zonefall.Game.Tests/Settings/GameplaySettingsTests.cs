/*
 * Changes settings on a running fighter scene and checks their effect on the screen. The touch
 * control test feeds keys, pointers and a stick axis through the host's input, then looks at both
 * the drawing and the hit testing of the jump button. The shake test asks the camera's animator
 * for its state. Both go through the shared GameSettings.Current, and only after the fixture is
 * built.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Fighters;

namespace Zonefall.Game.Tests.Settings;

public class GameplaySettingsTests
{
    /// <summary>
    /// Auto shows the joysticks and buttons only from a touch until the next key, mouse click or gamepad press; On and
    /// Off hold whatever is pressed. Hidden controls let the pointer through to the world and still answer the keys.
    /// </summary>
    [Fact]
    public void TouchControlsFollowTheDeviceInUseUnlessSetOnOrOff()
    {
        using var fixture = new FighterFixture();
        var input = fixture.PlayerObject.GetComponent<PlayerInput>()!;
        var jump = input.JumpButton!;
        // The button's own origin in screen coordinates, used as the point to hit.
        var onJump = Vector2.Transform(Vector2.Zero, jump.GetComponent<RectTransform>()!.LocalToScreen);
        // Far from the button, so a touch or click here changes the device in use without pressing
        // jump.
        var away = new Vector2(5f, 5f);
        // Needs full opacity and a raycast that lands on the button; either alone would miss a
        // control that is visible but dead, or invisible but blocking.
        bool Shown() => jump.GetComponent<CanvasGroup>()!.Alpha == 1f && fixture.Host.Ui.Raycast(fixture.Host.Scenes.ActiveScene, onJump) == jump.GameObject;
        // Queued input takes effect only when a frame runs, hence the single frame after it.
        void Press(Action press)
        {
            press();
            fixture.Frames(1);
        }
        void Touch() => fixture.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, 3, away));
        void Click() => fixture.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, away));

        Assert.Equal(TouchControlsMode.Auto, GameSettings.Current.TouchControls);
        Assert.False(Shown());
        foreach (var control in new Component[] { input.MoveStick!, input.AttackStick!, jump, input.CrouchButton! })
            Assert.Equal((0f, false), (control.GetComponent<CanvasGroup>()!.Alpha, control.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        KeyBindingTests.Tap(fixture, Key.Space);
        fixture.Frames(5);
        Assert.False(fixture.Player.isGround, "hidden, the jump still answers its key");

        Press(Touch);
        Assert.True(Shown(), "a touch shows them");
        KeyBindingTests.Tap(fixture, Key.D);
        Assert.False(Shown(), "a key hides them");
        Press(Touch);
        Press(Click);
        Assert.False(Shown(), "a mouse click hides them");
        Press(Touch);
        Press(() => fixture.Host.Input.SetAxis(GamepadAxis.LeftX, 0.9f));
        Assert.False(Shown(), "a gamepad stick hides them");
        // An axis keeps its value until set again, so the stick is centred before the fixed modes
        // are tested.
        fixture.Host.Input.SetAxis(GamepadAxis.LeftX, 0f);

        GameSettings.Current.SetTouchControls(TouchControlsMode.On);
        KeyBindingTests.Tap(fixture, Key.D);
        Assert.True(Shown(), "On shows them whatever is pressed");
        GameSettings.Current.SetTouchControls(TouchControlsMode.Off);
        Press(Touch);
        Assert.False(Shown(), "Off hides them even from a touch");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraShakesOnlyWhileScreenShakeIsOn(bool shake)
    {
        using var fixture = new FighterFixture();
        var camera = Camera.Main!;
        CameraShake.Install(camera);
        GameSettings.Current.SetScreenShake(shake);

        // No frame runs between this call and the check, so the animator must enter the shake
        // state within Play itself.
        CameraShake.Play(camera);

        Assert.Equal(shake, camera.GetComponent<Animator>()!.IsInState(CameraShake.Shake));
    }
}
