using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

public class RivalNamesTests
{
    [Fact]
    public void FiftyDistinctFiveLetterNamesFromMendiToFelyu()
    {
        var names = RivalNames.allNames;
        Assert.Equal(50, names.Distinct().Count());
        Assert.All(names, n => Assert.Equal(5, n.Length));
        Assert.Equal(("Mendi", "Dannd", "Felyu"), (names[0], names[22], names[^1]));
    }
}
