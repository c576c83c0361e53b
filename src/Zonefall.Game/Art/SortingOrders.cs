namespace Zonefall.Game.Art;

/// <summary>Draw layers of the match world, back to front.</summary>
public static class SortingOrders
{
    public const int Sky = -100;
    public const int Distance = -90;
    public const int HouseFront = -30;
    public const int Decoration = -20;
    public const int Solid = 0;
    public const int SolidTop = 1;
    public const int Loot = 5;
    public const int Fighter = 10;
}
