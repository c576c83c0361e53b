/*
 * Runs the menu and two matches on profiles whose nickname or flag is too long, empty, unknown or
 * full of control characters. Each row pairs a label with a write to the store, and the theory
 * hands both to ProfileTour.Run.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>Stored names no build of the game writes, as an edited or damaged profile may hold them.</summary>
public class StoredNameRangeTests
{
    /// <summary>
    /// The 10,000 letters offer no space to wrap at, while the 2,000 names make 7,999 characters
    /// that do.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>> Profiles => new()
    {
        { "a nickname of 10,000 characters", store => store.SetString("Nickname", new string('W', 10_000)) },
        { "a nickname of words", store => store.SetString("Nickname", string.Join(' ', Enumerable.Repeat("Bob", 2_000))) },
        { "a nickname of control characters", store => store.SetString("Nickname", "\0Ann\n\u001B[31m\a\r\tX\u007F") },
        { "an empty nickname", store => store.SetString("Nickname", "") },
        { "a flag that does not exist", store => store.SetString("NumberFlag", "zz-nowhere") },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void MenuAndTwoMatchesRunAndStayReadable(string profile, Action<IPreferenceStore> write) => ProfileTour.Run(profile, write);
}
