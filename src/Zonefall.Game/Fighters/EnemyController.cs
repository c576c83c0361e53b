using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A bot: a computer-controlled fighter tagged "Enemy". It registers with the match controller when created, draws
/// its name, flag, skin and starting weapon when it starts, and then every frame chooses whom to fight and whether
/// to fetch a weapon first, approaches or backs off, pulls the trigger at random moments, and takes damage until it
/// dies into a ragdoll and drops what it carried. Facing follows the player's rule: horizontal scale +1 faces left.
/// </summary>
public sealed partial class EnemyController : Fighter
{
    /// <summary>How far a bot starting on another steps aside.</summary>
    public const float SpawnStep = 1f;

    /// <summary>Slower than this up or down, a bot is on its feet and may step up onto something low.</summary>
    public const float StandingStill = 0.5f;

    public float Health = 100f;
    public float Armor;

    /// <summary>The carry slot in use: 0 melee, 1 pistol, 2 two-handed.</summary>
    public int typeWeapon;

    /// <summary>The carry slots 0, 1 and 2; an empty slot holds nothing.</summary>
    public WeaponManager?[] Weapons = new WeaponManager?[3];

    /// <summary>The bot's own weapon objects: the bat, the pistol, then the three two-handed kinds.</summary>
    public List<WeaponManager> AllWeapons = new();

    /// <summary>The weapon in hand, if any.</summary>
    public WeaponManager? CurrentWeapon;

    /// <summary>Holster nodes of slots 0, 1 and 2; their children are copies named like the weapon kinds.</summary>
    public Transform? BagHandle;
    public Transform? BagPistol;
    public Transform? BagMashinegun;

    /// <summary>Armour pieces, shown while armour lasts.</summary>
    public GameObject[] ArmorsObj = Array.Empty<GameObject>();

    /// <summary>The skin worn, −1 for none.</summary>
    public int numberSkin = -1;

    /// <summary>Decides whether an early bot starts with a bat (a draw of 2 out of 0–2).</summary>
    public int randomWeapon;

    public bool isDeath;

    /// <summary>The fighter who dealt the last blow; after death, the one who felled the bot.</summary>
    public GameObject? LastAttacker;

    /// <summary>The bot is always treated as standing on the ground.</summary>
    public bool isGround = true;

    /// <summary>Name stems; a bot's name is one of them and three digits.</summary>
    public string[] allNames = RivalNames.allNames.ToArray();

    public GameObject? PlayerObj;
    public Rigidbody2D? rBody;
    public GameManager? gManager;

    private PlayerController? playerController;

    protected override void Awake()
    {
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();
        gManager?.AllBots.Add(GameObject);
    }

    protected override void Start()
    {
        Skill = BotSkill.Of(GameSettings.Current.BotDifficulty);
        anim = GetComponent<Animator>();
        rBody = GetComponent<Rigidbody2D>();
        logsAttacks = GameHost.Current.Services.Debug;
        MainCollider = GetComponent<CapsuleCollider2D>();
        PlayerObj = GameObject.FindWithTag("Player");
        playerController = PlayerObj?.GetComponent<PlayerController>();
        anim?.SetBool(FighterClips.IsGround, isGround);
        StepAside();
        FindLevelEdges();
        randomWeapon = GameRandom.Range(0, 3);
        StartingWeapon();
        NameAndFlag();
        SkinManager();
    }

    protected override void Update()
    {
        Ai_Manager();
        TargetEnemyManager();
        TargetWeaponManager();
        TargetManager();
        MuzzleFlashManager();
        AttackManager();
        AnimatorManager();
        MovementManager();
        RemoveTarget();
        HeadwayManager();
        ArmorsManager();
        CrouchShape(isSit);
        HealManager();
    }

    protected override void FixedUpdate()
    {
        DetectWeaponManager();
        if (rBody is { } body && MathF.Abs(body.Velocity.Y) < StandingStill)
            StepOver.Try(body, body.Velocity.X);
    }

    /// <summary>
    /// Two bots made at one spawn point would walk on as one figure under one garbled name: a bot that starts on
    /// another steps a little to one side.
    /// </summary>
    private void StepAside()
    {
        if (gManager is null)
            return;
        var at = Transform.Position2D;
        foreach (var other in gManager.AllBots)
        {
            if (other == GameObject || Vector2.Distance(at, other.Transform.Position2D) >= SpawnStep)
                continue;
            var side = GameRandom.Range(0, 2) == 0 ? -SpawnStep : SpawnStep;
            Transform.Position += new Vector3(side, 0f, 0f);
            return;
        }
    }
}
