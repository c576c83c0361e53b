/*
 * Checks that table positions agree with the numbers used to look them up: weapon kinds cast to an
 * index, and mission ids counted from 0. Reordering either table or the enum alone breaks these
 * tests.
 */
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Fighters;

/// <summary>The named tables stand where the stored data and the carried-weapon order expect them.</summary>
public class VocabularyTests
{
    [Fact]
    public void EachWeaponKindNamesItsPlaceInTheWeaponTable()
    {
        var kinds = Enum.GetValues<WeaponKind>();
        Assert.Equal(WeaponTable.All.Count, kinds.Length);
        foreach (var kind in kinds)
        {
            Assert.Equal(kind.ToString(), WeaponTable.All[(int)kind].Name);
            Assert.Equal((int)kind, WeaponTable.IndexOf(kind.ToString()));
        }
        // A name outside the weapon table gives -1 instead of throwing.
        Assert.Equal(-1, WeaponTable.IndexOf("Kit"));
    }

    [Fact]
    public void EachMissionStandsAtItsStoredCounterAndShowsItsTarget()
    {
        Assert.Equal(14, MissionTable.All.Count);
        for (var id = 0; id < MissionTable.All.Count; id++)
        {
            var mission = MissionTable.All[id];
            Assert.Equal(id, mission.Id);
            Assert.Equal("/" + mission.Target, mission.Suffix);
        }
        // Valid ids run from 0 to Count - 1, so both neighbours of that range are refused.
        Assert.False(MissionTable.IsMission(-1));
        Assert.False(MissionTable.IsMission(MissionTable.All.Count));
    }
}
