using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Ui;

/// <summary>Key caps: a light rounded key with the name of the key bound to an action, for buttons and prompts.</summary>
public static class KeyCaps
{
    public static readonly Vector2 Small = new(76f, 44f);
    public static readonly Vector2 Wide = new(150f, 52f);

    public static KeyPrompt Build(Transform parent, GameAction action, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var cap = UiFactory.Panel(parent, "Key " + action, anchor, position, size, UiArt.TextLight, 10f);
        cap.RaycastTarget = false;
        var label = UiFactory.Label(cap.Transform, "Key", "", Windows.Middle, Vector2.Zero, size - new Vector2(8f, 4f), MathF.Min(size.Y * 0.6f, 30f), UiArt.Ink);
        label.Wrap = false;
        label.RaycastTarget = false;
        // the prompt fades through a group; made here, a cap first shown in play adds nothing then
        cap.GameObject.AddComponent<CanvasGroup>();
        var prompt = cap.GameObject.AddComponent<KeyPrompt>();
        prompt.Action = action;
        prompt.Label = label;
        return prompt;
    }
}
