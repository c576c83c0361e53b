using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Match;

/// <summary>Ends a round the way the player's death does: one fighter fewer, his name in the kill feed, then the round end.</summary>
internal static class RoundEnd
{
    public static void PlayerDies(GameManager manager)
    {
        manager.GeneralCountPlayers--;
        manager.SpawnDeadInfo(Flags.Find(GlobalData.nameFlag), ReadableNickname.Of(GlobalData.Nickname));
        manager.GameOver();
    }
}
