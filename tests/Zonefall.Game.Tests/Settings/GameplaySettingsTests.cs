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
    [Fact]
    public void HiddenTouchControlsLetThePointerThroughToTheWorldAndStillAnswerTheKeys()
    {
        using var fixture = new FighterFixture();
        var input = fixture.PlayerObject.GetComponent<PlayerInput>()!;
        var jump = input.JumpButton!;
        var onJump = Vector2.Transform(Vector2.Zero, jump.GetComponent<RectTransform>()!.LocalToScreen);
        Assert.Equal(jump.GameObject, fixture.Host.Ui.Raycast(fixture.Host.Scenes.ActiveScene, onJump));

        GameSettings.Current.SetTouchControls(false);
        fixture.Frames(1);

        foreach (var control in new Component[] { input.MoveStick!, input.AttackStick!, jump, input.CrouchButton! })
            Assert.Equal((0f, false), (control.GetComponent<CanvasGroup>()!.Alpha, control.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        Assert.Null(fixture.Host.Ui.Raycast(fixture.Host.Scenes.ActiveScene, onJump));
        KeyBindingTests.Tap(fixture, Key.Space);
        fixture.Frames(5);
        Assert.False(fixture.Player.isGround);

        GameSettings.Current.SetTouchControls(true);
        fixture.Frames(1);
        Assert.Equal(1f, jump.GetComponent<CanvasGroup>()!.Alpha);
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

        CameraShake.Play(camera);

        Assert.Equal(shake, camera.GetComponent<Animator>()!.IsInState(CameraShake.Shake));
    }
}
