/*
 * Checks what a bot is given when it starts, namely weapon, armour, skin, name, flag and a free
 * place to stand, and what changes when it takes a pickup. Most tests make bots through the
 * fixture and run one frame before reading them, because the bot sets itself up in that frame.
 * Anything the setup depends on, such as the wave or the tutorial, must be in place before then.
 * Tests over many bots use a fixed seed and switch each bot off once it is read, so it takes no
 * part in later frames.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Zonefall.Engine;
using Zonefall.Game.Fighters;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Bots;

public class IdentityTests
{
    /// <summary>Over many bots made at one moment of the match: the weapons they start with and their armour.</summary>
    [Theory]
    [InlineData(10f, 1, new[] { "", "Bat" }, 0f, 0f)]
    [InlineData(30f, 1, new[] { "" }, 0f, 0f)]
    [InlineData(50f, 1, new[] { "Pistol" }, 0f, 0f)]
    [InlineData(100f, 1, new[] { "" }, 0f, 0f)]
    [InlineData(120f, 1, new[] { "Shotgun", "Ak47", "Sniper" }, 0f, 49f)]
    [InlineData(120f, 5, new[] { "Shotgun", "Ak47", "Sniper" }, 0f, 49f)]
    [InlineData(120f, 6, new[] { "Shotgun", "Ak47", "Sniper" }, 100f, 100f)]
    public void StartingWeaponAndArmourByTheMatchClock(float clock, int wave, string[] kinds, float leastArmor, float mostArmor)
    {
        using var fixture = new BotFixture(seed: 7);
        // The wave matters to armour late in the match: at clock 120, wave 5 still gives 0 to 49,
        // while wave 6 gives exactly 100.
        fixture.Manager.CountWave = wave;
        var seen = new HashSet<string>();
        var armored = 0;
        for (var i = 0; i < 60; i++)
        {
            var bot = fixture.Bot(40f + i, clock);
            fixture.Frames(1);
            var kind = bot.CurrentWeapon?.Name ?? "";
            seen.Add(kind);
            // A bot without a weapon has type 0; otherwise the type is also the index of the slot
            // that holds the weapon in hand.
            Assert.Equal(bot.CurrentWeapon is null ? 0 : bot.CurrentWeapon.WeaponType, bot.typeWeapon);
            if (bot.CurrentWeapon is { } weapon)
            {
                Assert.Same(weapon, bot.Weapons[bot.typeWeapon]);
                Assert.True(weapon.GameObject.ActiveSelf);
            }
            Assert.InRange(bot.Armor, leastArmor, mostArmor);
            // Armour is either absent or at least 10, so the 0 to 49 rows allow 0 and 10 to 49 but
            // not 5.
            Assert.True(bot.Armor == 0f || bot.Armor >= 10f);
            if (bot.Armor > 0f)
                armored++;
            // At clock 10 a randomWeapon of 2 and the bat go together, so both directions are
            // checked. From clock 30 on, a 2 without a bat is allowed.
            if (kind == "Bat")
                Assert.Equal(2, bot.randomWeapon);
            else if (clock < 30f)
                Assert.NotEqual(2, bot.randomWeapon);
            bot.GameObject.SetActive(false);
        }
        // Both lists are sorted, so order does not matter, but each listed kind must turn up at
        // least once in the 60 bots and no other kind may.
        Assert.Equal(kinds.OrderBy(k => k), seen.OrderBy(k => k));
        // This runs just for the rows with armour up to 49, where 6 to 36 of the 60 bots must have
        // some. Rows with 0 or 100 are settled by the range check in the loop.
        if (mostArmor is > 0f and < 100f)
            Assert.InRange(armored, 6, 36);
    }

    /// <summary>
    /// The rolls sit on both sides of each change in the table. Skin 9 takes the single rolls 150,
    /// 160 and 175 between the other bands as well as the end from 195, and -1 means no skin.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(149, -1)]
    [InlineData(150, 9)]
    [InlineData(151, 0)]
    [InlineData(159, 0)]
    [InlineData(160, 9)]
    [InlineData(161, 5)]
    [InlineData(174, 5)]
    [InlineData(175, 9)]
    [InlineData(176, 7)]
    [InlineData(194, 7)]
    [InlineData(195, 9)]
    [InlineData(199, 9)]
    public void SkinTable(int roll, int skin) => Assert.Equal(skin, EnemyController.SkinFor(roll));

    [Fact]
    public void TheSkinTableGivesNoSkinToThreeBotsInFour()
    {
        var counts = new Dictionary<int, int>();
        for (var roll = 0; roll < EnemyController.SkinRollEnd; roll++)
            counts[EnemyController.SkinFor(roll)] = counts.GetValueOrDefault(EnemyController.SkinFor(roll)) + 1;
        // The counts add up to 200 rolls, of which 150 give no skin. Skin 9 gets its 8 from three
        // single rolls and the five from 195 to 199.
        Assert.Equal(new Dictionary<int, int> { [-1] = 150, [0] = 9, [5] = 14, [7] = 19, [9] = 8 }, counts);
    }

    [Fact]
    public void EachBotHasANameOfAStemAndThreeDigitsAFlagAndMaybeASkin()
    {
        using var fixture = new BotFixture(seed: 3);
        var skinned = 0;
        for (var i = 0; i < 40; i++)
        {
            var bot = fixture.Bot(40f + i);
            fixture.Frames(1);
            var name = bot.PlayerName!.Text;
            // The digits must be exactly three, so a small number has to be padded: a stem
            // followed by 007 passes, one followed by 7 does not.
            var match = Regex.Match(name, "^([A-Za-z]+)([0-9]{3})$");
            Assert.True(match.Success, name);
            Assert.Contains(match.Groups[1].Value, RivalNames.allNames);
            // The upper bound is 998, so a name ending in 999 fails.
            Assert.InRange(int.Parse(match.Groups[2].Value), 0, 998);
            Assert.Contains(bot.FlagImage!.Sprite!, fixture.Manager.AllFlags);
            if (bot.numberSkin >= 0)
            {
                skinned++;
                Assert.True(bot.Look!.HeadSkin.ActiveSelf);
                Assert.True(bot.Look!.LeftLegmSkin.ActiveSelf);
                // Slots beyond the skin's own pieces must be off, or the count would be too high.
                Assert.Equal(HeadGearArt.BySkin[bot.numberSkin].Length, bot.Look!.GearSlots.Count(slot => slot.GameObject.ActiveSelf));
                Assert.False(bot.Look!.EyesObj!.ActiveSelf);
            }
            else
            {
                Assert.False(bot.Look!.BodySkin.ActiveSelf);
                Assert.All(bot.Look!.GearSlots, slot => Assert.False(slot.GameObject.ActiveSelf));
                Assert.True(bot.Look!.EyesObj!.ActiveSelf);
            }
            bot.GameObject.SetActive(false);
        }
        // One roll in four gives a skin, so about 10 of the 40 are expected; the bounds leave wide
        // room for chance.
        Assert.InRange(skinned, 2, 25);
    }

    [Fact]
    public void TakingAPickupPutsTheOwnWeaponInHandAndHolstersTheOneBefore()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(20f, WeaponPrefabs.Pistol);
        var pistol = bot.CurrentWeapon!;
        // A count of 5 is set so that the check at the end can tell whether the holstered pistol
        // kept its rounds.
        pistol.AmmoCaseCount = 5;
        var pickup = fixture.Drop(WeaponPrefabs.Ak47, new Vector2(20f, BotFixture.Stand));
        var pickupReserve = pickup.GetComponent<WeaponManager>()!.AmmoCount;
        var rifle = bot.AllWeapons[3];
        var reserve = rifle.AmmoCount;
        // Both targets are set by hand so that the test can see EquipObj clear them.
        bot.TargetWeapon = pickup;
        bot.Target = pickup;

        bot.EquipObj(pickup);
        Assert.Equal(2, bot.typeWeapon);
        Assert.Same(rifle, bot.CurrentWeapon);
        Assert.Same(rifle, bot.Weapons[2]);
        Assert.Same(pistol, bot.Weapons[1]);
        Assert.True(rifle.GameObject.ActiveSelf);
        Assert.False(pistol.GameObject.ActiveSelf);
        // The bag shows the holstered pistol, while the rifle's copy in its bag stays hidden
        // because the rifle is in hand.
        Assert.True(bot.BagPistol!.Find("Pistol")!.GameObject.ActiveSelf);
        Assert.False(bot.BagMashinegun!.Find("Ak47")!.GameObject.ActiveSelf);
        // The pickup leaves the manager's list at once, but its destruction is checked only after
        // a further frame.
        Assert.DoesNotContain(pickup, fixture.Manager.AllWeapons);
        Assert.Null(bot.TargetWeapon);
        Assert.Null(bot.Target);
        // the own weapons keep their own rounds; the pickup's are not passed on
        Assert.Equal(reserve, rifle.AmmoCount);
        // With an empty pickup, the reserve check above could not tell whether rounds had been
        // passed on.
        Assert.NotEqual(0, pickupReserve);
        Assert.Equal(5, pistol.AmmoCaseCount);
        fixture.Frames(1);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void ABotStartingOnAnotherStepsAside()
    {
        using var fixture = new BotFixture();
        var first = fixture.Bot(20f);
        var second = fixture.Bot(20f);
        var alone = fixture.Bot(40f);
        fixture.Frames(1);
        // Both bots were made at 20 before any frame ran, and must end one SpawnStep apart,
        // compared to two decimals. The bot at 40 shows that one with free space stays put.
        Assert.Equal(EnemyController.SpawnStep, MathF.Abs(first.Transform.Position.X - second.Transform.Position.X), 2);
        Assert.Equal(40f, alone.Transform.Position.X, 2);
    }

    [Fact]
    public void TutorialBotsAreArmedByTheTutorialStep()
    {
        foreach (var (step, kind) in new[] { (4, "Pistol"), (8, "Shotgun"), (3, ""), (0, "") })
        {
            using var fixture = new BotFixture(tutorialStep: 0);
            var tutorial = new GameObject("Tutorial").AddComponent<Zonefall.Game.Tutorial.TutorialManager>();
            tutorial.step = step;
            fixture.Manager.tManager = tutorial;
            // Outside the tutorial, clock 120 gives a shotgun, rifle or sniper and perhaps armour.
            // Getting the step's weapon, or none, shows that the tutorial overrides the clock.
            var bot = fixture.Bot(20f, clock: 120f);
            fixture.Frames(1);
            Assert.Equal(kind, bot.CurrentWeapon?.Name ?? "");
            // The pistol and the shotgun share type 1, so one value covers both armed steps.
            Assert.Equal(kind == "" ? 0 : 1, bot.typeWeapon);
            Assert.Equal(0f, bot.Armor);
        }
    }
}
