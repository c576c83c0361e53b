using Zonefall.Game.Fighters;

namespace Zonefall.Game.Career;

/// <summary>The weapons a career counts attacks and kills by, bare hands first, under the names the history stores.</summary>
public static class CareerWeapons
{
    public const string BareHands = "Hands";

    public static readonly string[] Names = { BareHands, WeaponTable.Bat, WeaponTable.Pistol, WeaponTable.Shotgun, WeaponTable.Ak47, WeaponTable.Sniper };

    /// <summary>The place of a weapon's name; bare hands for none or a name that is not a weapon.</summary>
    public static int IndexOf(string? weapon)
    {
        for (var i = 1; i < Names.Length; i++)
            if (Names[i] == weapon)
                return i;
        return 0;
    }
}
