using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Lays the shown weapon tiles out side by side in their sibling order, so moving a tile to the front or the back
/// of its siblings moves it to the first or the last place of the row.
/// </summary>
public sealed class WeaponTileRow : Behaviour
{
    /// <summary>Canvas units from one tile's centre to the next.</summary>
    public float Spacing = 250f;

    /// <summary>Centre of the first place, relative to the row.</summary>
    public float FirstX = -125f;

    protected override void Update()
    {
        var place = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var tile = Transform.GetChild(i);
            if (!tile.GameObject.ActiveSelf || tile.GameObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            var position = new Vector2(FirstX + place * Spacing, 0f);
            if (rect.AnchoredPosition != position)
                rect.AnchoredPosition = position;
            place++;
        }
    }
}
