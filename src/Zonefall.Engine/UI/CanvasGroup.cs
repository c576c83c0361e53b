namespace Zonefall.Engine.UI;

/// <summary>Fades and locks a whole part of the UI: its object and everything under it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic under the group, 0–1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and input fields under the group do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the group's graphics to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
            if (t.GameObject.HasCanvasGroup && FirstOn(t.GameObject) is { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    /// <summary>The object's first group, looked through by hand: a generic look-up pays a slow type test on every component.</summary>
    private static CanvasGroup? FirstOn(GameObject gameObject)
    {
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group)
                return group;
        return null;
    }
}
