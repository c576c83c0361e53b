using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Profile;

public class ReadableNicknameTests
{
    [Theory]
    [InlineData("Kenji", "Kenji")]
    [InlineData("  two  spaces ", "  two  spaces ")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMN")]
    [InlineData("\0A\nn\u001Bn\u007F", "Ann")]
    [InlineData("\t\r\n", "Player")]
    [InlineData("", "Player")]
    // a letter in two halves that would be cut between them at the limit is left out whole
    [InlineData("ABCDEFGHIJKLM\uD83D\uDE00", "ABCDEFGHIJKLM")]
    [InlineData("ABCDEFGHIJKL\uD83D\uDE00", "ABCDEFGHIJKL\uD83D\uDE00")]
    public void AStoredNameIsShownShortAndPrintable(string stored, string shown) => Assert.Equal(shown, ReadableNickname.Of(stored));

    [Fact]
    public void AReadableNameIsShownWithoutACopy()
    {
        var stored = new string("Kenji".AsSpan());
        Assert.Same(stored, ReadableNickname.Of(stored));
        // at the limit, a first half without its second is still left out
        Assert.Equal("ABCDEFGHIJKLM", ReadableNickname.Of("ABCDEFGHIJKLM\uD83D"));
    }
}
