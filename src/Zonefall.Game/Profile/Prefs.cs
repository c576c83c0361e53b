using Zonefall.Engine;
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Profile;

/// <summary>The preference store of the host running on this thread.</summary>
public static class Prefs
{
    public static IPreferenceStore Store => GameHost.Current.Services.Preferences;
}
