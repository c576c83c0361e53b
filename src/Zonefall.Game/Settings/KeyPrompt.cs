using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// A key cap that names the key bound to an action on the device in use, from the frame the player rebinds it or
/// picks up the other device; on a touch screen, where no key is pressed, it fades out. Its text changes only when
/// the key does, so a frame costs a comparison.
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public const float MinimumFontSize = 14f;

    public GameAction Action;
    public Text? Label;

    /// <summary>Names to show instead of the action's bindings, for keys the menus keep (Enter and the pad's A).</summary>
    public string? KeyboardName;
    public string? GamepadName;

    private KeyBindings? bindings;
    private CanvasGroup? group;
    private float fullSize;
    private Key shownKey = Key.None;
    private bool shownGamepad;
    private bool shownOnce;

    protected override void Awake()
    {
        bindings = GameSettings.Current.Bindings;
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        fullSize = Label?.FontSize ?? 0f;
    }

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Sync()
    {
        if (bindings is null || Label is null)
            return;
        var device = GameHost.Current.Input.LastDevice;
        group!.Alpha = device == InputDevice.Touch ? 0f : 1f;
        var gamepad = PromptKeys.IsGamepad(device);
        var key = PromptKeys.For(bindings, Action, gamepad);
        if (shownOnce && key == shownKey && gamepad == shownGamepad)
            return;
        shownOnce = true;
        shownKey = key;
        shownGamepad = gamepad;
        Label.Value = (gamepad ? GamepadName : KeyboardName) ?? PromptKeys.Name(Action, key, gamepad);
        Fit();
    }

    /// <summary>A long name takes a smaller type, so it stays on its cap.</summary>
    private void Fit()
    {
        if (Label?.RectTransform is not { } rect)
            return;
        var width = rect.Rect.Width;
        Label.FontSize = fullSize;
        while (Label.FontSize > MinimumFontSize && Label.PreferredWidth > width)
            Label.FontSize -= 2f;
    }
}
