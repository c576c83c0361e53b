/*
 * Writes the profile's values as properties of a JSON object that the caller opens and closes;
 * RunReport does so under "profile" with GlobalData.Record. The keys come from nameof, so renaming
 * a member of the profile also renames its key for whatever reads the report. Values are only read
 * here, and a new one needs its own call to be reported.
 */
using System.Text.Json;
using Zonefall.Game.Profile;
using static Zonefall.Desktop.Reporting.ReportValues;

namespace Zonefall.Desktop.Reporting;

/// <summary>The profile's values in a report, each under its own name, in the order the profile declares them.</summary>
internal static class ProfileReport
{
    public static void Write(Utf8JsonWriter json, ProfileRecord profile)
    {
        // This goes through Number despite its name, so the report shows an integer here and not
        // true or false, unlike isFirstGame below.
        Number(json, nameof(profile.isFirstStart), profile.isFirstStart);
        Number(json, nameof(profile.isGetMission), profile.isGetMission);
        Flag(json, nameof(profile.isFirstGame), profile.isFirstGame);
        // A null text drops the key altogether, while an empty one is still written as "".
        Text(json, nameof(profile.Nickname), profile.Nickname);
        Text(json, nameof(profile.nameFlag), profile.nameFlag);
        Number(json, nameof(profile.SelectedSkin), profile.SelectedSkin);
        // Stored writes each element in ToArray's order, so an entry's position in the JSON array
        // is its index there.
        Stored(json, nameof(profile.isOpenedAvatars), profile.isOpenedAvatars);
        Stored(json, nameof(profile.isOpenedSkins), profile.isOpenedSkins);
        Number(json, nameof(profile.Coin), profile.Coin);
        Number(json, nameof(profile.Diamond), profile.Diamond);
        Number(json, nameof(profile.LevelPlayer), profile.LevelPlayer);
        Real(json, nameof(profile.ExpPlayer), profile.ExpPlayer);
        Number(json, nameof(profile.LeadboardKills), profile.LeadboardKills);
        Number(json, nameof(profile.isReadyShowLevelUp), profile.isReadyShowLevelUp);
        Flag(json, nameof(profile.isLoading), profile.isLoading);
        Flag(json, nameof(profile.isFallbackAdsReady), profile.isFallbackAdsReady);
        Stored(json, nameof(profile.SelectedActiveMission), profile.SelectedActiveMission);
        Number(json, nameof(profile.CountDayliStars), profile.CountDayliStars);
        Number(json, nameof(profile.CountWeekStars), profile.CountWeekStars);
        Stored(json, nameof(profile.MissionValue), profile.MissionValue);
        Stored(json, nameof(profile.isCompliteMission), profile.isCompliteMission);
        Stored(json, nameof(profile.ChestCount), profile.ChestCount);
        Stored(json, nameof(profile.isOpenedChest), profile.isOpenedChest);
        Number(json, nameof(profile.SessionCount), profile.SessionCount);
        Number(json, nameof(profile.Tutorial_step), profile.Tutorial_step);
    }
}
