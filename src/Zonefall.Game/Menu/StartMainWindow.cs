using System.Collections;
using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Menu;

/// <summary>
/// The level-up reward: after a match that raised the player's level the menu shows the new level, and collecting
/// it pays 150 coins once, however many levels were gained meanwhile. A replay passing through the menu shows it too
/// and waits for it to close.
/// </summary>
public sealed class StartMainWindow : Behaviour
{
    public const int LevelReward = 150;
    public const float CloseDelay = 0.5f;
    public const float CloseTime = 0.3f;

    /// <summary>The reward window: its first child's first child is the badge, whose third child shows the level.</summary>
    public GameObject? LevelRewardWindow;

    public CoinBurst? ParticleCoin;

    /// <summary>The reward window is up, collected or not.</summary>
    public bool IsShown => LevelRewardWindow is { ActiveSelf: true };

    /// <summary>The collect button.</summary>
    public void GetRewardWindow()
    {
        // a second press while the window closes must not pay again
        if (GlobalData.isReadyShowLevelUp != 1)
            return;
        if (ParticleCoin is not null && Badge() is Transform badge)
        {
            ParticleCoin.Transform.Position = badge.Position;
            ParticleCoin.Play();
        }
        using (Prefs.Store.Transaction())
        {
            GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, LevelReward);
            GlobalData.isReadyShowLevelUp = 0;
        }
        GameObject.Scene.FindObjectOfType<RewardToast>(includeInactive: true)?.ShowCoins(LevelReward);
        // the window closes itself, for on a replay the main window that carries this behaviour stays hidden
        var closer = LevelRewardWindow?.GetComponent<Animator>() ?? (Behaviour)this;
        closer.StartSequence(CloseReward());
    }

    /// <summary>Shows the reward window with the player's level when a level-up waits to be collected; false when none does.</summary>
    public bool Show()
    {
        if (GlobalData.isReadyShowLevelUp != 1 || LevelRewardWindow is null)
            return false;
        LevelRewardWindow.SetActive(true);
        if (Badge()?.GetChild(2).GameObject.GetComponent<Text>() is Text level)
            level.Value = GlobalData.LevelPlayer.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    protected override void Start() => Show();

    private Transform? Badge() => LevelRewardWindow?.Transform.GetChild(0).GetChild(0);

    private IEnumerator CloseReward()
    {
        yield return new Wait(CloseDelay);
        LevelRewardWindow?.GetComponent<Animator>()?.Play("Close");
        yield return new Wait(CloseTime);
        LevelRewardWindow?.SetActive(false);
    }
}
