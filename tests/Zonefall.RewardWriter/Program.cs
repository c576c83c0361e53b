// Test helper: collects one reward of the menu on a profile file, and may be killed by its own store.
// Usage: Zonefall.RewardWriter PATH REWARD DIE_AT
// Starts the menu on the profile at PATH until its main window shows, then collects REWARD (level, calendar,
// timed, card, mission, skin-coins, skin-diamonds, avatar, exchange; round: the end of a match started from the
// menu). With DIE_AT of 0 or more the process kills itself right after that many changes of the reward (0: before
// the first); otherwise it prints "changes N" with the number the reward made, and ends normally.
using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Match;
using Zonefall.Game.Menu;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Progression.DailyReward;
using Zonefall.Game.Progression.Missions;
using Zonefall.Game.Progression.Shop;

const float frameSeconds = 1f / 60f;

var store = new KillingStore(SqlitePreferenceStore.Open(args[0]));
var reward = args[1];
var dieAt = int.Parse(args[2], CultureInfo.InvariantCulture);
using var host = new GameHost(new HostServices
{
    Preferences = store,
    Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
    Seed = 1,
});
GameScenes.Register(host);
host.LoadScene("Main");
var main = Find<Main>();
for (var frame = 0; !(main.MainWindow?.ActiveInHierarchy ?? false); frame++)
{
    if (frame > 3600)
        throw new InvalidOperationException("the menu's main window never showed");
    host.Tick(frameSeconds);
}

if (reward == "round")
{
    // a few seconds into a match, whose end pays the round
    host.LoadScene("Game");
    for (var frame = 0; frame < 180; frame++)
        host.Tick(frameSeconds);
}

if (dieAt >= 0)
    store.Arm(dieAt);
var changesBefore = store.Changes;
switch (reward)
{
    case "level":
        Find<StartMainWindow>().GetRewardWindow();
        break;
    case "calendar":
        Find<DayliReward>().GetReward();
        break;
    case "timed":
        Find<DayliReward>().GetRewarded();
        break;
    case "card":
        var panel = Find<Case_Manager>().PlaceManager!;
        panel.numberChest = 0;
        panel.OpenCard(0);
        break;
    case "mission":
        var missions = Find<MissionManager>();
        missions.GetGift(missions.MissionList!.GetChild(0).GameObject);
        break;
    case "skin-coins":
        Find<Shop_Manager>().BuySkinCoin(0);
        break;
    case "skin-diamonds":
        Find<Shop_Manager>().BuySkinGems(0);
        break;
    case "avatar":
        main.SelectAvatar(3);
        break;
    case "exchange":
        Find<Shop_Manager>().BuyCoinInGems(0);
        break;
    case "round":
        Find<GameManager>().GameOver();
        break;
    default:
        throw new ArgumentOutOfRangeException(nameof(args), reward, "no such reward");
}

Console.Out.WriteLine("changes " + (store.Changes - changesBefore).ToString(CultureInfo.InvariantCulture));
return 0;

T Find<T>() where T : class =>
    host.Scenes.ActiveScene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);
