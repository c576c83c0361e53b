/*
 * Follows a bot from its first wound to its removal: armour and blood, who is credited with the
 * kill, which mission counters move, the ragdoll and feed entry, and the weapons thrown out. The
 * tests call Damage directly, so blows have known sizes and no aiming is involved, then compare
 * the manager's lists and counts and the global mission values. Missions have to be dealt into the
 * active slots before the kill, as only dealt ones are counted. A bot starts with 100 health,
 * which the blow sizes are chosen around.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;
using static Zonefall.Game.Tests.Bots.TargetingTests;

namespace Zonefall.Game.Tests.Bots;

public class DeathTests
{
    [Fact]
    public void ArmourTakesWholeHitsWithoutBloodThenHealthBleeds()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(20f, null);
        bot.Armor = 5f;
        // The armour pieces follow the Armor value at the bot's own update, so a frame must pass
        // before they show, and again before they disappear.
        fixture.Frames(1);
        Assert.All(bot.ArmorsObj, piece => Assert.True(piece.ActiveSelf));

        bot.Damage(30, 1f, Vector2.Zero, isPlayer: true);
        // Any armour above zero takes the whole blow: 5 - 30 leaves -25, and the overshoot is not
        // passed on to health.
        Assert.Equal(-25f, bot.Armor);
        Assert.Equal(100f, bot.Health);
        Assert.Equal(0, Count(fixture, "Blood"));
        fixture.Frames(1);
        Assert.All(bot.ArmorsObj, piece => Assert.False(piece.ActiveSelf));

        bot.Damage(30, 1f, Vector2.Zero, isPlayer: true);
        // Armour already below zero absorbs nothing and is left as it is, so this blow takes
        // health from 100 to 70.
        Assert.Equal(-25f, bot.Armor);
        Assert.Equal(70f, bot.Health);
        Assert.Equal(1, Count(fixture, "Blood"));
        Assert.Equal(0, fixture.Manager.CountKill);
        fixture.Seconds(1.1f);
        Assert.Equal(0, Count(fixture, "Blood"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyThePlayersBlowsCountAsKills(bool isPlayer, int kills)
    {
        using var fixture = new BotFixture();
        // Mission 12 is dealt on purpose though it must not move: it counts bare-handed kills, and
        // the player holds a pistol.
        Deal(0, 8, 12, 4, 5);
        fixture.ArmPlayer(WeaponPrefabs.Pistol);
        var bot = fixture.ArmedBot(20f, null);
        // The first blow leaves 40 health, the second takes the bot below zero and kills it.
        bot.Damage(60, 1f, Vector2.Zero, isPlayer);
        bot.Damage(60, 1f, Vector2.Zero, isPlayer);
        // a second lethal blow on the falling body credits nothing more
        bot.Damage(60, 1f, Vector2.Zero, isPlayer);
        Assert.True(bot.isDeath);
        Assert.Equal(kills, fixture.Manager.CountKill);
        Assert.Equal(kills, GlobalData.MissionValue[0]);
        Assert.Equal(kills, GlobalData.MissionValue[8]);
        Assert.Equal(0, GlobalData.MissionValue[12]);
        Assert.Equal(2, Count(fixture, "Blood of death"));
    }

    [Fact]
    public void KillCountsStopAtTheTop()
    {
        using var fixture = new BotFixture();
        Deal(0, 8, 12, 4, 5);
        fixture.ArmPlayer(WeaponPrefabs.Pistol);
        // One more on top of int.MaxValue would wrap round to a negative number, so all three
        // counters have to stay where they are.
        fixture.Manager.CountKill = int.MaxValue;
        GlobalData.SetMissionValue(0, int.MaxValue);
        GlobalData.SetMissionValue(8, int.MaxValue);
        fixture.ArmedBot(20f, null).Damage(200, 1f, Vector2.Zero, isPlayer: true);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (fixture.Manager.CountKill, GlobalData.MissionValue[0], GlobalData.MissionValue[8]));
    }

    /// <summary>The kill missions counted for a kill by the player, by the weapon in the player's hand.</summary>
    [Theory]
    [InlineData(null, new[] { 0, 1, 12, 13, 8 }, new[] { 0, 1, 12 })]
    [InlineData("Bat", new[] { 0, 1, 12, 13, 8 }, new[] { 0, 1, 13 })]
    [InlineData("Pistol", new[] { 2, 8, 9, 10, 11 }, new[] { 2, 8 })]
    [InlineData("Shotgun", new[] { 2, 8, 9, 10, 11 }, new[] { 2, 9 })]
    [InlineData("Ak47", new[] { 2, 8, 9, 10, 11 }, new[] { 2, 10 })]
    [InlineData("Sniper", new[] { 2, 8, 9, 10, 11 }, new[] { 2, 11 })]
    [InlineData("Sniper", new[] { 3, 4, 5, 6, 7 }, new int[0])]
    public void MissionCountersByTheWeaponInHand(string? inHand, int[] dealt, int[] counted)
    {
        using var fixture = new BotFixture();
        Deal(dealt);
        if (Template(inHand) is { } weapon)
            fixture.ArmPlayer(weapon);
        // Values are compared with this snapshot, taken after dealing and arming, so whatever
        // those steps change does not count as part of the kill.
        var before = GlobalData.MissionValue.ToArray();
        var bot = fixture.ArmedBot(20f, null);
        bot.Damage(200, -1f, Vector2.Zero, isPlayer: true);
        var after = GlobalData.MissionValue.ToArray();
        // The whole table is compared, so a counter moving by mistake fails as well. In the
        // bare-handed row 0, 1 and 12 rise by one, while 13 and 8 stay put although they are
        // dealt; in the last row nothing that was dealt matches, and nothing moves.
        for (var mission = 0; mission < after.Length; mission++)
            Assert.Equal(before[mission] + (counted.Contains(mission) ? 1 : 0), after[mission]);
    }

    [Fact]
    public void DeathTurnsTheBotIntoARagdollNamesItInTheFeedAndRemovesItLater()
    {
        using var fixture = new BotFixture();
        // The feed has to be in place before the kill, since the entry is filled in at the moment
        // of death.
        var feed = KillFeed(fixture);
        var bot = fixture.ArmedBot(20f, null);
        var players = fixture.Manager.GeneralCountPlayers;
        bot.Damage(150, 1f, Vector2.Zero, isPlayer: false);
        // Hits a bot that is already dead; the player count below must still have dropped by one,
        // not two.
        bot.Damage(150, 1f, Vector2.Zero, isPlayer: false);

        Assert.Equal(players - 1, fixture.Manager.GeneralCountPlayers);
        Assert.DoesNotContain(bot.GameObject, fixture.Manager.AllBots);
        Assert.False(bot.Body!.ActiveSelf);
        Assert.True(bot.PhisicsBody!.ActiveSelf);
        Assert.False(bot.CanvasTransform!.GameObject.ActiveSelf);
        Assert.False(bot.MainCollider!.Enabled);
        Assert.False(bot.Enabled);
        Assert.Equal(BodyType2D.Static, bot.rBody!.BodyType);
        Assert.True(feed.ActiveSelf);
        Assert.Equal(bot.PlayerName!.Text, feed.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!.Value);
        Assert.Same(bot.FlagImage!.Sprite, feed.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);

        // thrown to the right and up
        var torso = bot.PhisicsBody.GetComponent<DeadScript>()!.rBody!;
        var start = torso.Transform.Position2D;
        fixture.Seconds(0.3f);
        Assert.True(torso.Transform.Position.X > start.X);
        Assert.True(torso.Transform.Position.Y > start.Y);

        fixture.Seconds(4.5f);
        // About 4.8 s after death the body is still there; 0.3 s later, at about 5.1 s, it must be
        // gone.
        Assert.False(bot.GameObject.IsDestroyed);
        fixture.Seconds(0.3f);
        Assert.True(bot.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(2, new[] { "Pistol", "Ak47" }, false)]
    [InlineData(0, new[] { "Pistol", "Ak47" }, true)]
    [InlineData(2, new[] { "Bat", "Sniper" }, false)]
    [InlineData(2, new string[0], false)]
    public void EveryFilledSlotIsThrownOutAsAPickup(int tutorialStep, string[] carried, bool tutorial)
    {
        using var fixture = new BotFixture(tutorialStep: tutorialStep);
        var bot = fixture.ArmedBot(20f, null);
        foreach (var kind in carried)
            bot.EquipObj(fixture.Drop(Template(kind)!, new Vector2(20f, BotFixture.Stand)));
        // Read before the blow, because the weapons are thrown towards the side the bot was
        // facing.
        var facesLeft = bot.FacesLeft;
        // Pickups thrown out at death are added to the end of the list, so skipping this many
        // leaves just those, in the order in which they were carried.
        var lying = fixture.Manager.AllWeapons.Count;

        bot.Damage(500, 1f, Vector2.Zero, isPlayer: false);
        var dropped = fixture.Manager.AllWeapons.Skip(lying).ToList();
        Assert.Equal(carried, dropped.Select(p => p.Name));
        foreach (var pickup in dropped)
        {
            Assert.Same(fixture.Manager.LevelIsCurrent!.Transform, pickup.Transform.Parent);
            var reserve = pickup.GetComponent<WeaponManager>()!.AmmoCount;
            // In the tutorial each thrown weapon gets one fixed reserve; otherwise the reserve
            // comes from the weapon's own table row.
            Assert.Equal(tutorial ? EnemyController.TutorialLootReserve : WeaponTable.Of(pickup.Name).PickupReserve, reserve);
        }
        var starts = dropped.Select(p => p.Transform.Position2D).ToList();
        // Short enough to catch the pickups still on their way up, before gravity brings them
        // down.
        fixture.Seconds(0.15f);
        for (var i = 0; i < dropped.Count; i++)
        {
            var moved = dropped[i].Transform.Position2D - starts[i];
            Assert.True(facesLeft ? moved.X < 0f : moved.X > 0f);
            Assert.True(moved.Y > 0f);
        }
    }

    /// <summary>
    /// Fills the active mission slots from the first one on; slots beyond the numbers given keep
    /// what they had.
    /// </summary>
    private static void Deal(params int[] missions)
    {
        for (var slot = 0; slot < missions.Length; slot++)
            GlobalData.SelectedActiveMission[slot] = missions[slot];
    }

    /// <summary>
    /// Looks only at the scene's root objects and compares the full name, so counting "Blood" does
    /// not take in "Blood of death".
    /// </summary>
    private static int Count(BotFixture fixture, string name)
    {
        var count = 0;
        // shown ones: blood that has run its time waits hidden for the next wound
        foreach (var root in fixture.Host.Scenes.ActiveScene.Roots)
            if (root.Name == name && root.ActiveSelf && !root.IsDestroyed)
                count++;
        return count;
    }

    /// <summary>
    /// Builds the smallest feed a death can write to: a panel whose first child is an entry, with
    /// the flag image as child 0 and the name text as child 1. That order matters, as children are
    /// looked up by index. The panel starts hidden, so finding it active afterwards shows that the
    /// death turned it on.
    /// </summary>
    private static GameObject KillFeed(BotFixture fixture)
    {
        GameObject panel = null!;
        fixture.Host.Build(() =>
        {
            panel = new GameObject("Kill feed");
            var entry = new GameObject("Entry", panel.Transform);
            new GameObject("Flag", entry.Transform).AddComponent<Image>();
            new GameObject("Name", entry.Transform).AddComponent<Text>();
            panel.SetActive(false);
        });
        fixture.Manager.DeadInfoObj = panel;
        return panel;
    }
}
