namespace Zonefall.Game.Fighters;

/// <summary>The weapon kinds in the order of <see cref="WeaponTable.All"/>, the order of the carried weapons.</summary>
public enum WeaponKind
{
    Bat,
    Pistol,
    Shotgun,
    Ak47,
    Sniper,
}
