using System.Text;

namespace Zonefall.Game.Profile;

/// <summary>
/// A stored nickname as the game can show it: no longer than the editor lets a name be typed and without control
/// characters, which draw as nothing or as boxes. A stored name with nothing left to show gives the starting name.
/// </summary>
public static class ReadableNickname
{
    public const string StartingName = "Player";

    /// <summary>The most letters a nickname has; the editor's name field takes no more.</summary>
    public const int NicknameLimit = 14;

    public static string Of(string stored)
    {
        // a name that needs no mending is shown as it stands, so showing it builds nothing
        if (IsReadable(stored))
            return stored;
        var shown = new StringBuilder(NicknameLimit);
        foreach (var character in stored)
        {
            if (char.IsControl(character))
                continue;
            // a letter written with two halves is kept whole or not at all
            var room = NicknameLimit - shown.Length;
            if (room == 0 || (room == 1 && char.IsHighSurrogate(character)))
                break;
            shown.Append(character);
        }
        return shown.Length == 0 ? StartingName : shown.ToString();
    }

    private static bool IsReadable(string stored)
    {
        if (stored.Length == 0 || stored.Length > NicknameLimit)
            return false;
        // a last letter whose second half would not fit is dropped
        if (stored.Length == NicknameLimit && char.IsHighSurrogate(stored[^1]))
            return false;
        foreach (var character in stored)
            if (char.IsControl(character))
                return false;
        return true;
    }
}
