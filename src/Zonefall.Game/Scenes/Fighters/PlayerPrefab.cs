/*
 * Assembles the player in one pass: Build runs Create inside the host's Build call and hands back
 * the fighter, which Create makes under a separate root. FighterBuilder supplies the physics,
 * figure, animator, probes and name tag, and PlayerController receives most of the parts through
 * its fields. The order matters, since later parts take earlier ones as arguments: the weapons
 * need the hand, the animator and the controller, and the ragdoll needs the figure and its look.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;

namespace Zonefall.Game.Scenes.Fighters;

/// <summary>
/// The player's fighter, tagged "Player", under a root object that travel into houses moves: body and capsule, the
/// animated figure with the five carried weapons in its hand and a holster on its back, the ragdoll, probes, hit
/// volumes, the name tag, and the controller wired to all of it. The match screen's controls are wired by
/// <see cref="Hud.FighterControls"/>.
/// </summary>
public static class PlayerPrefab
{
    /// <summary>
    /// These three are indexes into WeaponTable.All; reordering that table without changing them
    /// would put other weapons into the player's slots.
    /// </summary>
    public const int CarriedBat = 0;
    public const int CarriedPistol = 1;
    public const int CarriedAk47 = 3;

    /// <summary>
    /// Returns the fighter, not the root above it. The callback fills the variable, so the host has
    /// to run it before its Build returns.
    /// </summary>
    public static GameObject Build(Vector3 position)
    {
        GameObject player = null!;
        GameHost.Current.Build(() => player = Create(position));
        return player;
    }

    private static GameObject Create(Vector3 position)
    {
        Layers.Apply(GameHost.Current.Physics);
        var root = new GameObject("Player root");
        var player = new GameObject("Player", root.Transform) { Tag = "Player" };
        // Moves the child alone; the root keeps the position it was created with.
        player.Transform.Position = position;
        var order = Game.SortingOrders.Fighter;

        var capsule = FighterBuilder.Physics(player);
        var figure = FighterBuilder.Body(player, SkinArt.Plain, order, out var look, out var bag);
        var animator = FighterBuilder.Animation(player, figure);
        player.AddComponent<PlayerInput>();
        if (GameHost.Current.Services.Autoplay)
            player.AddComponent<Autopilot>();
        var controller = player.AddComponent<PlayerController>();
        controller.MainCollider = capsule;
        controller.anim = animator;
        controller.TriggerGround = FighterBuilder.Point(player.Transform, "Ground probe", FighterBuilder.FeetPoint);
        controller.TriggerWeapon = FighterBuilder.Point(player.Transform, "Weapon probe", FighterBuilder.WeaponProbePoint);
        controller.CanvasTransform = FighterBuilder.NameTag(player, order, out var name, out var flag, out var reload);
        controller.PlayerName = name;
        controller.FlagImage = flag;
        controller.ReloadPanel = reload;
        controller.ActionSound = player.AddComponent<AudioSource>();

        var weapons = new WeaponManager[WeaponTable.All.Count];
        // Each weapon sits at the index of its table row, which the Carried constants rely on.
        for (var i = 0; i < weapons.Length; i++)
            weapons[i] = WeaponBuilder.Carried(figure.Hand!, WeaponTable.All[i], animator, controller);
        controller.WeaponsCase = weapons;
        // Table index and slot differ: the weapon at index 3 goes into slot 2.
        controller.Weapons = new WeaponManager?[] { weapons[CarriedBat], weapons[CarriedPistol], weapons[CarriedAk47] };
        controller.WeaponTemplates = new List<Prefab>(WeaponPrefabs.All);
        controller.Bags = new[] { bag };
        controller.Bullet = EffectPrefabs.Bullet;
        controller.BulletShotgun = EffectPrefabs.Shell;
        controller.HitCollider = FighterBuilder.HitVolume(player, "Fist", FighterBuilder.FistCentre, FighterBuilder.FistSize,
            WeaponTable.FistDamageMin, WeaponTable.FistDamageMax, isPlayer: true, SoundClips.PunchHit);
        controller.HitWeaponCollider = FighterBuilder.HitVolume(player, "Bat swing", FighterBuilder.BatCentre, FighterBuilder.BatSize,
            WeaponTable.BatDamageMin, WeaponTable.BatDamageMax, isPlayer: true, SoundClips.BatHit);
        controller.ParticleBlood = EffectPrefabs.ParticleBlood;
        controller.ParticleExtraBlood = EffectPrefabs.ParticleExtraBlood;

        controller.Body = figure.GameObject;
        controller.PhisicsBody = RagdollBuilder.Build(player.Transform, figure, look, SkinArt.Plain, order).GameObject;
        controller.Armors = look.Armors;
        controller.Look = look;
        // Animation starts last, once the ragdoll has been built from the figure.
        FighterBuilder.StartAnimation(animator);
        return player;
    }
}
