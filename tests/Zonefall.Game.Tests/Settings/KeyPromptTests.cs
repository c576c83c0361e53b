using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Match;

namespace Zonefall.Game.Tests.Settings;

public class KeyPromptTests
{
    /// <summary>A key cap names the bound key, follows a rebinding at once and switches names with the device in use.</summary>
    [Fact]
    public void PromptsFollowARebindingAndADeviceSwitch()
    {
        using var fixture = new MatchScene(seed: 3);
        var player = fixture.Player.GetComponent<Zonefall.Game.Fighters.PlayerController>()!;
        var slot = player.ButtonsChangeWeapon[0]!.Transform.Find("Key FirstWeapon")!.Find("Key")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("1", slot.Value);

        Assert.True(GameSettings.Current.Bindings.TryBind(GameAction.FirstWeapon, 0, Key.Digit3, out _));
        fixture.Frames(1);
        Assert.Equal("3", slot.Value);

        Tap(fixture, Key.GamepadX);
        Assert.Equal("LB", slot.Value);
        Tap(fixture, Key.Q);
        Assert.Equal("3", slot.Value);
    }

    /// <summary>With the touch controls hidden, an action at hand shows as a prompt at the lower edge; shown, the button is enough.</summary>
    [Fact]
    public void AnActionAtHandShowsAPromptWhileTheTouchControlsAreHidden()
    {
        using var match = new MatchScene(seed: 3);
        var heal = match.Host.Scenes.ActiveScene.Find("HEAL prompt");
        Assert.Null(heal);
        match.Player.GetComponent<Zonefall.Game.Fighters.PlayerController>()!.KitCount = 1;
        match.Frames(1);
        heal = match.Host.Scenes.ActiveScene.Find("HEAL prompt")!;
        Assert.True(heal.ActiveInHierarchy);
        Assert.Equal("H", heal.Transform.Find("Key Heal")!.Find("Key")!.GameObject.GetComponent<Text>()!.Value);
        // at the lower edge, clear of the middle where the fighter stands
        var rect = heal.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.Y > match.Host.ScreenHeight * 0.85f && rect.X > match.Host.ScreenWidth * 0.6f, rect.ToString());

        GameSettings.Current.SetTouchControls(TouchControlsMode.On);
        match.Frames(1);
        Assert.False(heal.ActiveInHierarchy);
    }

    /// <summary>Words follow the device: "tap" on a touch screen, "click" otherwise.</summary>
    [Fact]
    public void TheMapsHintSaysClickUnlessATouchScreenIsInUse()
    {
        using var match = new MatchScene(seed: 3);
        var hint = match.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Navigation.MapManager>()!.FullMapPanel!.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Click a zone to set your route", hint.Value);
        match.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, 2, new System.Numerics.Vector2(5f, 5f)));
        match.Frames(1);
        match.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, 2, new System.Numerics.Vector2(5f, 5f)));
        match.Frames(1);
        match.Map.OpenMap();
        match.Seconds(1f);
        Assert.Equal("Tap a zone to set your route", hint.Value);
    }

    private static void Tap(MatchScene match, Key key)
    {
        match.Host.Input.SetKey(key, true);
        match.Frames(1);
        match.Host.Input.SetKey(key, false);
        match.Frames(1);
    }
}
