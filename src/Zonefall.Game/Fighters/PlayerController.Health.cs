using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Health of the player's fighter: the health, armour and kit display, timed healing with a kit, the player's side
/// of the damage contract (with the reduction for low-level players and the tutorial's protection), death into a
/// ragdoll, and the skin worn.
/// </summary>
public sealed partial class PlayerController
{
    public const float FullHealth = 100f;
    public const float HealSeconds = 5.5f;
    public const float HealRingPerSecond = 0.18181819f;
    public const float StillSpeed = 0.00001f;
    public const float TutorialProtection = 30f;
    public const int ReducedDamageLevel = 4;
    public const float ReducedDamageShare = 0.2f;
    public const string DamageFlash = "damage";

    public float Health = FullHealth;
    public bool isHealth;
    public float timerHealth;
    public bool isDead;

    /// <summary>The fighter who dealt the last blow; after death, the one who felled the player (none for the zone).</summary>
    public GameObject? LastAttacker;
    public Text? HealthText;

    /// <summary>The heal button, shown while the player carries a kit; its first child is the tutorial's hint.</summary>
    public GameObject? ButtonHealth;

    public Text? KitCountText;
    public GameObject? PanelHealth;

    /// <summary>The heal's seconds; the image two levels above it is the progress ring.</summary>
    public Text? PanelHealthText;

    /// <summary>The full-screen damage flash.</summary>
    public Animator? DamagePanel;

    public GameObject[] Armors = Array.Empty<GameObject>();

    private readonly ShownText healthShown = new();
    private readonly ShownText kitsShown = new();
    private readonly ShownText healShown = new();

    /// <summary>
    /// The player's side of the damage contract: armour takes a whole hit while it lasts, else health. The blow
    /// comes from a rival's weapon or body, or from the closed zone when <paramref name="from"/> is null.
    /// </summary>
    public void Damage(int damage, float dir, Vector2 pos, Transform? from = null)
    {
        if (from is null)
            gManager?.Stats.StruckByZone();
        else
            gManager?.Stats.StruckBy(from);
        if (GlobalData.Tutorial_step == TutorialStage.NotStarted && Health < TutorialProtection)
            return;
        if (GlobalData.LevelPlayer <= ReducedDamageLevel)
            damage = GameMath.RoundToInt(damage * ReducedDamageShare);
        gManager?.Stats.Took(damage);
        // a hit the armour takes draws no blood, even when it leaves the armour below zero
        var wounded = Armor <= 0f;
        if (!wounded)
        {
            Armor -= damage;
        }
        else
        {
            Health -= damage;
            PlayIfPresent(DamagePanel, DamageFlash);
        }
        PlayIfPresent(anim, FighterClips.Damage);
        Prefab? effect = null;
        if (Health <= 0f)
        {
            if (HealthText is not null)
                HealthText.Value = "0";
            Death(dir);
            effect = ParticleExtraBlood;
        }
        else if (wounded)
        {
            effect = ParticleBlood;
        }
        Bleed(effect, pos);
    }

    /// <summary>The heal button: starts a heal of 5.5 s below full health; every press counts for the missions.</summary>
    public void HealthButton()
    {
        if (Health == FullHealth)
            return;
        MissionTable.Add(MissionTable.Healer, 1);
        if (timerHealth <= 0f)
        {
            timerHealth = HealSeconds;
            isHealth = true;
        }
        gManager?.tManager?.HealPressed(ButtonHealth);
    }

    private void HealthDisplay()
    {
        if (GlobalData.Tutorial_step > TutorialStage.NotStarted)
            ButtonHealth?.SetActive(KitCount > 0);
        if (KitCount > 0)
            kitsShown.Number(KitCountText, KitCount, "0");
        healthShown.Number(HealthText, Health);
        if (GlobalData.SelectedSkin == -1)
            foreach (var piece in Armors)
                piece.SetActive(Armor > 0f);
        if (Armor < 0f)
            Armor = 0f;
    }

    private void HeathManager()
    {
        PanelHealth?.SetActive(timerHealth > 0f);
        if (!isHealth)
            return;
        if (timerHealth > 0f)
        {
            timerHealth -= Time.DeltaTime;
            healShown.Number(PanelHealthText, timerHealth, "0.0");
            if (PanelHealthText?.Transform.Parent?.Parent?.GameObject.GetComponent<Image>() is { } ring)
                ring.FillAmount = timerHealth * HealRingPerSecond;
            if ((rBody?.Velocity.Length() ?? 0f) >= StillSpeed)
            {
                // any movement cancels the heal, and no kit is used
                isHealth = false;
                timerHealth = 0f;
                return;
            }
        }
        if (timerHealth > 0f)
            return;
        Health = FullHealth;
        timerHealth = 0f;
        isHealth = false;
        KitCount--;
        PlaySound(SoundClips.Heal);
        gManager?.tManager?.Healed(ButtonHealth);
    }

    private void Death(float dir)
    {
        if (isDead)
            return;
        isDead = true;
        PlaySound(SoundClips.Death);
        if (gManager is not null)
        {
            gManager.GeneralCountPlayers--;
            gManager.SpawnDeadInfo(FlagImage?.Sprite ?? Flags.Find(GlobalData.nameFlag), PlayerName?.Text ?? ReadableNickname.Of(GlobalData.Nickname));
        }
        Body?.SetActive(false);
        if (PhisicsBody is not null)
        {
            PhisicsBody.SetActive(true);
            ThrowRagdoll(dir);
        }
        if (MainCollider is not null)
            MainCollider.Enabled = false;
        if (anim is not null)
            anim.Enabled = false;
        if (rBody is not null)
            rBody.BodyType = BodyType2D.Static;
        gManager?.GameOver();
        CanvasTransform?.GameObject.SetActive(false);
        Enabled = false;
    }

    /// <summary>Wears the selected skin: its part on every bone, and no default eyes.</summary>
    private void SkinManager() => Look?.Wear(GlobalData.SelectedSkin);

    private static void PlayIfPresent(Animator? animator, string state)
    {
        if (animator is { Controller: { } controller } && controller.HasState(state))
            animator.Play(state);
    }
}
