using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The parts every fighter is built from, the player's and the bots': the body and its capsule, the animated stick
/// figure with its dress and holster, the animator, the probes, the melee hit volumes and the name tag above the
/// head. The fighter's frame faces left; its origin is the capsule's centre, 1.5 above the feet.
/// </summary>
public static class FighterBuilder
{
    /// <summary>Body mass and gravity scale: the jump's push of 16 throws the fighter about 3 units up.</summary>
    public const float Mass = 1.6f;
    public const float GravityScale = 1.7f;
    public const float Friction = 1f;

    public static readonly Vector2 FeetPoint = new(0f, -Fighter.StandHeight);
    public static readonly Vector2 WeaponProbePoint = new(0f, -1.05f);
    public static readonly Vector2 FistCentre = new(-0.55f, 0.25f);
    public static readonly Vector2 FistSize = new(0.8f, 0.9f);
    public static readonly Vector2 BatCentre = new(-0.85f, 0.3f);
    public static readonly Vector2 BatSize = new(1.4f, 1.5f);

    /// <summary>Name-tag layout in the tag's own units (20 to a world unit).</summary>
    public const float NameHeight = 35f;
    public const float FlagHeight = 45f;
    public const float ReloadHeight = 28f;
    public const float ReloadWidth = 26f;

    /// <summary>The physics of a fighter: an upright dynamic body and its capsule, on the fighters' layer.</summary>
    public static CapsuleCollider2D Physics(GameObject fighter)
    {
        fighter.Layer = Layers.Fighters;
        var body = fighter.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.Mass = Mass;
        body.GravityScale = GravityScale;
        var capsule = fighter.AddComponent<CapsuleCollider2D>();
        capsule.Size = Fighter.StandingSize;
        capsule.Offset = Fighter.StandingOffset;
        capsule.Friction = Friction;
        return capsule;
    }

    /// <summary>The animated body ("Body"): a jointed figure, dressed, with a holster on its back.</summary>
    public static StickFigure Body(GameObject fighter, Color color, int order, out FighterLook look, out Transform bag)
    {
        var body = new GameObject("Body", fighter.Transform);
        var figure = StickFigure.Build(body, color, order);
        look = FighterLook.Dress(figure);
        bag = Holster(figure, order);
        return figure;
    }

    /// <summary>The animator and the pose component that turn the animator's states into poses of the figure.</summary>
    public static Animator Animation(GameObject fighter, StickFigure figure)
    {
        var animator = fighter.AddComponent<Animator>();
        var pose = fighter.AddComponent<FighterPose>();
        pose.Figure = figure;
        pose.anim = animator;
        return animator;
    }

    /// <summary>
    /// Wires a fighter's capsule, animator, weapon probe, name tag and action sounds to its controller; the name tag's
    /// reload bar is given back for the controller that shows it.
    /// </summary>
    public static GameObject Senses(Fighter controller, CapsuleCollider2D capsule, Animator animator, int order)
    {
        var fighter = controller.GameObject;
        controller.MainCollider = capsule;
        controller.anim = animator;
        controller.TriggerWeapon = Point(fighter.Transform, "Weapon probe", WeaponProbePoint);
        controller.CanvasTransform = NameTag(fighter, order, out var name, out var flag, out var reload);
        controller.PlayerName = name;
        controller.FlagImage = flag;
        controller.ActionSound = fighter.AddComponent<AudioSource>();
        return reload;
    }

    /// <summary>
    /// Wires what a fighter strikes, bleeds and dies with: the pickup templates, the shots, the fist and bat volumes
    /// (striking for the player or for a bot), the blood, the animated figure and the ragdoll made of it.
    /// </summary>
    public static void Strikes(Fighter controller, StickFigure figure, FighterLook look, int order, bool isPlayer)
    {
        var fighter = controller.GameObject;
        controller.WeaponTemplates = new List<Prefab>(WeaponPrefabs.All);
        controller.Bullet = EffectPrefabs.Bullet;
        controller.BulletShotgun = EffectPrefabs.Shell;
        controller.HitCollider = HitVolume(fighter, "Fist", FistCentre, FistSize,
            WeaponTable.FistDamageMin, WeaponTable.FistDamageMax, isPlayer, SoundClips.PunchHit);
        controller.HitWeaponCollider = HitVolume(fighter, "Bat swing", BatCentre, BatSize,
            WeaponTable.BatDamageMin, WeaponTable.BatDamageMax, isPlayer, SoundClips.BatHit);
        controller.ParticleBlood = EffectPrefabs.ParticleBlood;
        controller.ParticleExtraBlood = EffectPrefabs.ParticleExtraBlood;
        controller.Body = figure.GameObject;
        controller.PhisicsBody = RagdollBuilder.Build(fighter.Transform, figure, look, SkinArt.Plain, order).GameObject;
        controller.Look = look;
    }

    /// <summary>
    /// Starts the animator once the fighter is wired, so its first pose can be taken; the strikes and shots call the
    /// fighter's shot effect.
    /// </summary>
    public static void StartAnimation(Animator animator, Action shootEffect)
    {
        animator.Bind(FighterClips.ShootEffect, shootEffect);
        animator.Controller = FighterClips.Controller;
    }

    public static Transform Point(Transform parent, string name, Vector2 local)
    {
        var point = new GameObject(name, parent);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    /// <summary>A melee hit volume in front of the fighter, its shape switched off until a swing.</summary>
    public static HitManager HitVolume(GameObject fighter, string name, Vector2 centre, Vector2 size, int damageMin, int damageMax, bool isPlayer, string sound)
    {
        var volume = new GameObject(name, fighter.Transform) { Layer = Layers.HitVolumes };
        volume.Transform.LocalPosition = new Vector3(centre, 0f);
        var box = volume.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        var hit = volume.AddComponent<HitManager>();
        hit.Damage = new[] { damageMin, damageMax };
        hit.isPlayer = isPlayer;
        hit.Owner = fighter.Transform;
        volume.AddComponent<AudioSource>().Clip = sound;
        return hit;
    }

    /// <summary>
    /// The name tag ("Canvas") above the head, at a twentieth of world scale: its first child holds the name, the
    /// flag and, second, the reload bar (hidden), whose first child is the bar's fill.
    /// </summary>
    public static Transform NameTag(GameObject fighter, int order, out TextRenderer name, out SpriteRenderer flag, out GameObject reload)
    {
        var canvas = new GameObject("Canvas", fighter.Transform);
        canvas.Transform.LocalScale = Fighter.NameCanvasScale;
        var panel = new GameObject("Panel", canvas.Transform);

        var label = new GameObject("Name", panel.Transform);
        label.Transform.LocalPosition = new Vector3(0f, NameHeight, 0f);
        name = label.AddComponent<TextRenderer>();
        name.FontSize = 7f;
        name.Color = Color.White;
        name.SortingOrder = order + 10;

        reload = new GameObject("Reload", panel.Transform);
        reload.Transform.LocalPosition = new Vector3(0f, ReloadHeight, 0f);
        var fill = new GameObject("Fill", reload.Transform).AddComponent<ShapeRenderer>();
        fill.Size = new Vector2(ReloadWidth, 2.4f);
        fill.CornerRadius = 1.2f;
        fill.Color = Color.FromHex(0xFFB22E);
        fill.SortingOrder = order + 11;
        fill.GameObject.AddComponent<WorldBar>().Width = ReloadWidth;
        var back = reload.AddComponent<ShapeRenderer>();
        back.Size = new Vector2(ReloadWidth + 1.6f, 4f);
        back.CornerRadius = 2f;
        back.Color = new Color(0f, 0f, 0f, 0.55f);
        back.SortingOrder = order + 10;
        reload.SetActive(false);

        var banner = new GameObject("Flag", panel.Transform);
        banner.Transform.LocalPosition = new Vector3(0f, FlagHeight, 0f);
        flag = banner.AddComponent<SpriteRenderer>();
        flag.Size = new Vector2(12f, 8f);
        flag.SortingOrder = order + 10;
        return canvas.Transform;
    }

    /// <summary>The holster: copies of every kind on the back, shown while that weapon is carried but put away.</summary>
    private static Transform Holster(StickFigure figure, int order)
    {
        var bag = new GameObject("Bag", figure.Bone(StickBone.Torso));
        foreach (var stats in WeaponTable.All)
        {
            var copy = new GameObject(stats.Name, bag.Transform);
            var (place, angle) = stats.WeaponType == WeaponTable.OneHanded
                ? (new Vector2(0.12f, 0.12f), 90f)
                : (new Vector2(0.16f, 0.45f), stats.WeaponType == WeaponTable.Melee ? 70f : 115f);
            copy.Transform.LocalPosition = new Vector3(place, 0f);
            copy.Transform.LocalRotation = angle;
            var picture = WeaponBuilder.Picture(copy.Transform, stats.Name, order + 1);
            picture.Size *= 0.9f;
            copy.SetActive(false);
        }
        return bag.Transform;
    }
}
