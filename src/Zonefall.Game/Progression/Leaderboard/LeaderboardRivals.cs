namespace Zonefall.Game.Progression.Leaderboard;

/// <summary>
/// The rival rows of the leaderboard, as the scene gives them: name, flag, the skin their avatar wears (−1 plain),
/// the avatar's backing colour and the kill count. The rows come in no particular order; the board sorts them.
/// </summary>
public static class LeaderboardRivals
{
    public readonly record struct Rival(string Name, string Flag, int Skin, uint Backing, int Kills);

    public static readonly Rival[] All =
    {
        new("NightOwl", "de", 0, 0x5B6CFF, 618),
        new("Kestrel", "se", 7, 0x2FB57A, 251),
        new("BigPapaJo", "us", 4, 0xE58A3A, 780),
        new("Mirela_K", "pl", -1, 0xD04C86, 96),
        new("Tank3r", "ru", 1, 0x6B8E23, 488),
        new("SunnyShot", "es", 8, 0xE5B82A, 705),
        new("Hirotaka", "jp", 5, 0x4A90D9, 409),
        new("LuckyLeo", "br", 3, 0x2E9CCA, 52),
        new("Vortex", "ua", 9, 0x8E6CFF, 322),
        new("Greta", "no", -1, 0xC1121F, 20),
        new("Maplewolf", "ca", 6, 0x8D6E63, 180),
        new("Zed", "fr", 0, 0x37474F, 661),
        new("Paprika", "hu", 2, 0xE5484D, 122),
        new("Dune", "in", 4, 0xC68B59, 451),
        new("Coraline", "it", -1, 0x52C76B, 34),
        new("Yeti", "fi", 7, 0x90A4AE, 290),
        new("Chacal", "mx", 1, 0xB5651D, 577),
        new("BlueJay", "ie", 5, 0x1E88E5, 73),
        new("Orca", "nl", 8, 0xF57C00, 742),
        new("Bandit", "ar", 3, 0x0097A7, 214),
        new("Sakura", "kr", 9, 0xF06292, 366),
        new("Ironhide", "gb", 6, 0x546E7A, 530),
        new("Pixel", "dk", 2, 0x7CB342, 151),
        new("Nomad", "tr", -1, 0xAB47BC, 11),
    };
}
