using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Under autoplay, presses a button once it has been shown and usable for a moment, as a player would: the menu's
/// Play and the results window's Replay, so matches run back to back unattended.
/// </summary>
public sealed class AutoplayPresser : Behaviour
{
    public const float Delay = 1.5f;

    public Button? Target;

    private float shownFor;

    protected override void Update()
    {
        if (Target is null || !Target.IsInteractable())
        {
            shownFor = 0f;
            return;
        }
        // real time, so a paused or slowed game still moves on
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < Delay)
            return;
        shownFor = 0f;
        Target.Press();
    }

    /// <summary>Adds a presser for the named button under a root when the host runs with autoplay.</summary>
    public static void AttachTo(Transform root, string buttonName)
    {
        if (!GameHost.Current.Services.Autoplay)
            return;
        var button = FindButton(root, buttonName);
        if (button is null)
            return;
        new GameObject("Autoplay " + buttonName).AddComponent<AutoplayPresser>().Target = button;
    }

    private static Button? FindButton(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name && child.GameObject.GetComponent<Button>() is Button button)
                return button;
            if (FindButton(child, name) is Button found)
                return found;
        }
        return null;
    }
}
