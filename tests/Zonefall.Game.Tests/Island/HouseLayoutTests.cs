/*
 * Checks the island's house data against the zones that hold their doors: pairing, arrival, loot
 * and how the room fills the view. Most tests run once per house through HouseIndexes, and the
 * geometry is judged by IslandRules, whose fault methods return null when a place is sound.
 * CameraSpread and AlwaysVisible at the end turn the camera's possible offsets into distances from
 * the house position.
 */
using System.Numerics;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

public class HouseLayoutTests
{
    public static TheoryData<int> HouseIndexes()
    {
        var indexes = new TheoryData<int>();
        for (int i = 0; i < IslandData.AllHouses.Count; i++)
        {
            indexes.Add(i);
        }

        return indexes;
    }

    [Fact]
    public void EveryHouseHasExactlyOneDoorAndAboutHalfTheZonesHaveOne()
    {
        var doors = IslandData.AllLevels.SelectMany(l => l.HouseDoors).Select(d => d.Name).Order().ToList();
        // Both sides are sorted as text, so "10" before "2" does no harm; a missing or repeated
        // door name makes the lists differ.
        Assert.Equal(Enumerable.Range(0, IslandData.AllHouses.Count).Select(i => i.ToString()).Order(), doors);
        Assert.InRange(IslandData.AllLevels.Count(l => l.HouseDoors.Count > 0), 6, 10);
    }

    [Theory]
    [MemberData(nameof(HouseIndexes))]
    public void HouseStandsAtItsDoorAndLeadsBack(int index)
    {
        var house = IslandData.AllHouses[index];
        Assert.Equal((index, "house"), (house.Index, house.Name));
        var zone = IslandData.Level(house.Zone);
        var door = Assert.Single(zone.HouseDoors, d => d.Name == index.ToString());
        Assert.Equal(door.Position, house.Position);
        // The exit carries the name of the zone the door came from, which is how the house leads
        // back.
        Assert.Equal((house.Zone, ExitKind.Door, 0f), (house.Exit.Name, house.Exit.Kind, house.Exit.ColliderOffsetX));
        Assert.Single(house.Children.OfType<ExitLayout>());
    }

    [Theory]
    [MemberData(nameof(HouseIndexes))]
    public void EnteringPutsThePlayerOnTheFloorAtTheExit(int index)
    {
        var house = IslandData.AllHouses[index];
        var door = IslandData.Level(house.Zone).HouseDoors.Single(d => d.HouseIndex == index);
        var exit = WorldRect.FromCenter(house.Exit.Position, house.Exit.TriggerSize);

        // the player keeps his height and moves 5 left from anywhere his body is in the house door
        float reach = door.TriggerSize.X / 2f + FighterReach.Width / 2f - 0.05f;
        foreach (float dx in new[] { -reach, 0f, reach })
        {
            var origin = new Vector2(door.Position.X + dx - HouseLayout.EntryShift, house.Exit.Arrival.Y);
            Assert.Null(IslandRules.StandingFault(house.Solids, origin));
            Assert.True(IslandRules.Overlaps(IslandRules.Body(origin), exit), $"house {index}: {origin} misses the exit");
        }

        // the house floor is level with the zone floor at the door
        Assert.Equal(door.Position.Y - door.TriggerSize.Y / 2f, IslandRules.SurfaceBelow(house.Solids, house.Position.X, house.Position.Y));
    }

    [Theory]
    [MemberData(nameof(HouseIndexes))]
    public void LootLaidByTheRuleLandsOnTheTable(int index)
    {
        var house = IslandData.AllHouses[index];
        // Order matters among the children: the wallpaper is at 0 and the loot point at 1.
        var point = Assert.IsType<LootPointLayout>(house.Children[1]);
        Assert.Equal(1f / 30f, point.Scale);

        // local position = the point's world position P, local scale 30 under the point's scale 1/30
        var landing = point.Position + point.Scale * point.Position;
        Assert.Null(IslandRules.RestingFault(house.Solids, landing));
        var table = house.Solids.Single(s => s.Kind == SolidKind.Table).Rect;
        Assert.Equal(table.Top, IslandRules.SurfaceBelow(house.Solids, landing.X, landing.Y));
        // A quarter of the width to either side means the loot lands in the middle half of the
        // table.
        Assert.True(MathF.Abs(landing.X - table.Center.X) <= table.Width / 4f, $"house {index}: loot lands at {landing}, off the table's middle");
        Assert.InRange(landing.X, house.Position.X - AlwaysVisible, house.Position.X + AlwaysVisible);
    }

    [Theory]
    [MemberData(nameof(HouseIndexes))]
    public void TheRoomFillsEveryViewTheCameraCanHaveAtTheDoor(int index)
    {
        var house = IslandData.AllHouses[index];
        var floor = house.Solids.Single(s => s.Kind == SolidKind.Ground).Rect;
        var ceiling = house.Solids.Single(s => s.Kind == SolidKind.Ceiling).Rect;
        // Sorted by left edge, so index 0 is the left wall and 1 the right.
        var walls = house.Solids.Where(s => s.Kind == SolidKind.SideWall).Select(s => s.Rect).OrderBy(r => r.Left).ToList();
        float reach = CameraSpread + IslandView.HalfWidth;
        // The inner faces of the walls must lie beyond the farthest view edge on each side, and
        // the floor must reach both walls, so no gap can show.
        Assert.True(walls[0].Right <= house.Position.X - reach && walls[1].Left >= house.Position.X + reach);
        Assert.True(floor.Left <= walls[0].Right && floor.Right >= walls[1].Left);
        Assert.True(floor.Top > IslandView.Bottom && ceiling.Bottom < IslandView.Top);
        // Leaves room for a full jump from the floor without hitting the ceiling.
        Assert.True(ceiling.Bottom - floor.Top >= FighterReach.Height + FighterReach.JumpHeight);
        Assert.Equal(DecorationKind.Wallpaper, Assert.IsType<DecorationLayout>(house.Children[0]).Kind);
        Assert.All(house.Solids.Where(s => s.Kind is SolidKind.Ground or SolidKind.Table), s => Assert.Equal("Floor", s.Tag));
    }

    // the follower aims 3 ahead of a player standing anywhere in the door, and may lag a little behind
    private const float CameraSpread = IslandView.LookAhead + 0.75f + FighterReach.Width / 2f + 0.5f;

    /// <summary>
    /// How far from the house position a point can be and still show in every view. With a half
    /// width of 10 and a spread of 4, a camera at 4 shows from -6 and one at -4 shows up to 6,
    /// leaving 6 either way.
    /// </summary>
    private const float AlwaysVisible = IslandView.HalfWidth - CameraSpread;
}
