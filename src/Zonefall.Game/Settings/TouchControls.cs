using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// Shows or hides the match screen's touch controls (the joysticks and the action buttons) as the settings ask,
/// from the frame the setting changes or, set to Auto, from the frame a touch, or a key, mouse button or gamepad,
/// is pressed. Hidden controls are not seen and let the pointer through to the world, but
/// stay live, so the keys and the gamepad still work them.
/// </summary>
public sealed class TouchControls : Behaviour
{
    public List<CanvasGroup> Groups = new();

    private GameSettings? settings;
    private bool? shown;

    /// <summary>Whether the controls show this frame; the key prompts stand in for them while they do not.</summary>
    public bool Shown => shown ?? false;

    /// <summary>Puts the controls under a touch-controls switch held by the given object.</summary>
    public static TouchControls Attach(GameObject holder, params Component[] controls)
    {
        var touch = holder.AddComponent<TouchControls>();
        foreach (var control in controls)
            touch.Groups.Add(control.GetComponent<CanvasGroup>() ?? control.GameObject.AddComponent<CanvasGroup>());
        return touch;
    }

    protected override void Awake() => settings = GameSettings.Current;

    protected override void Update()
    {
        var want = settings!.ShowsTouchControls(GameHost.Current.Input.LastDevice);
        if (want == shown)
            return;
        shown = want;
        foreach (var group in Groups)
        {
            group.Alpha = want ? 1f : 0f;
            group.BlocksRaycasts = want;
        }
    }
}
