/*
 * Checks how the player's fighter takes up, holds, swaps and reloads weapons, and how it takes
 * ammunition, kits and armour. The tests drop a prefab where the fighter stands and run some
 * frames so that it is touched, or press the pick-up button through EquipObjButton when touching
 * is not enough. They then read the two slots in WeaponsEqipid, the weapons in WeaponsCase, the
 * manager's list of lying weapons and the tiles on screen. AmmoCaseCount is the magazine and
 * AmmoCount the reserve throughout.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Fighters;

public class ArsenalTests
{
    /// <summary>
    /// At x = 0, where the fighter stands until moved, and half a unit above the floor, so a thing
    /// dropped here is touched without walking.
    /// </summary>
    private static readonly Vector2 UnderFeet = new(0f, FighterFixture.FloorTop + 0.5f);

    [Theory]
    [InlineData(15, 8)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void ADuplicateGunGivesHalfItsReserveRoundedHalfToEven(int reserve, int added)
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        var before = pistol.AmmoCount;
        var second = fixture.Drop(WeaponPrefabs.Pistol, UnderFeet);
        // The reserve is changed before any frame runs, so the pickup is taken with this number
        // and not its usual one.
        second.GetComponent<WeaponManager>()!.AmmoCount = reserve;
        fixture.Frames(20);

        Assert.True(second.IsDestroyed);
        // Half of 15 is 7.5 and becomes 8, while half of 5 is 2.5 and becomes 2; rounding halves
        // up would give 3. The second gun's magazine adds nothing to the reserve.
        Assert.Equal(before + added, pistol.AmmoCount);
        Assert.Null(fixture.Player.WeaponsEqipid[1]);
        Assert.DoesNotContain(second, fixture.Manager.AllWeapons);
    }

    [Fact]
    public void NewKindsFillSlotZeroInHandThenSlotOneHolsteredAndTopUpEveryMagazineFromItsReserve()
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        Assert.Same(pistol, fixture.Player.WeaponsEqipid[0]);
        Assert.Equal(1, fixture.Player.numberTypeWeapon);
        Assert.Equal(WeaponTable.Of(WeaponTable.Pistol).PickupReserve, pistol.AmmoCount);
        // The magazine is nearly emptied so that the top-up caused by the next pickup can be seen.
        pistol.AmmoCaseCount = 2;

        fixture.Drop(WeaponPrefabs.Sniper, UnderFeet);
        fixture.Frames(20);
        var sniper = fixture.Player.WeaponsEqipid[1]!;
        Assert.Equal(WeaponTable.Sniper, sniper.Name);
        Assert.False(sniper.GameObject.ActiveSelf);
        Assert.Same(pistol.GameObject, fixture.Player.CurrentWeapon);
        // The magazine of 12 held 2, so 10 rounds move over from the reserve of 24 and leave 14.
        Assert.Equal((pistol.MaxAmmoCase, 24 - 10), (pistol.AmmoCaseCount, pistol.AmmoCount));
        // The sniper rifle arrives with a full magazine, so its reserve is left whole.
        Assert.Equal((sniper.MaxAmmoCase, WeaponTable.Of(WeaponTable.Sniper).PickupReserve), (sniper.AmmoCaseCount, sniper.AmmoCount));
        // the holster shows the sniper rifle, not the pistol in hand
        var bag = fixture.Player.Bags[0];
        Assert.True(bag.Find(WeaponTable.Sniper)!.GameObject.ActiveSelf);
        Assert.False(bag.Find(WeaponTable.Pistol)!.GameObject.ActiveSelf);
        // the tiles: pistol first, sniper second, the second change button shown
        Assert.Equal(new[] { WeaponTable.Pistol, WeaponTable.Sniper }, ShownTiles(fixture));
        Assert.True(fixture.Player.ButtonsChangeWeapon[1]!.ActiveSelf);
        Assert.Equal("12/14", TileText(fixture, 0));
    }

    [Fact]
    public void WithBothSlotsFullTheButtonSwapsAndThrowsTheOldWeaponWithItsMagazineOnly()
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        fixture.Drop(WeaponPrefabs.Sniper, UnderFeet);
        fixture.Frames(20);
        // An odd number, unlike the usual reserves, so that it can be recognised after the swap.
        pistol.AmmoCount = 17;

        var rifle = fixture.Drop(WeaponPrefabs.Ak47, UnderFeet);
        fixture.Frames(20);
        // With no free slot, walking over a new kind does not take it. The button is offered
        // instead, and the swap waits until it is pressed.
        Assert.False(rifle.IsDestroyed);
        Assert.True(fixture.Player.DragButton!.ActiveSelf);

        fixture.Player.EquipObjButton();
        // The pickup need not be destroyed in the same call; being switched off is enough to count
        // as taken.
        Assert.True(rifle.IsDestroyed || !rifle.ActiveSelf);
        var ak = fixture.Player.WeaponsEqipid[0]!;
        Assert.Equal(WeaponTable.Ak47, ak.Name);
        Assert.Same(ak.GameObject, fixture.Player.CurrentWeapon);
        Assert.Equal(2, fixture.Player.numberTypeWeapon);
        Assert.False(pistol.GameObject.ActiveSelf);
        // the player keeps the pistol's reserve; the thrown pickup carries its magazine, flying forward (left) and up
        Assert.Equal((0, 17), (pistol.AmmoCaseCount, pistol.AmmoCount));
        // Single proves that one pistol lies about after the throw, so the pickup first taken is
        // no longer listed.
        var thrown = fixture.Manager.AllWeapons.Single(w => w.Name == WeaponTable.Pistol).GetComponent<WeaponManager>()!;
        // Together with the check above this shows that no round is doubled: the magazine went
        // with the thrown pistol and the reserve of 17 stayed behind.
        Assert.Equal((pistol.MaxAmmoCase, 0), (thrown.AmmoCaseCount, thrown.AmmoCount));
        fixture.Frames(2);
        var flight = thrown.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.True(flight.X < -1f && flight.Y > 1f, $"thrown at {flight}");
    }

    /// <summary>Steps of play with the player's rounds: a shot, a reload, a pickup walked over, a swap by the button.</summary>
    public enum AmmoStep { Shoot, Reload, Pistol, Sniper, Ak47, Swap, SwapBack }

    /// <summary>
    /// The runs aim at the places where rounds might be counted twice: reloading a full magazine,
    /// taking the same gun again, swapping back and forth without a shot, and swapping between
    /// shots and reloads.
    /// </summary>
    public static TheoryData<AmmoStep[]> AmmoSequences() => new()
    {
        new[] { AmmoStep.Pistol, AmmoStep.Shoot, AmmoStep.Shoot, AmmoStep.Reload, AmmoStep.Reload },
        new[] { AmmoStep.Pistol, AmmoStep.Pistol, AmmoStep.Shoot, AmmoStep.Reload, AmmoStep.Pistol },
        new[] { AmmoStep.Pistol, AmmoStep.Sniper, AmmoStep.Ak47, AmmoStep.Swap, AmmoStep.SwapBack, AmmoStep.Swap, AmmoStep.SwapBack },
        new[] { AmmoStep.Pistol, AmmoStep.Shoot, AmmoStep.Sniper, AmmoStep.Ak47, AmmoStep.Shoot, AmmoStep.Swap, AmmoStep.Reload, AmmoStep.SwapBack, AmmoStep.Shoot },
    };

    [Theory]
    [MemberData(nameof(AmmoSequences))]
    public void TheRoundsHeldGrowOnlyByWhatIsPickedUp(AmmoStep[] steps)
    {
        using var fixture = new FighterFixture();
        var player = fixture.Player;
        // what the player holds plus what the pickups lying about hold: a swap only moves rounds between the two
        int Held() => player.WeaponsCase.Sum(w => w.AmmoCaseCount + w.AmmoCount);
        // A pickup already taken may still be listed, destroyed or switched off. It is skipped, or
        // its rounds would be counted both here and in the player's hands.
        int Lying() => fixture.Manager.AllWeapons.Where(w => !w.IsDestroyed && w.ActiveSelf)
            .Sum(w => w.GetComponent<WeaponManager>()!.AmmoCaseCount + w.GetComponent<WeaponManager>()!.AmmoCount);
        // The sum of all rounds offered so far, which is the upper limit for what the player may
        // hold.
        var brought = 0;
        foreach (var step in steps)
        {
            var before = Held() + Lying();
            switch (step)
            {
                case AmmoStep.Shoot:
                    // Aiming and then letting go makes the shot; the 30 frames after it let it
                    // finish before the rounds are counted.
                    fixture.Aim(true, -1f);
                    fixture.Frames(2);
                    fixture.Aim(false);
                    fixture.Frames(30);
                    break;
                case AmmoStep.Reload:
                    player.ReloadWeapon();
                    fixture.Seconds(3f);
                    break;
                // Both steps do the same thing. The button takes the lying weapon and throws the
                // held one, so pressing it again over the thrown one swaps back.
                case AmmoStep.Swap or AmmoStep.SwapBack:
                    var lying = fixture.Manager.AllWeapons.First(w => w.ActiveSelf);
                    // The thrown weapon flew off, so it is brought back under the fighter to be
                    // within reach of the button.
                    lying.Transform.Position = new Vector3(UnderFeet, 0f);
                    fixture.Frames(3);
                    player.EquipObjButton();
                    fixture.Frames(3);
                    break;
                default:
                    // The prefab is found by the step's name, so a new pickup step must be spelt
                    // exactly like its prefab.
                    var pickup = fixture.Drop(WeaponPrefabs.All.First(p => p.Name == step.ToString()), UnderFeet);
                    var offered = pickup.GetComponent<WeaponManager>()!;
                    brought += offered.AmmoCaseCount + offered.AmmoCount;
                    // The pickup appeared after the count was taken, so its rounds are added to
                    // it; otherwise any pickup would look like a gain.
                    before += offered.AmmoCaseCount + offered.AmmoCount;
                    fixture.Frames(20);
                    // A pickup that is still there was not taken by touch, as happens when both
                    // slots are full, so the button is pressed.
                    if (!pickup.IsDestroyed)
                        player.EquipObjButton();
                    fixture.Frames(3);
                    break;
            }
            var shotsFired = step == AmmoStep.Shoot ? 1 : 0;
            // A shot must use up at least one round, hence the added 1. Other steps may keep the
            // sum or lower it, since a duplicate gun hands over only half its reserve.
            Assert.True(Held() + Lying() + shotsFired <= before, $"{step} raised the rounds from {before} to {Held() + Lying()}");
            Assert.True(Held() <= brought, $"after {step} the player holds {Held()} rounds of the {brought} picked up");
            for (var i = 0; i < 2; i++)
            {
                // Passes over an empty slot and a weapon of type 0, for which no count of rounds
                // is checked.
                if (player.WeaponsEqipid[i] is not { WeaponType: not 0 } slot)
                    continue;
                Assert.InRange(slot.AmmoCaseCount, 0, slot.MaxAmmoCase);
                Assert.Equal($"{slot.AmmoCaseCount}/{slot.AmmoCount}", TileText(fixture, i));
            }
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void ThePickUpButtonTakesAWeaponLyingOnATableBesideTheFighter(float side)
    {
        using var fixture = new FighterFixture();
        // a table a metre high just ahead, a bat in its middle; the fighter walks up against it
        fixture.Floor(new Vector2(side * 1.6f, FighterFixture.FloorTop + 0.5f), new Vector2(2.4f, 1f));
        // The table is 2.4 wide with its middle 1.6 away, so its near edge is 0.4 from the fighter
        // and the bat lies beyond it, out of reach of his feet.
        var bat = fixture.Drop(WeaponPrefabs.Bat, new Vector2(side * 1.6f, FighterFixture.FloorTop + 1.4f));
        fixture.Move(side);
        fixture.Seconds(1f);
        fixture.Move(0f);
        fixture.Frames(20);
        // The bat is near enough for the button to be offered, but being near must not take it
        // unasked.
        Assert.False(bat.IsDestroyed, "the bat on the table was taken without the button");
        Assert.True(fixture.Player.DragButton!.ActiveSelf);
        fixture.Player.EquipObjButton();
        fixture.Frames(2);
        Assert.True(bat.IsDestroyed);
        Assert.Equal(WeaponTable.Bat, fixture.Player.WeaponsEqipid[0]!.Name);
    }

    [Fact]
    public void ChangingToAnEmptySlotGoesBareHandedAndBack()
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        // Slot 1 holds nothing, so changing to it puts the pistol away: it goes to the holster,
        // and type 0 stands for bare hands.
        fixture.Player.ChangeWeapon(1);
        Assert.Null(fixture.Player.CurrentWeapon);
        Assert.Equal(0, fixture.Player.numberTypeWeapon);
        Assert.False(pistol.GameObject.ActiveSelf);
        Assert.True(fixture.Player.Bags[0].Find(WeaponTable.Pistol)!.GameObject.ActiveSelf);
        fixture.Player.ChangeWeapon(0);
        Assert.Same(pistol.GameObject, fixture.Player.CurrentWeapon);
        Assert.Equal(1, fixture.Player.numberTypeWeapon);
    }

    [Fact]
    public void ASecondBatIsNeverTaken()
    {
        using var fixture = new FighterFixture();
        WeaponTests.Equip(fixture, WeaponPrefabs.Bat);
        var second = fixture.Drop(WeaponPrefabs.Bat, UnderFeet);
        fixture.Frames(20);
        // Both ways of taking are tried, by touch and by the button. Slot 1 is free the whole
        // time, so the bat is refused for its kind and not for lack of room.
        fixture.Player.EquipObjButton();
        fixture.Frames(2);
        Assert.False(second.IsDestroyed);
        Assert.Null(fixture.Player.WeaponsEqipid[1]);
        Assert.False(fixture.Player.DragButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(170, false)]
    [InlineData(172, true)]
    [InlineData(100, true)]
    public void AmmunitionIsRefusedOnlyWhenTheBagIsExactlyFull(int reserves, bool taken)
    {
        using var fixture = new FighterFixture();
        // the gauge counts 10 for each of its three weapons and the reserves of the pistol and the rifle
        fixture.Player.WeaponsCase[1].AmmoCount = reserves;
        // One frame lets the gauge take in the new reserve before the box is touched.
        fixture.Frames(1);
        var box = fixture.Drop(ItemPrefabs.ShotgunAmmo, UnderFeet);
        fixture.Frames(20);
        // Three weapons at 10 and a reserve of 170 make 200, and there the box is refused. A
        // reserve of 172 makes 202 and the box is taken, since the refusal tests for equality and
        // not for being at or over the limit.
        Assert.Equal(taken, box.IsDestroyed);
        Assert.Equal(taken ? 15 : 0, fixture.Player.WeaponsCase[2].AmmoCount);
    }

    [Fact]
    public void TheSeventhKitIsRefused()
    {
        using var fixture = new FighterFixture();
        for (var i = 0; i < 7; i++)
        {
            fixture.Drop(ItemPrefabs.Kit, UnderFeet);
            // Each kit gets its own frames to be taken, so they are met one at a time and the
            // seventh finds six already held.
            fixture.Frames(10);
        }
        Assert.Equal(6, fixture.Player.KitCount);
        Assert.True(fixture.Player.DragButton!.ActiveSelf, "the refused kit keeps the pick-up button shown");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(100f)]
    public void ArmourIsSetToFullWhateverItWas(float armour)
    {
        using var fixture = new FighterFixture();
        fixture.Player.Armor = armour;
        fixture.Drop(ItemPrefabs.Armor, UnderFeet);
        fixture.Frames(30);
        Assert.Equal(100f, fixture.Player.Armor);
        // The mission counter goes up by one in all three cases, even when the armour was full and
        // nothing changed.
        Assert.Equal(1, GlobalData.MissionValue[7]);
    }

    [Fact]
    public void AnItemIsTakenOnceEvenWhenSeveralPhysicsStepsFallInOneFrame()
    {
        using var fixture = new FighterFixture();
        fixture.Drop(ItemPrefabs.PistolAmmo, UnderFeet);
        // Each tick lasts a tenth of a second and so spans several physics steps, in which the
        // same contact can be reported again before the item is gone. The 30 rounds expected are
        // those of one box.
        for (var i = 0; i < 10; i++)
            fixture.Host.Tick(0.1f);
        Assert.Equal(30, fixture.Player.WeaponsCase[1].AmmoCount);
    }

    [Fact]
    public void TheReloadButtonShowsOnlyForAGunWithAReserveAndRoomInItsMagazine()
    {
        using var fixture = new FighterFixture();
        var reload = fixture.Player.ReloadButton!;
        WeaponTests.Equip(fixture, WeaponPrefabs.Bat);
        Assert.False(reload.ActiveSelf);
        var pistolPickup = fixture.Drop(WeaponPrefabs.Pistol, UnderFeet);
        // An empty reserve is the first reason for hiding the button, tested before the rounds are
        // added below.
        pistolPickup.GetComponent<WeaponManager>()!.AmmoCount = 0;
        fixture.Frames(20);
        // The bat fills slot 0, so the pistol went to slot 1 and has to be drawn before the button
        // can concern it.
        fixture.Player.ChangeWeapon(1);
        var pistol = fixture.Player.wManager!;
        // There is now room in the magazine but nothing to fill it with, so the button stays
        // hidden until the reserve is set to 10. Filling the magazine hides it again.
        pistol.AmmoCaseCount = 5;
        fixture.Frames(1);
        Assert.False(reload.ActiveSelf);
        pistol.AmmoCount = 10;
        fixture.Frames(1);
        Assert.True(reload.ActiveSelf);
        pistol.AmmoCaseCount = pistol.MaxAmmoCase;
        fixture.Frames(1);
        Assert.False(reload.ActiveSelf);
    }

    [Fact]
    public void InTheAirTheAttackDoesNothing()
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        var magazine = pistol.AmmoCaseCount;
        fixture.Player.Jump();
        fixture.Frames(5);
        fixture.Aim(true, 1f);
        fixture.Frames(15);
        // Still being off the ground here shows that the whole aim took place in the air, so the
        // full magazine is not due to an early landing or a late shot.
        Assert.False(fixture.Player.isGround);
        Assert.Equal(magazine, pistol.AmmoCaseCount);
    }

    /// <summary>
    /// Names of the visible tiles in the order of their row, which is the order the player sees.
    /// The row is reached through the parent of the first weapon tile.
    /// </summary>
    private static string[] ShownTiles(FighterFixture fixture)
    {
        var row = fixture.Player.WeaponsCasesUI[0].Transform.Parent!;
        return Enumerable.Range(0, row.ChildCount).Select(row.GetChild).Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name).ToArray();
    }

    /// <summary>
    /// The rounds are written on the tile's second child, as magazine/reserve, for example "12/14".
    /// </summary>
    private static string TileText(FighterFixture fixture, int slot) =>
        fixture.Player.UICasesWeapon[slot]!.Transform.GetChild(1).GameObject.GetComponent<Zonefall.Engine.UI.Text>()!.Value;
}
