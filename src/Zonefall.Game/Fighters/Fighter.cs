using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The body every fighter has, the player's and the bots': the capsule and its crouch shape, the animator, the name
/// tag, the action sounds, the weapon probe and pickup templates, the shots and the melee volumes, the blood, the
/// animated figure and the ragdoll thrown at death. The frame faces left at horizontal scale +1. The controllers on
/// top of it keep what is theirs: input and autopilot, or the bot's mind.
/// </summary>
public abstract class Fighter : Behaviour
{
    /// <summary>The standing capsule: width, height, and the origin's height above the feet (offset −0.12, half height 1.38).</summary>
    public const float Width = 0.5f;
    public const float Height = 2.76f;
    public const float StandHeight = 1.5f;

    /// <summary>Faster than this across, a crouch is broken off.</summary>
    public const float CrouchBreakSpeed = 0.5f;

    /// <summary>Seconds a punch holds the fighter's shot animation back.</summary>
    public const float PunchWait = 2f;

    /// <summary>The push the ragdoll gets at death, along the killing blow, and how long a splash of blood stays.</summary>
    public const float DeathThrow = 1500f;
    public const float BloodSeconds = 1f;

    public static readonly Vector2 StandingOffset = new(0f, -0.12f);
    public static readonly Vector2 StandingSize = new(Width, Height);
    public static readonly Vector2 CrouchingOffset = new(0f, -0.59f);
    public static readonly Vector2 CrouchingSize = new(Width, 1.77f);
    public static readonly Vector3 NameCanvasScale = new(0.05f, 0.05f, 1f);

    public CapsuleCollider2D? MainCollider;
    public Animator? anim;

    /// <summary>The name tag above the head, its name and its flag.</summary>
    public Transform? CanvasTransform;
    public TextRenderer? PlayerName;
    public SpriteRenderer? FlagImage;

    /// <summary>Sounds of the fighter's own doings: jumps and landings, pickups, reloads, heals, death.</summary>
    public AudioSource? ActionSound;

    /// <summary>Templates of the world pickups, found by name.</summary>
    public List<Prefab> WeaponTemplates = new();

    /// <summary>The probe that finds weapons within reach.</summary>
    public Transform? TriggerWeapon;

    public Prefab? Bullet;
    public Prefab? BulletShotgun;

    /// <summary>The fist's and the bat's hit volumes.</summary>
    public HitManager? HitCollider;
    public HitManager? HitWeaponCollider;

    public Prefab? ParticleBlood;
    public Prefab? ParticleExtraBlood;

    /// <summary>The animated body, and the ragdoll (with its <see cref="DeadScript"/>) that replaces it at death.</summary>
    public GameObject? Body;
    public GameObject? PhisicsBody;

    /// <summary>The body's look: every skin's parts on each bone and the plain look's eyes.</summary>
    public FighterLook? Look;

    /// <summary>Facing left (the art's own direction).</summary>
    public bool FacesLeft => Transform.LocalScale.X > 0f;

    /// <summary>Plays one of the fighter's own sounds.</summary>
    public void PlaySound(string clip)
    {
        if (ActionSound is null)
            return;
        ActionSound.Clip = clip;
        ActionSound.Play();
    }

    protected void Face(bool left)
    {
        var scale = Transform.LocalScale;
        var x = left ? MathF.Abs(scale.X) : -MathF.Abs(scale.X);
        if (x != scale.X)
            Transform.LocalScale = scale with { X = x };
    }

    /// <summary>The capsule shrinks to a crouch and grows back.</summary>
    protected void CrouchShape(bool crouching)
    {
        if (MainCollider is null)
            return;
        MainCollider.Offset = crouching ? CrouchingOffset : StandingOffset;
        MainCollider.Size = crouching ? CrouchingSize : StandingSize;
    }

    /// <summary>The name tag stays readable whichever way the fighter faces.</summary>
    protected void TurnNameTag()
    {
        if (CanvasTransform is null)
            return;
        var scale = FacesLeft ? NameCanvasScale : NameCanvasScale with { X = -NameCanvasScale.X };
        if (CanvasTransform.LocalScale != scale)
            CanvasTransform.LocalScale = scale;
    }

    /// <summary>The melee strike: the fist's volume bare-handed, else the bat's, striking for a window in seconds.</summary>
    protected void Swing(bool bareHanded, float window) => (bareHanded ? HitCollider : HitWeaponCollider)?.Swing(window);

    /// <summary>A splash of blood where a hit landed; it goes after <see cref="BloodSeconds"/>.</summary>
    protected static void Bleed(Prefab? effect, Vector2 at)
    {
        if (effect is not null)
            Prefab.Release(effect.Spawn(new Vector3(at, 0f), 0f), BloodSeconds);
    }

    /// <summary>Throws the ragdoll along the killing blow.</summary>
    protected void ThrowRagdoll(float dir) => PhisicsBody?.GetComponent<DeadScript>()?.Damage(dir * DeathThrow);

    protected Prefab? Template(string name)
    {
        foreach (var template in WeaponTemplates)
            if (template.Name == name)
                return template;
        return null;
    }

    /// <summary>Shows or hides a holster's copies of a weapon kind.</summary>
    protected static void ShowCopies(Transform bag, string kind, bool shown)
    {
        for (var i = 0; i < bag.ChildCount; i++)
        {
            var copy = bag.GetChild(i).GameObject;
            if (copy.Name == kind)
                copy.SetActive(shown);
        }
    }
}
