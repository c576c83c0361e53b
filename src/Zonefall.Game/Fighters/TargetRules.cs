using System.Numerics;
using System.Runtime.InteropServices;
using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>
/// How a computer-driven fighter picks what to act on: the rival to fight, the pickup to fetch, and which of the
/// two comes first. Perception is by distance between positions only; nothing is hidden behind walls.
/// </summary>
public static class TargetRules
{
    /// <summary>Other bots nearer than this count as a crowd around a bot.</summary>
    public const float CrowdRadius = 10f;

    /// <summary>
    /// A bot's rival: the player when the bot is alone; otherwise the nearest of the bots crowding it (two or more
    /// within <see cref="CrowdRadius"/>), or else the first other bot of the list wherever it stands; that bot only
    /// if it is strictly nearer than the player.
    /// </summary>
    public static GameObject? RivalOf(GameObject self, List<GameObject> bots, GameObject? player)
    {
        if (bots.Count <= 1)
            return player;
        var at = self.Transform.Position2D;
        GameObject? nearest = null;
        var nearestDistance = float.MaxValue;
        var crowd = 0;
        // every bot asks this of every other every frame: walked as a span, the square root taken only near enough
        foreach (var bot in CollectionsMarshal.AsSpan(bots))
        {
            if (bot == self)
                continue;
            var distanceSquared = Vector2.DistanceSquared(at, bot.Transform.Position2D);
            if (distanceSquared >= CrowdRadius * CrowdRadius)
                continue;
            var distance = MathF.Sqrt(distanceSquared);
            if (distance >= CrowdRadius)
                continue;
            crowd++;
            if (distance < nearestDistance)
            {
                nearest = bot;
                nearestDistance = distance;
            }
        }
        var candidate = crowd >= 2 ? nearest! : bots[1] == self ? bots[0] : bots[1];
        if (player is null || Vector2.Distance(at, candidate.Transform.Position2D) < Vector2.Distance(at, player.Transform.Position2D))
            return candidate;
        return player;
    }

    /// <summary>
    /// The nearest object of a list that is active in the scene (the first of equals), from a point; a bot choosing
    /// a pickup passes over those it cannot reach or has given up.
    /// </summary>
    public static GameObject? NearestActive(List<GameObject> objects, Vector2 from, EnemyController? chooser = null)
    {
        GameObject? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var candidate in objects)
        {
            if (candidate.IsDestroyed || !candidate.ActiveInHierarchy || (chooser is not null && chooser.PassesOver(candidate)))
                continue;
            var distance = Vector2.Distance(from, candidate.Transform.Position2D);
            if (distance < nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    /// <summary>
    /// With both a rival and a pickup in view: the rival when it is nearer, or nearer to the pickup than the fighter
    /// is; the pickup when it is nearer and an upgrade by weapon kind over the weapon in hand (bare hands below
    /// every kind); the current choice when the two are exactly as far.
    /// </summary>
    public static GameObject? Decide(Vector2 self, GameObject rival, GameObject pickup, GameObject? current, WeaponManager? inHand)
    {
        var toRival = Vector2.Distance(self, rival.Transform.Position2D);
        var toPickup = Vector2.Distance(self, pickup.Transform.Position2D);
        if (toRival < toPickup)
            return rival;
        if (toRival == toPickup)
            return current;
        if (Vector2.Distance(rival.Transform.Position2D, pickup.Transform.Position2D) < toPickup)
            return rival;
        return IsUpgrade(inHand, pickup) ? pickup : rival;
    }

    /// <summary>A pickup of a higher weapon kind than the weapon in hand; anything beats bare hands.</summary>
    public static bool IsUpgrade(WeaponManager? inHand, GameObject pickup) =>
        inHand is null || (pickup.GetComponent<WeaponManager>() is { } offered && inHand.WeaponType < offered.WeaponType);
}
