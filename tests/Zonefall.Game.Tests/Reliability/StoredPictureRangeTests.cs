/*
 * Runs the menu and two matches on profiles with avatar numbers and opened flags out of range,
 * then with bad numbers, names and pictures together. Each row's write goes with its label to
 * ProfileTour.Run.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>Stored picture choices no build of the game writes, alone and with every other odd value at once.</summary>
public class StoredPictureRangeTests
{
    public static TheoryData<string, Action<IPreferenceStore>> Profiles => new()
    {
        { "avatar 50", store => store.SetInt("avatarSelectedNumber", 50) },
        { "avatar -1", store => store.SetInt("avatarSelectedNumber", -1) },
        { "opened avatars and skins out of range", store => { store.SetInt("isOpenedAvatars3", 7); store.SetInt("isOpenedSkins0", -2); } },
        { "everything at once", store =>
            {
                // Single rows cannot show how bad values act on each other, so this one sets seven
                // keys in one store.
                store.SetInt("SelectedSkin", 99);
                store.SetInt("LevelPlayer", -7);
                store.SetInt("SelectedActiveMission0", 20);
                store.SetInt("Coin", int.MaxValue);
                // One name of 10,002 characters is both too long and ends in control characters.
                store.SetString("Nickname", new string('W', 10_000) + "\0\n");
                store.SetString("NumberFlag", "zz-nowhere");
                store.SetInt("avatarSelectedNumber", 50);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void MenuAndTwoMatchesRunAndStayReadable(string profile, Action<IPreferenceStore> write) => ProfileTour.Run(profile, write);
}
