using Zonefall.Engine;
using Zonefall.Game.Career;
using Zonefall.Game.Fighters;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Match;

/// <summary>
/// What the match remembers of the player's fight for his history: attacks and hits, damage both ways, kills and
/// attacks by weapon, the zones he stood in and who or what dealt him the last blow. The fighters report to it.
/// </summary>
public sealed class MatchStats
{

    /// <summary>The weapons counted, bare hands first.</summary>
    public int FightersAtStart;
    public int ShotsFired;
    public int ShotsHit;
    public int DamageDealt;
    public int DamageTaken;
    public readonly int[] AttacksBy = new int[CareerWeapons.Names.Length];
    public readonly int[] KillsBy = new int[CareerWeapons.Names.Length];
    // room for every zone from the start, so that the first zone counted builds nothing in play
    public readonly HashSet<string> Zones = new(ZoneGrid.Cells.Count);

    /// <summary>The rival who dealt the last blow and what with; empty when it was the closed zone or none.</summary>
    public string LastBlowBy = "";
    public string LastBlowWith = "";
    public bool LastBlowByZone;

    /// <summary>A shot or a swing by the player with a weapon (null: bare hands).</summary>
    public void Attacked(string? weapon)
    {
        ShotsFired++;
        AttacksBy[CareerWeapons.IndexOf(weapon)]++;
    }

    /// <summary>A blow of the player's that struck a rival.</summary>
    public void Hit(int damage)
    {
        ShotsHit++;
        DamageDealt += damage;
    }

    public void Kill(string? weapon) => KillsBy[CareerWeapons.IndexOf(weapon)]++;

    public void Took(int damage) => DamageTaken += damage;

    /// <summary>The player stands in a level; houses are not zones.</summary>
    public void Visited(string level)
    {
        if (level.Length > 0 && level != "house")
            Zones.Add(level);
    }

    /// <summary>A blow on the player from a rival's weapon, or from the fighter a melee volume belongs to.</summary>
    public void StruckBy(Transform? from)
    {
        var bot = Holder(from);
        LastBlowByZone = false;
        LastBlowBy = bot is null ? "" : bot.PlayerName?.Text ?? bot.Name;
        LastBlowWith = bot?.CurrentWeapon?.Name ?? CareerWeapons.BareHands;
    }

    public void StruckByZone()
    {
        LastBlowByZone = true;
        LastBlowBy = "";
        LastBlowWith = "";
    }

    /// <summary>The weapon of most attacks, the earlier in the list on a tie; empty without an attack.</summary>
    public string MostUsedWeapon()
    {
        var most = -1;
        for (var i = 0; i < CareerWeapons.Names.Length; i++)
            if (AttacksBy[i] > 0 && (most < 0 || AttacksBy[i] > AttacksBy[most]))
                most = i;
        return most < 0 ? "" : CareerWeapons.Names[most];
    }

    /// <summary>Kills by weapon as "name=count" pairs joined by commas, weapons without a kill left out.</summary>
    public string KillsByWeapon()
    {
        var pairs = new List<string>();
        for (var i = 0; i < CareerWeapons.Names.Length; i++)
            if (KillsBy[i] > 0)
                pairs.Add(CareerWeapons.Names[i] + "=" + KillsBy[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(",", pairs);
    }

    /// <summary>The bot a weapon or a hit volume belongs to, found up its parents.</summary>
    private static EnemyController? Holder(Transform? part)
    {
        for (var t = part; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<EnemyController>() is { } bot)
                return bot;
        return null;
    }
}
