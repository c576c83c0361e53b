using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>The player's fighter: input, movement, health and what it carries.</summary>
public sealed class PlayerController : Behaviour
{
    public float Health = 100f;

    /// <summary>The weapon in hand, if any.</summary>
    public GameObject? CurrentWeapon;

    /// <summary>The heal button, shown while the player carries a kit.</summary>
    public GameObject? ButtonHealth;
}
