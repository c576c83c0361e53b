using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Who dealt a fighter his last blow: kept on the fighter so that, once he falls, whoever watches the match can
/// turn to the one who felled him. A closed zone's fatigue is nobody's blow.
/// </summary>
public static class Attacker
{
    /// <summary>Notes the fighter behind a hit about to land on a victim (none for a blow of nobody's).</summary>
    public static void Note(GameObject victim, GameObject? attacker)
    {
        if (victim.GetComponent<EnemyController>() is { } bot)
            bot.LastAttacker = attacker;
        else if (victim.GetComponent<PlayerController>() is { } player)
            player.LastAttacker = attacker;
    }

    /// <summary>The fighter who dealt the last blow to a fighter, if any.</summary>
    public static GameObject? Of(GameObject fighter) =>
        fighter.GetComponent<EnemyController>()?.LastAttacker ?? fighter.GetComponent<PlayerController>()?.LastAttacker;
}
