using Zonefall.Engine;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Menu;

/// <summary>Asks the platform's storage plugin its one question at menu start and keeps the answer in the profile.</summary>
public sealed class FinderPluginManager : Behaviour
{
    /// <summary>Shown while the fallback video provider is in use.</summary>
    public GameObject? FallbackAdsTriggerObj;

    /// <summary>Asks "FindFile"; yes selects the fallback video provider and skips the first-run tutorial.</summary>
    public void InitPlugin()
    {
        var answer = GameHost.Current.Services.StoragePlugin.FindFile();
        GlobalData.isFallbackAdsReady = answer;
        FallbackAdsTriggerObj?.SetActive(answer);
        Log.Info("----Init plugin----");
    }
}
