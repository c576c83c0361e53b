/*
 * Checks the island's level data without running a match, by comparing what IslandData holds with
 * the cells of ZoneGrid and with the geometry rules in IslandRules. Most tests run once per grid
 * cell: LevelNames supplies the name and the test fetches that level by it. Two tests look at the
 * whole list instead, for its order and for levels that look alike. The tests only read the data,
 * so they need no order among themselves.
 */
using System.Numerics;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

public class LevelLayoutTests
{
    /// <summary>
    /// MemberData finds this by its name, so it must stay public and static. A cell added to the
    /// grid gets its own case in each theory here, and fails until IslandData has a level for it.
    /// </summary>
    public static TheoryData<string> LevelNames()
    {
        var names = new TheoryData<string>();
        foreach (var cell in ZoneGrid.Cells)
        {
            names.Add(cell.Name);
        }

        return names;
    }

    [Fact]
    public void AllLevelsFollowTheGridOrder()
    {
        // The sequences are compared place by place, so the right names in the wrong order fail
        // too.
        Assert.Equal(ZoneGrid.Cells.Select(c => c.Name), IslandData.AllLevels.Select(l => l.Name));
        // Same asks for the very theme instance that ForRow hands out for the row; an equal copy
        // would fail.
        Assert.All(IslandData.AllLevels, l => Assert.Same(ZoneTheme.ForRow(ZoneGrid.Cell(l.Name).Row), l.Theme));
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void ChildrenComeInTheOrderTheMatchExpects(string name)
    {
        var level = IslandData.Level(name);
        // The match looks for the spawn group at child 0, so a child put in front of it would be
        // taken for the group.
        Assert.IsType<SpawnGroup>(level.Children[0]);
        Assert.Single(level.Children.OfType<SpawnGroup>());

        // the edge exits are exactly the children with a non-zero collider offset, the left one first
        var edges = level.Exits.Where(e => e.ColliderOffsetX != 0f).ToList();
        Assert.Equal(2, edges.Count);
        // An edge exit sits exactly on its border, with offset -1 on the left and 1 on the right.
        // The camera's two border slots are filled from these exits in child order, so swapping
        // them would swap the borders.
        Assert.Equal((ExitKind.LeftEdge, -1f, level.LeftBorderX), (edges[0].Kind, edges[0].ColliderOffsetX, edges[0].Position.X));
        Assert.Equal((ExitKind.RightEdge, 1f, level.RightBorderX), (edges[1].Kind, edges[1].ColliderOffsetX, edges[1].Position.X));
        Assert.True(level.Children.ToList().IndexOf(edges[0]) < level.Children.ToList().IndexOf(edges[1]));
        Assert.All(level.Exits.Except(edges), e => Assert.Equal((ExitKind.Door, 0f), (e.Kind, e.ColliderOffsetX)));

        // wide enough for the camera to follow between its two stops
        Assert.True(level.RightBorderX - level.LeftBorderX >= 4f * IslandView.HalfWidth);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EveryNeighbourHasExactlyOneExit(string name)
    {
        var level = IslandData.Level(name);
        var neighbours = ZoneGrid.Cell(name).Neighbors;
        // Both sides are sorted, as the exits need not follow the neighbours' order. Duplicates
        // survive the sorting, so a second exit to the same neighbour fails just as a missing one
        // does.
        Assert.Equal(neighbours.Order(), level.Exits.Select(e => e.Name).Order());

        // route ties go to the earlier neighbour: the first two are the ones a player just walks into
        Assert.Equal(neighbours[0], level.Exits.Single(e => e.Kind == ExitKind.LeftEdge).Name);
        // Single throws unless there is exactly one exit of the kind, and the index needs a second
        // neighbour in the cell.
        Assert.Equal(neighbours[1], level.Exits.Single(e => e.Kind == ExitKind.RightEdge).Name);

        // travel finds the arrival by child name, and coming out of a house must fall back to the saved spot
        var levelNames = ZoneGrid.Cells.Select(c => c.Name).ToHashSet();
        // A spawn group or other child that bore a level's name could be found in place of the
        // exit.
        Assert.All(level.Children.Where(c => levelNames.Contains(c.Name)), c => Assert.IsType<ExitLayout>(c));
        Assert.DoesNotContain(level.Children, c => c.Name == HouseLayout.LevelName);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void ArrivalsAreStandingSpotsClearOfTheEdges(string name)
    {
        var level = IslandData.Level(name);
        foreach (var exit in level.Exits)
        {
            // A null result means no fault; otherwise the returned fault shows up in the failed
            // assertion.
            Assert.Null(IslandRules.StandingFault(level.Solids, exit.Arrival));
            Assert.InRange(exit.Arrival.X, level.LeftBorderX + 2f, level.RightBorderX - 2f);
        }

        // an edge exit stands at head height of the fighter on the ground, so the camera's distances are level
        foreach (var edge in level.Exits.Where(e => e.Kind != ExitKind.Door))
        {
            // The search starts at the exit's own height and goes down, so a ledge above the exit
            // does not count.
            var ground = IslandRules.SurfaceBelow(level.Solids, edge.Position.X, edge.Position.Y);
            Assert.Equal(ground + FighterReach.StandHeight, edge.Position.Y);
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void SpawnPointsAreStandingSpotsAwayFromArrivals(string name)
    {
        var level = IslandData.Level(name);
        var group = level.SpawnGroup;
        Assert.InRange(group.SpawnPoints.Count, 4, 6);

        // bots appear at any child of the group, the loot-point group included, as the player arrives
        foreach (var spot in group.SpawnPoints.Append(group.LootGroupPosition))
        {
            // The loot-point group is held to the same rules as a spawn point, so its position
            // matters although it is mainly a container.
            Assert.Null(IslandRules.StandingFault(level.Solids, spot));
            Assert.InRange(spot.X, level.LeftBorderX + 2f, level.RightBorderX - 2f);
            // The distance is measured in both axes: a spawn on a ledge straight above an arrival
            // passes once it is 3 units up.
            Assert.All(level.Exits, e => Assert.True(Vector2.Distance(e.Arrival, spot) >= 3f,
                $"{name}: spawn {spot} is too close to the arrival from {e.Name}"));
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void LootPointsRestOnSurfaces(string name)
    {
        var level = IslandData.Level(name);
        var loot = level.SpawnGroup.LootPoints;
        Assert.InRange(loot.Count, 6, 10);
        foreach (var point in loot)
        {
            // Loot is tested for resting on a surface, not for a fighter's standing room, and may
            // lie 1 unit from a border where spawns need 2.
            Assert.Null(IslandRules.RestingFault(level.Solids, point));
            Assert.InRange(point.X, level.LeftBorderX + 1f, level.RightBorderX - 1f);
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void DoorsStandOnFloorsApartFromEachOther(string name)
    {
        var level = IslandData.Level(name);
        // Exits to other zones and house doors are brought to one tuple shape, so that the spacing
        // rule also holds between the two sorts.
        var doors = level.Exits.Where(e => e.Kind == ExitKind.Door)
            .Select(e => (e.Name, e.Position, e.TriggerSize))
            .Concat(level.HouseDoors.Select(d => (d.Name, d.Position, d.TriggerSize)))
            .ToList();
        foreach (var (door, position, size) in doors)
        {
            var rect = WorldRect.FromCenter(position, size);
            Assert.DoesNotContain(level.Solids, s => IslandRules.Overlaps(rect, s.Rect));
            // Both lower corners and the middle must have floor at exactly the trigger's bottom. A
            // door half over a ledge's end would pass in the middle and fail at one corner.
            foreach (float x in new[] { rect.Left, position.X, rect.Right })
            {
                Assert.Equal(rect.Bottom, IslandRules.SurfaceBelow(level.Solids, x, rect.Bottom));
            }

            Assert.InRange(position.X, level.LeftBorderX + 4f, level.RightBorderX - 4f);
            // Doors are told apart by name, which keeps a door from being measured against itself.
            // Only the horizontal distance counts, so doors one above the other fail.
            Assert.All(doors.Where(d => d.Name != door), d => Assert.True(MathF.Abs(d.Position.X - position.X) >= 3f,
                $"{name}: doors {door} and {d.Name} are too close"));
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void HouseDoorsLeadToTheirHouses(string name)
    {
        var level = IslandData.Level(name);
        foreach (var door in level.HouseDoors)
        {
            // A house door's name is the index of its house in AllHouses, so reordering that list
            // means renaming the doors.
            Assert.True(int.TryParse(door.Name, out int index) && index >= 0 && index < IslandData.AllHouses.Count);
            var house = IslandData.AllHouses[index];
            // The link is kept on both sides: the house must name this zone and hold the same door
            // position.
            Assert.Equal((name, door.Position), (house.Zone, house.Position));

            // far from both borders the camera looks ahead of a player in the door whichever way he faces
            float margin = IslandView.BorderZone + door.TriggerSize.X / 2f + FighterReach.Width / 2f;
            Assert.InRange(door.Position.X, level.LeftBorderX + margin, level.RightBorderX - margin);
            // The front is matched by its exact centre, so moving a door means moving its front by
            // the same amount.
            Assert.Single(level.Decorations, d => d.Kind == DecorationKind.HouseFront && d.Rect.Center.X == door.Position.X);
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void GroundRunsUnbrokenPastBothBorders(string name)
    {
        var level = IslandData.Level(name);
        // Sorting by left edge lets the loop below compare each piece with the one before it.
        var ground = level.Solids.Where(s => s.Kind == SolidKind.Ground).Select(s => s.Rect).OrderBy(r => r.Left).ToList();
        Assert.True(ground[0].Left <= level.LeftBorderX - 3f);
        Assert.True(ground[^1].Right >= level.RightBorderX + 3f);
        for (int i = 1; i < ground.Count; i++)
        {
            // A piece may begin where the last one ends, or up to Eps later: with one ending at 5,
            // a start at 5 passes and a start at 6 is a gap.
            Assert.True(ground[i].Left <= ground[i - 1].Right + IslandRules.Eps, $"{name}: a gap before {ground[i]}");
        }

        // The ground reaches below the view, so no empty strip shows under it, while more than
        // half a unit of it stays visible.
        Assert.All(ground, g => Assert.True(g.Bottom < IslandView.Bottom && g.Top > IslandView.Bottom + 0.5f));
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EverySurfaceIsReachableAndRoomy(string name)
    {
        var level = IslandData.Level(name);
        var rects = level.Solids.Select(s => s.Rect).ToList();
        Assert.All(level.Solids, s => Assert.Equal("Floor", s.Tag));
        // Starting j after i tests each pair once and no rectangle against itself; four solids
        // give six pairs.
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                // Solids that merely touch must not count as overlapping, since cover has its
                // bottom exactly at the height of the surface under it.
                Assert.False(IslandRules.Overlaps(rects[i], rects[j]), $"{name}: {rects[i]} overlaps {rects[j]}");
            }
        }

        Assert.Empty(IslandRules.HeadroomFaults(rects));
        Assert.Empty(IslandRules.Unreachable(rects));

        // a fighter standing on the highest surface stays in view
        Assert.All(rects, r => Assert.True(r.Top + FighterReach.Height <= IslandView.Top, $"{name}: {r} is too high"));

        // cover stands on something and can be jumped
        foreach (var cover in level.Solids.Where(s => s.Kind is SolidKind.Crate or SolidKind.Wall))
        {
            // Searching from the cover's own bottom leaves out its top, and a surface at exactly
            // that height is still found.
            Assert.Equal(cover.Rect.Bottom, IslandRules.SurfaceBelow(level.Solids, cover.Rect.Center.X, cover.Rect.Bottom));
            Assert.True(cover.Rect.Height <= FighterReach.MaxRise);
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void DecorationsComeFromTheThemeAndStandOnSurfaces(string name)
    {
        var level = IslandData.Level(name);
        var outdoor = level.Decorations.Where(d => d.Kind != DecorationKind.HouseFront).ToList();
        Assert.True(outdoor.Select(d => d.Kind).Distinct().Count() >= 3);
        Assert.All(outdoor, d => Assert.Contains(d.Kind, level.Theme.Decorations));
        // What is left after taking out the outdoor kinds are the house fronts, so there must be
        // one per house door.
        Assert.Equal(level.HouseDoors.Count, level.Decorations.Count - outdoor.Count);
        foreach (var decoration in level.Decorations)
        {
            var foot = new Vector2(decoration.Rect.Center.X, decoration.Rect.Bottom);
            // Support is checked under the middle of the decoration, so its sides may reach past a
            // ledge.
            Assert.Equal(foot.Y, IslandRules.SurfaceBelow(level.Solids, foot.X, foot.Y));
        }
    }

    [Fact]
    public void EveryZoneLooksDifferent()
    {
        var levels = IslandData.AllLevels;
        Assert.Equal(levels.Count, levels.Select(l => l.Palette).Distinct().Count());
        // The solids' rectangles are joined into one text per level, so two levels with the same
        // terrain give equal strings and lower the distinct count.
        var terrain = levels.Select(l => string.Join(";", l.Solids.Select(s => s.Rect))).ToList();
        Assert.Equal(levels.Count, terrain.Distinct().Count());
    }
}
