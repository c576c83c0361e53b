using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The player's fighter: reads the two on-screen joysticks and the jump and crouch buttons, moves and faces the
/// body (horizontal scale +1 faces left, −1 right), detects the ground and drives the animator. The arsenal
/// (pickups, slots, firing) and health (damage, healing, death, skin) are the other parts of this controller.
/// </summary>
public sealed partial class PlayerController : Fighter
{
    public const float RunSpeed = 4.5f;
    public const float BackwardsSpeed = 2f;
    public const float WalkBackThreshold = 0.1f;
    public const float RunningShotSpeed = 2.1f;
    public const float GroundProbeRadius = 0.05f;

    /// <summary>Coming down faster than this makes a landing heard.</summary>
    public const float LandingSpeed = 3f;
    public const float RisingSpeed = 0.5f;

    /// <summary>A spent jump whose push never lifted the feet (a ceiling right overhead) comes back after this many seconds.</summary>
    public const float UnliftedJumpReturn = 0.25f;
    public static readonly Vector2 JumpForce = new(0f, 800f);

    public float MaxMoveSpeed = RunSpeed;
    public Vector2 InputMobileVectorMove;
    public Vector2 InputMobileVectorAttack;
    public bool isMobileInput;
    public bool isAttackMobile;
    public bool isGround;
    public bool isSit;
    public bool isWalkBack;

    /// <summary>Feeds "isFire"; nothing raises it.</summary>
    public bool isShooting;

    public float maqX;
    public float waitAnimShoot;
    public int numberTypeWeapon;
    public Transform? TriggerGround;
    public int WatsIsGround = Layers.GroundMask;
    public Text? TextMainUI;
    public Image? FlagMainUI;
    public Rigidbody2D? rBody;
    public Camera? mainCam;
    public GameManager? gManager;

    /// <summary>The second weapon-change button shows only once the first slot holds a weapon.</summary>
    public GameObject?[] ButtonsChangeWeapon = new GameObject?[2];

    // a jump is spent when it starts and comes back once the feet have left the ground and touched it again
    private bool jumpSpent;
    private bool feetLeftGround;
    private float spentOnGround;

    protected override void Start()
    {
        rBody = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        MainCollider = GetComponent<CapsuleCollider2D>();
        mainCam = Camera.Main;
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();

        var flag = FindFlag(GlobalData.nameFlag);
        if (PlayerName is not null)
            PlayerName.Text = ReadableNickname.Of(GlobalData.Nickname);
        if (FlagImage is not null)
            FlagImage.Sprite = flag;
        if (FlagMainUI is not null)
            FlagMainUI.Sprite = flag;
        if (TextMainUI is not null)
            TextMainUI.Value = ReadableNickname.Of(GlobalData.Nickname);
        if (WeaponsCasesUI.Length > 0)
            UICasesWeapon[0] = WeaponsCasesUI[0];
        SkinManager();
    }

    protected override void Update()
    {
        InputPlayer();
        MuzzleFlashManager();
        InventoryManager();
        HeathManager();
        UICasesManager();
        ButtonsChangeManager();
        AutomaticlyEqipidWeapon();
        ReloadButtonManager();
    }

    protected override void FixedUpdate()
    {
        DetectWeaponManager();
        DetectGround();
        if (isGround && isMobileInput && rBody is not null && gManager is not { isPlayerDead: true })
            StepOver.Try(rBody, InputMobileVectorMove.X);
        DetectWeapon();
        DragButtonManager();
    }

    /// <summary>
    /// The jump button: an upward push of one physics step, on the ground only, once per landing; it ends a reload.
    /// </summary>
    public void Jump()
    {
        if (!isGround || jumpSpent)
            return;
        // feet that touch down a step before the body stops falling: the push starts from standing, not from the fall
        if (rBody is { Velocity.Y: < 0f } falling)
            falling.Velocity = falling.Velocity with { Y = 0f };
        rBody?.AddForce(JumpForce, ForceMode2D.Force);
        // the push lifts the feet only after a physics step or two: until they have left the ground and come back
        // down, further presses would stack
        jumpSpent = true;
        feetLeftGround = false;
        spentOnGround = 0f;
        isGround = false;
        PlaySound(SoundClips.Jump);
        if (wManager is { isReload: true })
        {
            wManager.isReload = false;
            wManager.EndReload();
        }
    }

    /// <summary>The crouch button: toggles crouching while nearly standing still.</summary>
    public void SitButton()
    {
        if (maqX < CrouchBreakSpeed)
            isSit = !isSit;
    }

    private void InputPlayer()
    {
        HealthDisplay();
        var velocity = rBody?.Velocity ?? Vector2.Zero;
        maqX = MathF.Abs(velocity.X);
        if (isSit && maqX > CrouchBreakSpeed)
            isSit = false;
        CrouchShape(isSit);
        if (wManager is not null && numberTypeWeapon != WeaponTable.Melee)
            wManager.Velocity = maqX >= RunningShotSpeed;
        MaxMoveSpeed = isWalkBack ? BackwardsSpeed : RunSpeed;
        if (waitAnimShoot > 0f)
            waitAnimShoot -= Time.DeltaTime;
        if (anim is not null)
        {
            anim.SetFloat(FighterClips.SpeedMove, maqX);
            anim.SetBool(FighterClips.IsBack, isWalkBack);
            anim.SetBool(FighterClips.IsFire, isShooting);
            anim.SetInteger(FighterClips.WeaponTypeParameter, numberTypeWeapon);
            anim.SetBool(FighterClips.Wait, waitAnimShoot > 0f);
            anim.SetBool(FighterClips.IsSit, isSit);
            anim.SetBool(FighterClips.IsGround, isGround);
        }
        if (gManager is { isPlayerDead: true })
        {
            if (rBody is not null)
                rBody.Velocity = Vector2.Zero;
            // a round that ends in mid-air must not leave the capsule a trigger, or the fighter sinks through the floor
            if (MainCollider is not null)
                MainCollider.IsTrigger = false;
            return;
        }

        if (isAttackMobile && InputMobileVectorAttack.X < 0f)
        {
            Face(left: true);
            isWalkBack = velocity.X > WalkBackThreshold;
        }
        else if (isAttackMobile && InputMobileVectorAttack.X > 0f)
        {
            Face(left: false);
            isWalkBack = velocity.X < -WalkBackThreshold;
        }
        else
        {
            if (velocity.X > WalkBackThreshold)
                Face(left: false);
            else if (velocity.X < -WalkBackThreshold)
                Face(left: true);
            isWalkBack = false;
        }

        if (isMobileInput && rBody is not null)
            rBody.Velocity = new Vector2(InputMobileVectorMove.X * MaxMoveSpeed, velocity.Y);
        // airborne, the body passes up through platforms; it stands on whatever the feet then touch
        if (MainCollider is not null)
            MainCollider.IsTrigger = !isGround;
        Shoot(isAttackMobile);
    }

    private void DetectGround()
    {
        var point = TriggerGround?.Position2D ?? Transform.Position2D;
        var wasGround = isGround;
        // while rising, the feet passing through a platform or the edge of a step are no ground: turning solid
        // inside it would throw the fighter back down
        var rising = (rBody?.Velocity.Y ?? 0f) > RisingSpeed;
        isGround = !rising && Physics2D.OverlapCircle(point, GroundProbeRadius, WatsIsGround) is not null;
        if (isGround && !wasGround && rBody is { } body && body.Velocity.Y < 0f)
        {
            if (body.Velocity.Y < -LandingSpeed)
                PlaySound(SoundClips.Land);
            // the feet touch down: the fall ends here, before the body (still passing through solids) sinks in
            body.Velocity = body.Velocity with { Y = 0f };
        }
        if (jumpSpent)
            ReturnJump();
    }

    private void ReturnJump()
    {
        if (!isGround)
        {
            feetLeftGround = true;
            return;
        }
        spentOnGround += Time.DeltaTime;
        if (feetLeftGround || spentOnGround > UnliftedJumpReturn)
            jumpSpent = false;
    }

    private void ButtonsChangeManager()
    {
        if (ButtonsChangeWeapon.Length > 1 && ButtonsChangeWeapon[1] is { } second)
            second.SetActive(WeaponsEqipid[0] is not null);
    }

    private Sprite FindFlag(string name)
    {
        if (gManager is not null)
            foreach (var flag in gManager.AllFlags)
                if (flag.Name == name)
                    return flag;
        return Flags.Find(name);
    }
}
