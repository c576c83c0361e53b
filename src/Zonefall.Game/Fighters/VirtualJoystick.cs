using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Fighters;

/// <summary>
/// An on-screen joystick: the movement stick on the left of the screen, or the attack stick on the right. A touch
/// on its background deflects the knob sideways and hands the player a deflection of −1, 0 or +1. The background's
/// pivot sits at three eighths of its size, where the mapping below reads zero.
/// </summary>
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Where on the background the stick reads zero, as a share of its size from the bottom left.</summary>
    public static readonly Vector2 CentrePivot = new(0.375f, 0.375f);

    /// <summary>The knob travels this fraction of the background's width per unit of deflection.</summary>
    public const float KnobTravel = 1f / 2.5f;

    /// <summary>False: the movement stick; true: the attack stick.</summary>
    public bool isRightJoystick;

    public Image? bgImage;
    public Image? joystickImg;
    public PlayerController? pController;

    /// <summary>The deflection (x, 0, z): z is the touch's vertical offset, which only shortens x.</summary>
    public Vector3 inputVector;

    protected override void Awake()
    {
        bgImage ??= GetComponent<Image>();
        if (joystickImg is null && Transform.ChildCount > 0)
            joystickImg = Transform.GetChild(0).GameObject.GetComponent<Image>();
    }

    protected override void Start()
    {
        pController ??= GameObject.FindWithTag("Player")?.GetComponent<PlayerController>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        OnDrag(eventData);
        SetHeld(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rect = bgImage?.RectTransform;
        if (rect is null || !rect.ScreenPointToLocalPoint(eventData.Position, out var local))
            return;
        var size = rect.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        Deflect(new Vector3(2f * local.X / size.X - 0.25f, 0f, 2f * local.Y / size.Y - 0.25f));
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Holds the stick at a sideways deflection, as a key or a gamepad stick does.</summary>
    public void Hold(float x)
    {
        Deflect(new Vector3(x, 0f, 0f));
        SetHeld(true);
    }

    /// <summary>Lets go: the knob returns and the player stops reading this stick; its last value stays.</summary>
    public void Release()
    {
        inputVector = Vector3.Zero;
        PlaceKnob();
        SetHeld(false);
    }

    private void Deflect(Vector3 deflection)
    {
        inputVector = deflection.Length() > 1f ? Vector3.Normalize(deflection) : deflection;
        PlaceKnob();
        var value = new Vector2(GameMath.RoundToInt(inputVector.X), 0f);
        if (pController is null)
            return;
        if (isRightJoystick)
            pController.InputMobileVectorAttack = value;
        else
            pController.InputMobileVectorMove = value;
    }

    private void PlaceKnob()
    {
        if (joystickImg?.RectTransform is not { } knob || bgImage?.RectTransform is not { } background)
            return;
        knob.AnchoredPosition = new Vector2(inputVector.X * background.Rect.Width * KnobTravel, 0f);
    }

    private void SetHeld(bool held)
    {
        if (pController is null)
            return;
        if (isRightJoystick)
            pController.isAttackMobile = held;
        else
            pController.isMobileInput = held;
    }
}
