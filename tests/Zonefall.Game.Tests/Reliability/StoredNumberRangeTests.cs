/*
 * Runs the menu and two matches on profiles whose numbers lie far outside normal play, such as
 * level -7 or coins at int.MaxValue. Each row pairs a label with a write to the store, and the
 * theory hands both to ProfileTour.Run, so a failure is reported under the value that caused it.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>Stored numbers no build of the game writes, as an edited or damaged profile may hold them.</summary>
public class StoredNumberRangeTests
{
    /// <summary>
    /// The first row writes nothing, so a failure there points at the tour and not at a stored
    /// value.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>> Profiles => new()
    {
        { "a normal profile", _ => { } },
        { "skin 99", store => store.SetInt("SelectedSkin", 99) },
        { "skin -5", store => store.SetInt("SelectedSkin", -5) },
        { "a negative level", store => store.SetInt("LevelPlayer", -7) },
        { "a level of a million", store => store.SetInt("LevelPlayer", 1_000_000) },
        { "mission 20 selected", store => store.SetInt("SelectedActiveMission0", 20) },
        { "the most coins an int holds", store => { store.SetInt("Coin", int.MaxValue); store.SetInt("Diamond", int.MaxValue); } },
        { "the most coins an int holds on the calendar's coin day", store =>
            {
                // A payout on top of this passes the range of an int: unchecked, 2147483647 + 1
                // wraps to -2147483648.
                store.SetInt("Coin", int.MaxValue);
                // the calendar began two days ago and its first two days are collected: today it pays coins
                var start = DateTime.Now.Date.AddDays(-2);
                // All three parts come from one date, so they agree across a month's end: on 1
                // March 2026 they give 27 February 2026.
                store.SetInt("Day", start.Day);
                store.SetInt("Month", start.Month);
                store.SetInt("Year", start.Year);
                store.SetInt("OpenedDays0", 1);
                store.SetInt("OpenedDays1", 1);
            }
        },
        { "negative coins", store => { store.SetInt("Coin", int.MinValue); store.SetInt("Diamond", -1); } },
        { "experience out of range", store => store.SetFloat("ExpPlayer", 1e9f) },
        { "experience not a number", store => store.SetFloat("ExpPlayer", float.NaN) },
        { "counters out of range", store =>
            {
                // Covers the keys MissionValue0 to MissionValue13.
                for (var i = 0; i < 14; i++)
                    store.SetInt("MissionValue" + i, int.MaxValue);
                store.SetInt("LeadboardKills", int.MaxValue);
                store.SetInt("SessionCount", int.MaxValue);
                store.SetInt("isReadyShowLevelUp", 9);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void MenuAndTwoMatchesRunAndStayReadable(string profile, Action<IPreferenceStore> write) => ProfileTour.Run(profile, write);
}
