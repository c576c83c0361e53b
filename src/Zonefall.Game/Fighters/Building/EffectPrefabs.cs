using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>The short-lived things a fight makes: bullets (also the shotgun's pellets), shells and blood.</summary>
public static class EffectPrefabs
{
    public static readonly Color Tracer = Color.FromHex(0xFFE08A);
    public static readonly Color Blood = Color.FromHex(0xB3001B);

    /// <summary>A bullet: a bright streak along its flight.</summary>
    public static readonly Prefab Bullet = new("Bullet", () =>
    {
        var bullet = new GameObject("Bullet") { Layer = Layers.Bullets };
        bullet.AddComponent<BulletManager>();
        var streak = bullet.AddComponent<ShapeRenderer>();
        streak.Shape = FilledShape.Capsule;
        streak.Size = new Vector2(0.55f, 0.07f);
        streak.Color = Tracer;
        streak.SortingOrder = SortingOrders.Fighter + 8;
        var glow = new GameObject("Glow", bullet.Transform).AddComponent<ShapeRenderer>();
        glow.Shape = FilledShape.Capsule;
        glow.Size = new Vector2(0.8f, 0.16f);
        glow.Color = Tracer.WithAlpha(0.3f);
        glow.SortingOrder = SortingOrders.Fighter + 7;
        return bullet;
    });

    /// <summary>A shotgun shell, which bursts into bullets as pellets.</summary>
    public static readonly Prefab Shell = new("Shell", () =>
    {
        var shell = new GameObject("Shell") { Layer = Layers.Bullets };
        shell.AddComponent<Bullet_Shotgun>().Bullet = Bullet;
        return shell;
    });

    /// <summary>
    /// Builds ahead, with the match's scene, more of each than a fight has out at once (bullets and pellets live
    /// a second or two, blood under a second), and the particles' random source, so shooting and bleeding build
    /// nothing in play.
    /// </summary>
    public static void Reserve()
    {
        ParticleSystem.PrepareRandom();
        Bullet.Reserve(BulletsAhead);
        Shell.Reserve(ShellsAhead);
        ParticleBlood.Reserve(WoundsAhead);
        ParticleExtraBlood.Reserve(DeathsAhead);
    }

    private const int BulletsAhead = 96;
    private const int ShellsAhead = 16;
    private const int WoundsAhead = 32;
    private const int DeathsAhead = 8;

    /// <summary>Blood of a wound.</summary>
    public static readonly Prefab ParticleBlood = BloodPrefab("Blood", 14, 0.16f);

    /// <summary>The larger burst of a death.</summary>
    public static readonly Prefab ParticleExtraBlood = BloodPrefab("Blood of death", 40, 0.22f);

    private static Prefab BloodPrefab(string name, int count, float size) => new(name, () =>
    {
        var blood = new GameObject(name);
        var particles = blood.AddComponent<ParticleSystem>();
        particles.BurstCount = count;
        particles.Capacity = count;
        particles.Lifetime = 0.7f;
        particles.SpeedMin = 1.5f;
        particles.SpeedMax = 5f;
        particles.Direction = 90f;
        particles.Spread = 220f;
        particles.Gravity = 14f;
        particles.EmitRadius = 0.12f;
        particles.StartSize = size;
        particles.EndSize = size * 0.4f;
        particles.StartColor = Blood;
        particles.EndColor = Blood.WithAlpha(0f);
        particles.SortingOrder = SortingOrders.Fighter + 9;
        particles.PlayOnAwake = true;
        return blood;
    });
}
