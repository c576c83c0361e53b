using System.Numerics;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;

namespace Zonefall.Engine.UI;

/// <summary>
/// A pressable widget: a pointer that goes down and comes up again on it calls <see cref="OnClick"/> while it is
/// interactable. It tints its target graphic (by default the graphic on its own object) for its state: normal,
/// highlighted under the mouse, pressed, or disabled.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    private int pointersDown;
    private int pointersOver;

    /// <summary>When false the button ignores the pointer and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic { get; set; }

    /// <summary>The keyboard and gamepad focus starts here when it comes to a screen where this button can be pressed.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>
    /// A press key (Enter, Space, the pad's A) presses this button even when the focus is not yet shown, as long as
    /// the focus would start here: the one button of a message that stops the game.
    /// </summary>
    public bool PressedByFirstKey { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Called on each press.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Interactable, live, and not under a canvas group that locks it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData) => pointersDown++;

    public void OnPointerUp(PointerEventData eventData) => pointersDown = Math.Max(0, pointersDown - 1);

    public void OnPointerEnter(PointerEventData eventData) => pointersOver++;

    public void OnPointerExit(PointerEventData eventData) => pointersOver = Math.Max(0, pointersOver - 1);

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>The player presses the button: while it is interactable, the UI's click sounds and <see cref="OnClick"/> is called.</summary>
    public void Press()
    {
        if (!IsInteractable())
            return;
        var click = GameObject.Host.Ui.ClickSound;
        if (click.Length > 0)
            GameObject.Host.Get<IAudio>(static () => new SilentAudio()).Play(click, 1f, Vector2.Zero);
        OnClick.Invoke();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        pointersDown = 0;
        pointersOver = 0;
        if (TargetGraphic is not null)
            TargetGraphic.Tint = NormalColor;
    }

    protected override void Update()
    {
        if (TargetGraphic is null)
            return;
        if (!IsInteractable())
            TargetGraphic.Tint = DisabledColor;
        else if (pointersDown > 0 && pointersOver > 0)
            TargetGraphic.Tint = PressedColor;
        else if (pointersOver > 0)
            TargetGraphic.Tint = HighlightedColor;
        else
            TargetGraphic.Tint = NormalColor;
    }
}
