using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A bot's damage and death: armour takes whole hits while it lasts, then health; at zero the bot falls as a
/// ragdoll, leaves the match's list and the kill feed names it, a kill by the player is credited to the player and
/// his missions, and every weapon the bot carried is thrown out as a pickup.
/// </summary>
public sealed partial class EnemyController
{
    public const float RemoveAfter = 5f;
    public const float LootThrow = 200f;
    public const int LootThrowSpreadMin = -150;
    public const int LootThrowSpreadEnd = 150;
    public const int TutorialLootReserve = 35;

    /// <summary>The bot's side of the damage contract; isPlayer credits a kill to the player.</summary>
    public void Damage(int damage, float dir, Vector2 pos, bool isPlayer)
    {
        if (isPlayer)
            gManager?.Stats.Hit(damage);
        // a hit the armour takes draws no blood, even when it leaves the armour below zero
        var wounded = Armor <= 0f;
        if (wounded)
            Health -= damage;
        else
            Armor -= damage;
        anim?.Play(FighterClips.Damage);
        Prefab? effect = null;
        if (Health <= 0f)
        {
            // only the blow that kills counts; later hits on the falling body credit nothing
            var killedNow = !isDeath;
            Death(dir);
            if (isPlayer && killedNow)
                CreditKill();
            effect = ParticleExtraBlood;
        }
        else if (wounded)
        {
            effect = ParticleBlood;
        }
        Bleed(effect, pos);
    }

    private void Death(float dir)
    {
        if (isDeath)
            return;
        isDeath = true;
        if (gManager is not null)
            gManager.GeneralCountPlayers--;
        Body?.SetActive(false);
        PhisicsBody?.SetActive(true);
        CanvasTransform?.GameObject.SetActive(false);
        if (MainCollider is not null)
            MainCollider.Enabled = false;
        ThrowRagdoll(dir);
        if (rBody is not null)
            rBody.BodyType = BodyType2D.Static;
        if (gManager is not null)
        {
            gManager.AllBots.Remove(GameObject);
            gManager.SpawnDeadInfo(FlagImage?.Sprite ?? Flags.All[0], PlayerName?.Text ?? Name);
        }
        DropLoot();
        PlaySound(SoundClips.Death);
        Enabled = false;
        Prefab.Release(GameObject, RemoveAfter);
    }

    /// <summary>A kill by the player: one more kill, and one more for each dealt kill mission the weapon in hand fits.</summary>
    private void CreditKill()
    {
        // a shot still flying when the round was given counts for nothing: the round is paid and stored already
        if (gManager is { isPlayerDead: true })
            return;
        if (gManager is not null)
            gManager.CountKill = StoredCount.Plus(gManager.CountKill, 1);
        var inHand = playerController?.CurrentWeapon?.Name;
        gManager?.Stats.Kill(inHand);
        var missions = GlobalData.SelectedActiveMission;
        for (var slot = 0; slot < missions.Length; slot++)
        {
            var mission = missions[slot];
            if (Counts(mission, inHand))
                MissionTable.Add(MissionTable.All[mission], 1);
        }
    }

    /// <summary>Whether a kill mission counts a kill made with the weapon in hand (null: bare hands).</summary>
    public static bool Counts(int mission, string? inHand) =>
        MissionTable.IsMission(mission) && MissionTable.All[mission].Counter switch
        {
            MissionCounter.Kills => true,
            MissionCounter.PistolKills => inHand == WeaponTable.Pistol,
            MissionCounter.ShotgunKills => inHand == WeaponTable.Shotgun,
            MissionCounter.Ak47Kills => inHand == WeaponTable.Ak47,
            MissionCounter.SniperKills => inHand == WeaponTable.Sniper,
            MissionCounter.BareHandedKills => inHand is null,
            MissionCounter.BatKills => inHand == WeaponTable.Bat,
            _ => false,
        };

    /// <summary>Every filled slot is thrown forward and up as a pickup into the current level.</summary>
    private void DropLoot()
    {
        var level = gManager?.LevelIsCurrent?.Transform;
        var up = MathF.Cos(Transform.Rotation * (MathF.PI / 180f));
        foreach (var slot in Weapons)
        {
            if (slot is null || Template(slot.Name) is not { } template)
                continue;
            var pickup = template.Spawn(Transform.Position, 0f, level);
            pickup.Name = template.Name;
            if (GlobalData.Tutorial_step <= TutorialStage.NotStarted && pickup.GetComponent<WeaponManager>() is { } dropped)
                dropped.AmmoCount = TutorialLootReserve;
            var a = GameRandom.Range(LootThrowSpreadMin, LootThrowSpreadEnd);
            var b = GameRandom.Range(LootThrowSpreadMin, LootThrowSpreadEnd);
            pickup.GetComponent<Rigidbody2D>()?.AddForce(
                new Vector2(-Transform.LocalScale.X * (a + LootThrow), up * (b + LootThrow)), ForceMode2D.Force);
        }
    }

    /// <summary>The name tag stays readable whichever way the bot faces; armour shows while it lasts.</summary>
    private void ArmorsManager()
    {
        TurnNameTag();
        foreach (var piece in ArmorsObj)
            if (piece.ActiveSelf != Armor > 0f)
                piece.SetActive(Armor > 0f);
    }
}
