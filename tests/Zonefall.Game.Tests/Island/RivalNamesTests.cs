/*
 * Pins down the list of rival name stems and the way RivalNames joins a stem and a number into a
 * full name, including which of those names are kept and reused.
 */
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

    [Theory]
    [InlineData("Mendi", 0, "Mendi000")]
    [InlineData("Mendi", 42, "Mendi042")]
    [InlineData("Felyu", 998, "Felyu998")]
    [InlineData("Dannd", 7, "Dannd007")]
    [InlineData("Nobody", 5, "Nobody005")]
    [InlineData("Mendi", 999, "Mendi999")]
    [InlineData("Mendi", 1234, "Mendi1234")]
    public void ANumberedNameIsTheStemAndThreeDigits(string stem, int number, string expected)
    {
        // Three digits are a minimum, not a limit: 7 is padded to 007, while 1234 keeps its four.
        // A stem outside the list is accepted too.
        Assert.Equal(expected, RivalNames.Numbered(stem, number));
        // a name of the stems and numbers bots draw is made once and handed out again
        if (RivalNames.allNames.Contains(stem) && number < RivalNames.NumbersEnd)
            Assert.Same(RivalNames.Numbered(stem, number), RivalNames.Numbered(stem, number));
    }
}
