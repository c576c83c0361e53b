using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Keyboard, mouse and gamepad feed the same controls as the touch screen: they hold the two joysticks and press
/// the buttons (only buttons that are shown and pressable react).
/// <list type="bullet">
/// <item>move: A/D, the arrow keys, the left stick or the pad's left and right;</item>
/// <item>attack: the left mouse button held over the world aims and fires towards the pointer; the right stick
/// aims and fires; the right trigger fires the way the fighter faces;</item>
/// <item>jump: W, Up, Space or A; crouch: S, Down or B; pick up: E or Y; reload: R or X; heal: H or the pad's
/// up; weapon slots: 1 and 2, the bumpers, or the mouse wheel to switch.</item>
/// </list>
/// A joystick is let go as soon as its keys are, and when the window loses focus everything held is let go.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    public const float StickThreshold = 0.5f;

    private static readonly Key[] JumpKeys = { Key.W, Key.Up, Key.Space, Key.GamepadA };
    private static readonly Key[] CrouchKeys = { Key.S, Key.Down, Key.GamepadB };
    private static readonly Key[] PickUpKeys = { Key.E, Key.GamepadY };
    private static readonly Key[] ReloadKeys = { Key.R, Key.GamepadX };
    private static readonly Key[] HealKeys = { Key.H, Key.GamepadDpadUp };
    private static readonly Key[] FirstSlotKeys = { Key.Digit1, Key.GamepadLeftBumper };
    private static readonly Key[] SecondSlotKeys = { Key.Digit2, Key.GamepadRightBumper };

    public VirtualJoystick? MoveStick;
    public VirtualJoystick? AttackStick;
    public Button? JumpButton;
    public Button? CrouchButton;
    public Button? PickUpButton;
    public Button? ReloadButton;
    public Button? HealButton;
    public Button?[] ChangeButtons = new Button?[2];

    private PlayerController? player;
    private bool holdingMove;
    private bool holdingAttack;

    protected override void Awake() => player = GetComponent<PlayerController>();

    protected override void Update()
    {
        var input = GameHost.Current.Input;
        holdingMove = Drive(MoveStick, MoveDirection(input), holdingMove);
        holdingAttack = Drive(AttackStick, AttackDirection(input), holdingAttack);

        if (Pressed(input, JumpKeys))
            Press(JumpButton);
        if (Pressed(input, CrouchKeys))
            Press(CrouchButton);
        if (Pressed(input, PickUpKeys))
            Press(PickUpButton);
        if (Pressed(input, ReloadKeys))
            Press(ReloadButton);
        if (Pressed(input, HealKeys))
            Press(HealButton);
        if (Pressed(input, FirstSlotKeys))
            Press(ChangeButtons[0]);
        if (Pressed(input, SecondSlotKeys))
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

    private static float? MoveDirection(InputState input)
    {
        var x = 0f;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left) || input.GetKey(Key.GamepadDpadLeft))
            x -= 1f;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right) || input.GetKey(Key.GamepadDpadRight))
            x += 1f;
        if (x == 0f)
            x = Tilt(input.GetAxis(GamepadAxis.LeftX));
        return x == 0f ? null : x;
    }

    private float? AttackDirection(InputState input)
    {
        if (input.GetKey(Key.MouseLeft) && !GameHost.Current.Ui.IsPointerOverUi(EventSystem.MousePointerId)
            && Camera.Main is { } camera && player is not null)
        {
            var pointer = camera.ScreenToWorldPoint(input.MousePosition);
            return pointer.X < player.Transform.Position.X ? -1f : 1f;
        }
        var aim = Tilt(input.GetAxis(GamepadAxis.RightX));
        if (aim != 0f)
            return aim;
        if (input.GetAxis(GamepadAxis.RightTrigger) > StickThreshold && player is not null)
            return player.FacesLeft ? -1f : 1f;
        return null;
    }

    private static float Tilt(float axis) => axis <= -StickThreshold ? -1f : axis >= StickThreshold ? 1f : 0f;

    private static bool Pressed(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (input.GetKeyDown(key))
                return true;
        return false;
    }

    private static void Press(Button? button)
    {
        if (button is not null && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
