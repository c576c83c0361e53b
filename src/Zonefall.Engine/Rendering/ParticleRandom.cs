namespace Zonefall.Engine.Rendering;

/// <summary>
/// The random source of a host's particle effects. It is seeded from the host's seed but kept apart from the
/// game's own source, so emitting particles never changes the draws the game rules make.
/// </summary>
internal sealed class ParticleRandom
{
    private const int SeedSalt = 0x5EED;

    private RandomSource? source;

    public static RandomSource Of(GameHost host)
    {
        var holder = host.Get(static () => new ParticleRandom());
        return holder.source ??= new RandomSource(host.Services.Seed ^ SeedSalt);
    }
}
