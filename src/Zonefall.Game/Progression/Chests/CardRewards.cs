using Zonefall.Engine;

namespace Zonefall.Game.Progression.Chests;

/// <summary>
/// What a reward card of each chest kind pays: a roll of 0–79 pays coins, 80–99 diamonds, in a range by kind (the
/// lower bound included, the upper one not).
/// </summary>
public static class CardRewards
{
    public const int Kinds = 5;
    public const int RollCeiling = 100;
    public const int LastCoinRoll = 79;

    private static readonly int[] CoinFrom = { 5, 15, 25, 50, 80 };
    private static readonly int[] CoinTo = { 24, 44, 79, 99, 149 };
    private static readonly int[] DiamondFrom = { 1, 1, 3, 5, 8 };
    private static readonly int[] DiamondTo = { 2, 4, 7, 9, 14 };

    public static bool IsKind(int kind) => kind >= 0 && kind < Kinds;

    public static bool PaysDiamonds(int roll) => roll > LastCoinRoll;

    /// <summary>Draws the amount of a card of a chest kind for a roll.</summary>
    public static int Draw(int kind, int roll) =>
        PaysDiamonds(roll) ? GameRandom.Range(DiamondFrom[kind], DiamondTo[kind]) : GameRandom.Range(CoinFrom[kind], CoinTo[kind]);

    /// <summary>The coin range of a kind as (lowest, highest) paid.</summary>
    public static (int Lowest, int Highest) Coins(int kind) => (CoinFrom[kind], CoinTo[kind] - 1);

    /// <summary>The diamond range of a kind as (lowest, highest) paid.</summary>
    public static (int Lowest, int Highest) Diamonds(int kind) => (DiamondFrom[kind], DiamondTo[kind] - 1);
}
