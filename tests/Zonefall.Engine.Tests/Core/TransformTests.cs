/*
 * Tests how Transform combines parent and child placement, and how hierarchy changes affect order
 * and activity. World values are derived from the parent's position and scale, so the tests change
 * a parent and read the child, or move an object under a new parent and check what is kept.
 */
using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void MirroredParentMirrorsChildPositions()
    {
        using var host = new GameHost();
        var fighter = new GameObject("fighter");
        var hand = new GameObject("hand", fighter.Transform);
        hand.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        fighter.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        Assert.Equal(new Vector3(10.5f, 1f, 0f), hand.Transform.Position);
        // The child's x offset of 0.5 is multiplied by -1, so it lands at 10 - 0.5 = 9.5.
        fighter.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assert.Equal(new Vector3(9.5f, 1f, 0f), hand.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementAndSiblingOrderIsAdjustable()
    {
        using var host = new GameHost();
        var level = new GameObject("level");
        level.Transform.LocalPosition = new Vector3(5f, 2f, 0f);
        level.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var loot = new GameObject("loot");
        loot.Transform.Position = new Vector3(7f, 6f, 0f);

        loot.Transform.SetParent(level.Transform);
        // The world position is kept by recomputing the local one: (7 - 5) / 2 = 1 and (6 - 2) / 2
        // = 2, with scale 1 / 2 = 0.5.
        Assert.Equal(new Vector3(7f, 6f, 0f), loot.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 0f), loot.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), loot.Transform.LocalScale);

        var first = new GameObject("first", level.Transform);
        first.Transform.SetAsFirstSibling();
        Assert.Equal("first", level.Transform.GetChild(0).GameObject.Name);
        Assert.Same(loot.Transform, level.Transform.Find("loot"));
        Assert.Null(level.Transform.Find("missing"));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivatesInHierarchy()
    {
        using var host = new GameHost();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var item = new GameObject("item");
        item.Transform.SetParent(hidden.Transform);
        // Only the parent was switched off; the item takes on its state when attached and follows
        // it back later.
        Assert.False(item.ActiveInHierarchy);
        hidden.SetActive(true);
        Assert.True(item.ActiveInHierarchy);
    }
}
