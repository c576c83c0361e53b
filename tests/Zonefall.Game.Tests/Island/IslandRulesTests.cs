using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

/// <summary>The level checks themselves must catch the faults they are there for.</summary>
public class IslandRulesTests
{
    private static readonly WorldRect Ground = new(-20f, -8f, 20f, -4f);

    [Theory]
    [InlineData(0f, 4f, -2f, true)] // a crate-high step beside nothing: reachable from the ground
    [InlineData(0f, 4f, 0f, false)] // four units up from the ground: out of reach
    [InlineData(30f, 34f, -2f, false)] // beyond the ground's end by more than a jump
    public void ReachFollowsJumpHeightAndGap(float left, float right, float top, bool reachable)
    {
        var ledge = new WorldRect(left, top - 0.4f, right, top);
        Assert.Equal(reachable, IslandRules.Unreachable([Ground, ledge]).Count == 0);
    }

    [Theory]
    [InlineData(-1f, false)] // over the ground at 3 units: room to walk under
    [InlineData(-2f, true)] // 2 units: a fighter walking along the ground hits it
    public void HeadroomOverTheGround(float bottom, bool fault)
    {
        var ledge = new WorldRect(0f, bottom, 4f, bottom + 0.4f);
        Assert.Equal(fault, IslandRules.HeadroomFaults([Ground, ledge]).Count > 0);
    }

    [Fact]
    public void StackedCrateHidesTheLowSpaceBeneathIt()
    {
        var crate = new WorldRect(0f, -4f, 1.2f, -2.8f);
        var onTop = new WorldRect(0f, -2.8f, 1.2f, -1.6f);
        var overhang = new WorldRect(0f, -2.8f, 2.4f, -1.6f);
        Assert.Empty(IslandRules.HeadroomFaults([Ground, crate, onTop]));
        Assert.NotEmpty(IslandRules.HeadroomFaults([Ground, crate, overhang]));
    }
}
