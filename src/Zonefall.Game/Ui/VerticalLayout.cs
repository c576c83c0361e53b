using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Ui;

/// <summary>
/// Stacks the shown children of a rectangle from its top down, in sibling order, one <see cref="Step"/> apart; a
/// hidden child takes no room. It lays them out after every frame's updates, so rows shown, hidden or reordered
/// during a frame are in place when the frame is drawn.
/// </summary>
public sealed class VerticalLayout : Behaviour
{
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public float Step = 130f;
    public float Top;

    /// <summary>Number of children shown now.</summary>
    public int ShownCount()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.ActiveSelf)
                count++;
        return count;
    }

    public void Arrange()
    {
        var y = -Top - Step / 2f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            if (rect.AnchorMin != TopCentre || rect.AnchorMax != TopCentre)
            {
                rect.AnchorMin = TopCentre;
                rect.AnchorMax = TopCentre;
            }
            if (rect.AnchoredPosition != new Vector2(0f, y))
                rect.AnchoredPosition = new Vector2(0f, y);
            y -= Step;
        }
    }

    protected override void LateUpdate() => Arrange();
}
