using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// The prompts that stand in for the hidden touch controls: along the screen's lower edge, one chip with its key cap
/// and name for each action at hand (its button would show), packed from the bar's corner outwards so the middle,
/// where the fighter stands, stays clear. Shown only while the touch controls are hidden.
/// </summary>
public sealed class ActionPromptBar : Behaviour
{
    public TouchControls? Touch;

    /// <summary>+1 packs the chips from the left edge to the right, −1 from the right edge to the left.</summary>
    public float Direction = 1f;

    public float Spacing = 16f;

    public List<GameObject> Sources = new();
    public List<RectTransform> Chips = new();

    private int shownMask = -1;

    protected override void LateUpdate()
    {
        var hideAll = Touch is { Shown: true };
        var mask = 0;
        for (var i = 0; i < Sources.Count; i++)
            if (!hideAll && Sources[i].ActiveInHierarchy)
                mask |= 1 << i;
        if (mask == shownMask)
            return;
        shownMask = mask;
        var x = 0f;
        for (var i = 0; i < Chips.Count; i++)
        {
            var chip = Chips[i];
            var shown = (mask & (1 << i)) != 0;
            chip.GameObject.SetActive(shown);
            if (!shown)
                continue;
            var width = chip.SizeDelta.X;
            chip.AnchoredPosition = new Vector2(Direction * (x + width / 2f), chip.AnchoredPosition.Y);
            x += width + Spacing;
        }
    }
}
