using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// In the tutorial match the heal button does not follow the kits carried; it appears with the first kit taken, and
/// from then on only the script hides it.
/// </summary>
public sealed class HealButtonReveal : Behaviour
{
    public PlayerController? player;

    protected override void Update()
    {
        if (player is not { KitCount: > 0 })
            return;
        player.ButtonHealth?.SetActive(true);
        Enabled = false;
    }
}
