/*
 * Checks ammunition, reloading, firing, damage and bullets at two levels. Tests of a weapon alone
 * use a bare GameHost with the private Weapon and Frames helpers, which build a pistol with a
 * magazine of 10 and step it at 60 frames a second. Tests that need a shooter, a target or
 * animation use FighterFixture, where Equip makes the player pick the weapon up and Aim holds or
 * releases the trigger. Where an exact health value is asserted, the damage range is narrowed to a
 * single possible roll.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Fighters;

public class WeaponTests
{
    /// <summary>
    /// The magazine holds 10. With 7 loaded and 30 in reserve, 3 rounds move, leaving 10 and 27;
    /// with 3 and 4, there is room for 7 but only 4 move, leaving 7 and 0. The total stays the same
    /// in each row.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 7, 0)]
    [InlineData(0, 4, 4, 0)]
    [InlineData(0, 25, 10, 15)]
    [InlineData(7, 30, 10, 27)]
    public void AReloadMovesRoundsFromTheReserveAndMakesNone(int magazine, int reserve, int magazineAfter, int reserveAfter)
    {
        using var host = new GameHost();
        var weapon = Weapon(host, magazine, reserve);
        weapon.ReloadWeapon();
        Assert.True(weapon.isReload);
        // 50 frames are about 0.83 seconds, past the 0.5 second reload set in the helper.
        Frames(host, 50);
        Assert.Equal((magazineAfter, reserveAfter), (weapon.AmmoCaseCount, weapon.AmmoCount));
        Assert.False(weapon.isReload);
    }

    /// <summary>
    /// Each row trips one refusal: a full magazine, an empty reserve, then a shot delay of 0.2
    /// seconds with both room and reserve available.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 0f)]
    [InlineData(4, 0, 0f)]
    [InlineData(4, 5, 0.2f)]
    public void AReloadIsRefusedWithAFullMagazineAnEmptyReserveOrDuringTheShotDelay(int magazine, int reserve, float shotDelayLeft)
    {
        using var host = new GameHost();
        var weapon = Weapon(host, magazine, reserve);
        weapon._isTimeShoot = shotDelayLeft;
        weapon.ReloadWeapon();
        Assert.False(weapon.isReload);
    }

    [Fact]
    public void ASingleShotWeaponFiresOncePerPressAndAnEmptyOneReloadsInstead()
    {
        using var fixture = new FighterFixture();
        var pistol = Equip(fixture, WeaponPrefabs.Pistol);
        var full = pistol.AmmoCaseCount;
        fixture.Aim(true, 1f);
        fixture.Seconds(1f);
        Assert.Equal(full - 1, pistol.AmmoCaseCount);
        // isShoot stays set while the trigger is held, which is what blocks a second shot; it
        // clears only after the release below.
        Assert.True(pistol.isShoot);

        fixture.Aim(false);
        fixture.Frames(2);
        Assert.False(pistol.isShoot);
        fixture.Aim(true, 1f);
        fixture.Frames(2);
        Assert.Equal(full - 2, pistol.AmmoCaseCount);

        fixture.Aim(false);
        fixture.Frames(2);
        // Emptied while the trigger is up, so the next press finds no round and starts the reload.
        pistol.AmmoCaseCount = 0;
        fixture.Aim(true, 1f);
        fixture.Seconds(0.5f);
        Assert.True(pistol.isReload);
        Assert.Equal(WeaponManager.ReloadState, fixture.Player.anim!.CurrentState!.Name);
    }

    [Fact]
    public void AnAutomaticWeaponSpendsARoundAShotWhileHeldAndReloadsOnAnEmptyMagazine()
    {
        using var fixture = new FighterFixture();
        var rifle = Equip(fixture, WeaponPrefabs.Ak47);
        var magazine = rifle.AmmoCaseCount;
        var reserve = rifle.AmmoCount;
        var shots = 0;
        fixture.Aim(true, -1f);
        // 180 frames are 3 seconds; 20 shots in that time average one every 9 frames, or 0.15
        // seconds.
        for (var i = 0; i < 180; i++)
        {
            fixture.Frames(1);
            // A state time of 0 marks the frame on which the shot state starts over, so each
            // restart is counted once and can be matched against the rounds spent.
            if (fixture.Player.anim!.CurrentState!.Name == WeaponManager.AvtomatShoot && fixture.Player.anim.StateTime == 0f)
                shots++;
        }
        Assert.Equal(20, magazine - rifle.AmmoCaseCount);
        Assert.Equal(20, shots);
        Assert.False(rifle.isShoot);

        // held on: the last rounds go and the empty magazine is filled from the reserve
        fixture.Seconds(1.6f);
        Assert.True(rifle.isReload);
        Assert.Equal(0, rifle.AmmoCaseCount);
        fixture.Aim(false);
        fixture.Seconds(rifle.ReloadDelay + 0.1f);
        // The magazine was empty, so the reserve pays for a whole one.
        Assert.Equal((magazine, reserve - magazine), (rifle.AmmoCaseCount, rifle.AmmoCount));
    }

    [Fact]
    public void RunningPlaysTheRunningShotStates()
    {
        using var fixture = new FighterFixture();
        var pistol = Equip(fixture, WeaponPrefabs.Pistol);
        fixture.Move(1f);
        // The fighter has to be moving before he aims, otherwise the standing shot state would be
        // chosen.
        fixture.Frames(20);
        Assert.True(pistol.Velocity);
        fixture.Aim(true, 1f);
        fixture.Frames(2);
        Assert.Equal(WeaponManager.PistolShootRun, fixture.Player.anim!.CurrentState!.Name);
    }

    [Fact]
    public void ADamageRollNeverReachesTheUpperBound()
    {
        // The fixed seed makes the 2000 rolls repeatable, so finding both 10 and 19 does not
        // depend on luck.
        using var host = new GameHost(new HostServices { Seed = 7 });
        var weapon = Weapon(host, 10, 0);
        // The second number is exclusive: 10 and 20 give rolls from 10 to 19. Other tests use
        // neighbours such as 6 and 7 to force a roll of 6.
        weapon.Damage = new[] { 10, 20 };
        var rolls = Enumerable.Range(0, 2000).Select(_ => weapon.RollDamage()).ToList();
        Assert.Equal(10, rolls.Min());
        Assert.Equal(19, rolls.Max());
    }

    [Fact]
    public void AShellBurstsIntoFivePelletsOfOneRollAndOnlyTheFirstCarriesThePlayersCredit()
    {
        using var host = new GameHost();
        GameObject shell = null!;
        host.Build(() =>
        {
            shell = EffectPrefabs.Shell.Instantiate(Vector3.Zero);
            // Scale, damage and credit are set inside the build step, before the tick on which the
            // shell bursts and passes them on.
            shell.Transform.LocalScale = new Vector3(1f, 1f, 1f);
            var blast = shell.GetComponent<Bullet_Shotgun>()!;
            blast.Damage = 7;
            blast.isPlayer = true;
        });
        host.Tick(1f / 60f);
        var pellets = new List<BulletManager>();
        host.Scenes.ActiveScene.FindObjectsOfType(pellets);
        Assert.Equal(5, pellets.Count);
        Assert.All(pellets, p => Assert.Equal(7, p.Damage));
        // Relies on the search returning the credited pellet first.
        Assert.True(pellets[0].isPlayer);
        Assert.All(pellets.Skip(1), p => Assert.False(p.isPlayer));
        // a shell with positive scale flies left; pellets are half-size and fanned within −5° … 3°
        Assert.All(pellets, p =>
        {
            Assert.True(p.Velocity.X < -29f);
            Assert.Equal(0.5f, p.Transform.LocalScale.X);
            Assert.InRange(p.Transform.Rotation, -5f, 3f);
        });
    }

    [Fact]
    public void FivePelletsIntoOneTargetDealFiveTimesTheRoll()
    {
        using var fixture = new FighterFixture();
        var dummy = fixture.Dummy(new Vector2(-4f, FighterFixture.FloorTop));
        var shotgun = Equip(fixture, WeaponPrefabs.Shotgun);
        // The roll can only be 6, so five pellets take 30 and leave 70.
        shotgun.Damage = new[] { 6, 7 };
        fixture.Aim(true, -1f);
        fixture.Frames(20);
        Assert.Equal(100f - 5 * 6, dummy.Health);
    }

    /// <summary>
    /// Pairs four guns with six distances, giving 24 cases, from 0.2 up to 2.5 units.
    /// </summary>
    public static TheoryData<string, float> GunsAndCloseDistances()
    {
        var cases = new TheoryData<string, float>();
        foreach (var gun in new[] { WeaponTable.Pistol, WeaponTable.Shotgun, WeaponTable.Ak47, WeaponTable.Sniper })
            foreach (var distance in new[] { 0.2f, 0.5f, 0.7f, 1f, 1.5f, 2.5f })
                cases.Add(gun, distance);
        return cases;
    }

    [Theory]
    [MemberData(nameof(GunsAndCloseDistances))]
    public void AShotHitsARivalStandingCloserThanTheMuzzleAndNeverTheShooter(string gun, float distance)
    {
        using var fixture = new FighterFixture();
        var dummy = fixture.Dummy(new Vector2(-distance, FighterFixture.FloorTop));
        // standing still and upright: a rival that crouches would let the shot pass over his head
        dummy.Enabled = false;
        var weapon = Equip(fixture, WeaponPrefabs.All.First(p => p.Name == gun));
        weapon.Damage = new[] { 5, 6 };
        fixture.Aim(true, -1f);
        // Three frames are shorter than the gap between automatic shots, so the AK47 also fires
        // just once; the wait after release gives the bullet time to arrive.
        fixture.Frames(3);
        fixture.Aim(false);
        fixture.Seconds(0.6f);
        var pellets = gun == WeaponTable.Shotgun ? Bullet_Shotgun.PelletCount : 1;
        // At 5 a hit, a shotgun leaves 75 and the single-bullet guns leave 95.
        Assert.Equal(100f - 5 * pellets, dummy.Health);
        Assert.Equal(100f, fixture.Player.Health);
    }

    [Fact]
    public void ABulletFliesThroughWallsAndStopsOnlyInAFighter()
    {
        using var fixture = new FighterFixture();
        // This block stands at x 4, between the shooter near 0 and the rival at 8.
        fixture.Floor(new Vector2(4f, -2f), new Vector2(0.5f, 4f));
        var dummy = fixture.Dummy(new Vector2(8f, FighterFixture.FloorTop));
        var pistol = Equip(fixture, WeaponPrefabs.Pistol);
        pistol.Damage = new[] { 12, 13 };
        fixture.Aim(true, 1f);
        fixture.Seconds(0.6f);
        Assert.Equal(88f, dummy.Health);
        var bullets = new List<BulletManager>();
        fixture.Host.Scenes.ActiveScene.FindObjectsOfType(bullets);
        // The bullet object is gone after the hit.
        Assert.Empty(bullets);
    }

    [Fact]
    public void JumpingEndsAReloadWithoutChangingTheCounts()
    {
        using var fixture = new FighterFixture();
        var pistol = Equip(fixture, WeaponPrefabs.Pistol);
        pistol.AmmoCaseCount = 3;
        fixture.Player.ReloadWeapon();
        fixture.Frames(5);
        Assert.True(pistol.isReload);
        Assert.True(fixture.Player.ReloadPanel!.ActiveSelf);
        fixture.Player.Jump();
        // Checked with no frame in between: Jump itself must cancel the reload, hide the panel and
        // restore the hold pose.
        Assert.False(pistol.isReload);
        Assert.False(fixture.Player.ReloadPanel.ActiveSelf);
        Assert.Equal(WeaponManager.PistolHold, fixture.Player.anim!.CurrentState!.Name);
        // Waiting on shows that the cancelled reload does not complete later and change the count.
        fixture.Seconds(2f);
        Assert.Equal(3, pistol.AmmoCaseCount);
    }

    [Fact]
    public void TheFistHitsAFighterInFrontOnceAndItsWindowCloses()
    {
        using var fixture = new FighterFixture();
        var dummy = fixture.Dummy(new Vector2(-0.7f, FighterFixture.FloorTop));
        fixture.Aim(true, -1f);
        fixture.Frames(20);
        fixture.Aim(false);
        fixture.Frames(30);
        // The upper bound of the roll is exclusive, hence the minus one; the range covers one hit.
        Assert.InRange(100f - dummy.Health, WeaponTable.FistDamageMin, WeaponTable.FistDamageMax - 1);
        Assert.Equal(FighterClips.Move, fixture.Player.anim!.CurrentState!.Name);
        Assert.False(fixture.Player.HitCollider!.IsOpen);
    }

    /// <summary>
    /// Drops the pickup at x 0, so the fighter must still be standing there, and gives him 30
    /// frames to take it. The dropped object is destroyed in the process; the returned weapon is
    /// the one the player now carries, not the pickup.
    /// </summary>
    internal static WeaponManager Equip(FighterFixture fixture, Prefab pickup)
    {
        var weapon = fixture.Drop(pickup, new Vector2(0f, FighterFixture.FloorTop + 0.5f));
        fixture.Frames(30);
        Assert.True(weapon.IsDestroyed, "the pickup under the fighter was not taken");
        return fixture.Player.wManager!;
    }

    /// <summary>
    /// Builds a pistol with no fighter, marks it equipped and overrides magazine size and reload
    /// time, so the tests do not depend on the table's values. One tick runs before it is returned.
    /// </summary>
    private static WeaponManager Weapon(GameHost host, int magazine, int reserve)
    {
        WeaponManager weapon = null!;
        host.Build(() =>
        {
            weapon = WeaponBuilder.Build(WeaponTable.Of(WeaponTable.Pistol), null, 0);
            weapon.isEqipid = true;
            weapon.MaxAmmoCase = 10;
            weapon.ReloadDelay = 0.5f;
            weapon.AmmoCaseCount = magazine;
            weapon.AmmoCount = reserve;
        });
        host.Tick(1f / 60f);
        return weapon;
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.Tick(1f / 60f);
    }
}
