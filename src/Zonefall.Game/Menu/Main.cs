using Zonefall.Engine;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression;

namespace Zonefall.Game.Menu;

/// <summary>The menu controller: loads the profile when the menu is created and runs the menu's windows.</summary>
public sealed class Main : Behaviour
{
    public const int MenuFrameRate = 60;

    /// <summary>The selected avatar ("avatarSelectedNumber").</summary>
    public int avatarSelectedNumber;

    public DayliReward? dayliReward;

    protected override void Awake()
    {
        Time.TargetFrameRate = MenuFrameRate;
        LoadData();
    }

    /// <summary>Copies every stored profile value into memory, key by key in a fixed order; missing keys change nothing.</summary>
    public void LoadData() =>
        ProfileLoader.Load(Prefs.Store, GlobalData.Record, dayliReward?.savedDate ?? new int[3], dayliReward?.OpenedDays ?? new int[7], ref avatarSelectedNumber);
}
