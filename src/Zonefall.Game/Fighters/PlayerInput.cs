using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Keyboard, mouse and gamepad feed the same controls as the touch screen: they hold the two joysticks and press
/// the buttons (only buttons that are shown and pressable react), through the player's key bindings.
/// <list type="bullet">
/// <item>move: the move keys (A/D, the arrow keys, the pad's left and right) or the left stick;</item>
/// <item>attack: the fire key; a mouse button held over the world aims and fires towards the pointer, another key
/// fires the way the fighter faces; the right stick aims and fires; the right trigger fires the way he faces;</item>
/// <item>jump, crouch, pick up, reload, heal and the weapon slots by their keys; the mouse wheel switches
/// weapons (the map and travel buttons take their keys themselves).</item>
/// </list>
/// A stick counts once it leans past the dead zone of the settings. A joystick is let go as soon as its keys are,
/// when the window loses focus, and while the match is paused, which takes no input.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    /// <summary>How far the right trigger must be pressed to fire.</summary>
    public const float TriggerThreshold = 0.5f;

    public VirtualJoystick? MoveStick;
    public VirtualJoystick? AttackStick;
    public Button? JumpButton;
    public Button? CrouchButton;
    public Button? PickUpButton;
    public Button? ReloadButton;
    public Button? HealButton;
    public Button?[] ChangeButtons = new Button?[2];

    private PlayerController? player;
    private GameSettings? settings;
    private bool holdingMove;
    private bool holdingAttack;

    protected override void Awake()
    {
        player = GetComponent<PlayerController>();
        settings = GameSettings.Current;
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f)
        {
            holdingMove = Drive(MoveStick, null, holdingMove);
            holdingAttack = Drive(AttackStick, null, holdingAttack);
            return;
        }
        var input = GameHost.Current.Input;
        var bindings = settings!.Bindings;
        var deadZone = settings.StickDeadZone;
        holdingMove = Drive(MoveStick, MoveDirection(input, bindings, deadZone), holdingMove);
        holdingAttack = Drive(AttackStick, AttackDirection(input, bindings, deadZone), holdingAttack);

        // the key that pressed a message's button (Space) is not also a jump
        if (GameHost.Current.Ui.Navigation.SubmittedThisFrame)
            return;
        if (bindings.WasPressed(input, GameAction.Jump))
            Press(JumpButton);
        if (bindings.WasPressed(input, GameAction.Crouch))
            Press(CrouchButton);
        if (bindings.WasPressed(input, GameAction.PickUp))
            Press(PickUpButton);
        if (bindings.WasPressed(input, GameAction.Reload))
            Press(ReloadButton);
        if (bindings.WasPressed(input, GameAction.Heal))
            Press(HealButton);
        if (bindings.WasPressed(input, GameAction.FirstWeapon))
            Press(ChangeButtons[0]);
        if (bindings.WasPressed(input, GameAction.SecondWeapon))
            Press(ChangeButtons[1]);
        if (input.ScrollDelta != 0f && player is not null)
            Press(ChangeButtons[1 - player.targetWeaponNumber]);
    }

    /// <summary>Holds a stick at a direction (−1 or +1; 0 fires without turning), or lets go of what it held.</summary>
    private static bool Drive(VirtualJoystick? stick, float? direction, bool holding)
    {
        if (stick is null)
            return false;
        if (direction is float x)
        {
            stick.Hold(x);
            return true;
        }
        if (holding)
            stick.Release();
        return false;
    }

    private static float? MoveDirection(InputState input, KeyBindings bindings, float deadZone)
    {
        var x = 0f;
        if (bindings.IsHeld(input, GameAction.MoveLeft))
            x -= 1f;
        if (bindings.IsHeld(input, GameAction.MoveRight))
            x += 1f;
        if (x == 0f)
            x = Tilt(input.GetAxis(GamepadAxis.LeftX), deadZone);
        return x == 0f ? null : x;
    }

    private float? AttackDirection(InputState input, KeyBindings bindings, float deadZone)
    {
        var fire = bindings.HeldKey(input, GameAction.Fire);
        if (fire is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle)
        {
            if (!GameHost.Current.Ui.IsPointerOverUi(EventSystem.MousePointerId) && Camera.Main is { } camera && player is not null)
            {
                var pointer = camera.ScreenToWorldPoint(input.MousePosition);
                return pointer.X < player.Transform.Position.X ? -1f : 1f;
            }
        }
        else if (fire != Key.None && player is not null)
            return player.FacesLeft ? -1f : 1f;
        var aim = Tilt(input.GetAxis(GamepadAxis.RightX), deadZone);
        if (aim != 0f)
            return aim;
        if (input.GetAxis(GamepadAxis.RightTrigger) > TriggerThreshold && player is not null)
            return player.FacesLeft ? -1f : 1f;
        return null;
    }

    private static float Tilt(float axis, float deadZone) => axis <= -deadZone ? -1f : axis >= deadZone ? 1f : 0f;

    private static void Press(Button? button)
    {
        if (button is not null && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
