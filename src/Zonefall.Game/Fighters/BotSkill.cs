using Zonefall.Game.Settings;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The numbers and habits of a bot at one difficulty; the match's rules and pay are the same at every one.
/// Easy bots react more slowly (trigger decisions further apart) and choose within a shorter reach (pickups
/// nearer than <see cref="PickupReach"/>, rivals to shoot from nearer). Hard bots pull a single-shot gun again as
/// soon as it may fire, aim where a moving rival will be, heal with a kit when low and safe, and duck at every
/// attack on a rival with a gun, and crouch behind low cover near them on such a rival's side.
/// </summary>
public sealed record BotSkill(
    BotDifficulty Difficulty,
    float MaxShootDelay,
    float GunRange,
    float GunBackOff,
    float PickupReach,
    bool FiresAtOwnRate,
    bool LeadsTarget,
    float HealBelow,
    bool DucksUnderFire,
    bool TakesCover)
{
    /// <summary>No rival nearer than this lets a hard bot heal.</summary>
    public const float SafeDistance = 12f;

    /// <summary>The kits a hard bot carries.</summary>
    public const int Kits = 1;

    public static readonly BotSkill Easy = new(BotDifficulty.Easy, MaxShootDelay: 3f, GunRange: 10f, GunBackOff: 6f, PickupReach: 12f,
        FiresAtOwnRate: false, LeadsTarget: false, HealBelow: 0f, DucksUnderFire: false, TakesCover: false);

    public static readonly BotSkill Normal = new(BotDifficulty.Normal, Engagement.MaxShootDelay, Engagement.GunRange, Engagement.GunBackOff,
        PickupReach: float.PositiveInfinity, FiresAtOwnRate: false, LeadsTarget: false, HealBelow: 0f, DucksUnderFire: false, TakesCover: false);

    public static readonly BotSkill Hard = new(BotDifficulty.Hard, Engagement.MaxShootDelay, Engagement.GunRange, Engagement.GunBackOff,
        PickupReach: float.PositiveInfinity, FiresAtOwnRate: true, LeadsTarget: true, HealBelow: 40f, DucksUnderFire: true, TakesCover: true);

    /// <summary>The distance below which a fighter of this skill counts as attacking (−1: idle); only a gun's differs.</summary>
    public float AttackRange(int own, bool armed, int rival) =>
        Engagement.IsGun(own) && Engagement.IsKind(rival) ? GunRange : Engagement.AttackRange(own, armed, rival);

    /// <summary>The table: the skill of each difficulty.</summary>
    public static BotSkill Of(BotDifficulty difficulty) => difficulty switch
    {
        BotDifficulty.Easy => Easy,
        BotDifficulty.Hard => Hard,
        _ => Normal,
    };
}
