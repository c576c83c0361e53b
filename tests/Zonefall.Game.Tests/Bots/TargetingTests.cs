/*
 * Checks how a bot chooses between rivals and pickups. The first theory calls TargetRules.RivalOf
 * directly on bare objects placed along the x axis, so the choice of rival is tested without a
 * running fight. The other tests run a BotFixture for a few frames and then read three results on
 * the bot: TargetWeapon (the pickup it has noticed), TargetEnemy (its rival) and Target (the one
 * it goes after). They may disagree, since a pickup can be noticed and still lose to the rival.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Bots;

public class TargetingTests
{
    /// <summary>
    /// The bot list is given as x positions in list order, "S" marking the bot choosing; the player stands at
    /// playerX. The answer is the index in the list of the chosen bot, or −1 for the player.
    /// </summary>
    [Theory]
    [InlineData(new[] { "S" }, 2f, -1)]
    [InlineData(new[] { "S", "8" }, 12f, 1)]
    [InlineData(new[] { "S", "8" }, 5f, -1)]
    [InlineData(new[] { "S", "8" }, 8f, -1)]
    [InlineData(new[] { "S", "-8" }, 12f, 1)]
    // exactly one other bot within 10 (at 3): the candidate is still entry 1, the far bot at 15
    [InlineData(new[] { "S", "15", "3" }, 20f, 1)]
    [InlineData(new[] { "S", "15", "3" }, 14f, -1)]
    // the bot itself is entry 1: entry 0 stands in
    [InlineData(new[] { "15", "S", "3" }, 20f, 0)]
    // two or more within 10: the nearest of them, the first of equals
    [InlineData(new[] { "S", "15", "6", "4" }, 20f, 3)]
    [InlineData(new[] { "S", "15", "-4", "4" }, 20f, 2)]
    [InlineData(new[] { "S", "6", "4" }, 3f, -1)]
    public void RivalChoice(string[] bots, float playerX, int expected)
    {
        using var host = new GameHost();
        var list = new List<GameObject>();
        GameObject self = null!;
        GameObject player = null!;
        host.Build(() =>
        {
            // The player stays out of the list, which is why the cases use −1 for it.
            player = At("Player", playerX);
            foreach (var entry in bots)
            {
                // The chooser stands at 0, so the size of each other number is its distance; "-8"
                // is as far away as "8".
                var bot = At("Bot", entry == "S" ? 0f : float.Parse(entry, System.Globalization.CultureInfo.InvariantCulture));
                if (entry == "S")
                    self = bot;
                list.Add(bot);
            }
        });
        // With S, 15 and 3, one bot lies within 10, so the candidate is the bot at 15. It is
        // nearer than a player at 20 and wins, but loses to a player at 14. With the bot and the
        // player both at 8 the tie goes to the player.
        var rival = TargetRules.RivalOf(self, list, player);
        Assert.Equal(expected < 0 ? player : list[expected], rival);
    }

    /// <summary>A pickup lies 3 units from the bot, the player 8 units beyond it on the other side.</summary>
    [Theory]
    [InlineData(null, "Bat", true)]
    [InlineData(null, "Sniper", true)]
    [InlineData("Bat", "Bat", false)]
    [InlineData("Bat", "Pistol", true)]
    [InlineData("Pistol", "Sniper", true)]
    [InlineData("Pistol", "Pistol", false)]
    [InlineData("Ak47", "Sniper", false)]
    [InlineData("Ak47", "Pistol", false)]
    public void ABotFetchesANearerPickupOnlyWhenItIsAnUpgrade(string? held, string offered, bool fetches)
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(8f, Template(held));
        // The bot stands at 8 and the player at 0, so the pickup at 11 is 3 from the bot and 11
        // from the player. Distance favours fetching it in each case, leaving the weapon held to
        // decide.
        var pickup = fixture.Drop(Template(offered)!, new Vector2(11f, BotFixture.Stand));
        fixture.Frames(2);
        // The pickup is noticed even when it is no upgrade; the comparison of weapons shows in
        // Target alone. A sniper rifle is worth fetching for a bot with a pistol but not for one
        // with an Ak47, and a weapon of the same kind is not worth it.
        Assert.Same(pickup, bot.TargetWeapon);
        Assert.Same(fetches ? pickup : fixture.PlayerObject, bot.Target);
    }

    [Fact]
    public void ARivalNearerThePickupThanTheBotIsFoughtFirst()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(8f, null);
        // the pickup is 5 from the bot but only 3 from the player, who is 8 away
        var pickup = fixture.Drop(WeaponPrefabs.Ak47, new Vector2(3f, BotFixture.Stand));
        fixture.Frames(2);
        // Target goes to the player because he could reach the pickup first, although the
        // bare-handed bot would gain from it.
        Assert.Same(pickup, bot.TargetWeapon);
        Assert.Same(fixture.PlayerObject, bot.Target);
    }

    [Fact]
    public void OnlyPickupsInTheActiveLevelAreChosen()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(8f, null);
        var elsewhere = new GameObject("Other level");
        // One unit from the bot, so distance cannot be the reason it is passed over. Its parent is
        // switched off afterwards, which leaves the weapon itself in the manager's list.
        var far = WeaponPrefabs.Sniper.Instantiate(new Vector3(9f, BotFixture.Stand, 0f), parent: elsewhere.Transform);
        elsewhere.SetActive(false);
        fixture.Frames(2);
        Assert.Contains(far, fixture.Manager.AllWeapons);
        Assert.Null(bot.TargetWeapon);
        Assert.Same(fixture.PlayerObject, bot.Target);

        // At 20 this pickup is 12 from the bot, much farther than the hidden sniper rifle, yet it
        // is the one chosen because its level is active.
        var near = fixture.Drop(WeaponPrefabs.Pistol, new Vector2(20f, BotFixture.Stand));
        fixture.Frames(1);
        Assert.Same(near, bot.TargetWeapon);
    }

    [Fact]
    public void APickupTakenByAnotherFighterIsDroppedAsATargetInTheSameFrame()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(8f, null);
        var pickup = fixture.Drop(WeaponPrefabs.Pistol, new Vector2(11f, BotFixture.Stand));
        fixture.Frames(2);
        Assert.Same(pickup, bot.Target);

        // The weapon is handed to the player directly, so the bot has a single frame to notice
        // that its target is gone.
        fixture.Player.NewEquipWeapon(pickup);
        fixture.Frames(1);
        Assert.Null(bot.TargetWeapon);
        Assert.NotSame(pickup, bot.Target);
        Assert.Null(bot.CurrentWeapon);
        Assert.Equal("Pistol", fixture.Player.CurrentWeapon!.Name);
    }

    [Fact]
    public void ARivalThatDiesIsDroppedAsATargetInTheSameFrame()
    {
        using var fixture = new BotFixture();
        // The bots stand 6 apart while the player is 20 away from the first, so the nearer bot is
        // the rival until it dies.
        var bot = fixture.ArmedBot(20f, null);
        var rival = fixture.ArmedBot(26f, null);
        fixture.Frames(1);
        Assert.Same(rival.GameObject, bot.TargetEnemy);
        Assert.Same(rival.GameObject, bot.Target);

        // The blow is marked as not the player's. One frame later the first bot must have turned
        // to the player, the one opponent left.
        rival.Damage(1000, 1f, Vector2.Zero, isPlayer: false);
        fixture.Frames(1);
        Assert.NotSame(rival.GameObject, bot.TargetEnemy);
        Assert.NotSame(rival.GameObject, bot.Target);
        Assert.Same(fixture.PlayerObject, bot.Target);
    }

    [Fact]
    public void ADeadPlayerIsNeverATargetAndALoneBotRunsRight()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(-6f, WeaponPrefabs.Ak47);
        fixture.Frames(2);
        Assert.Same(fixture.PlayerObject, bot.Target);

        fixture.Player.Damage(1000, 1f, Vector2.Zero);
        Assert.False(fixture.Player.Enabled);
        var start = bot.Transform.Position.X;
        // Target is checked after each single frame, so a dead player picked up for just one frame
        // would be caught.
        for (var frame = 0; frame < 120; frame++)
        {
            fixture.Frames(1);
            Assert.Null(bot.Target);
        }
        // With no other bot the rival is still the player's object, dead or not. The dead are
        // screened out when Target is set, so code that reads TargetEnemy must not take it for a
        // living opponent.
        Assert.Same(fixture.PlayerObject, bot.TargetEnemy);
        Assert.False(bot.isAttack);
        Assert.Equal(EnemyController.RunSpeed, bot.rBody!.Velocity.X, 3);
        Assert.True(bot.Transform.Position.X > start + 1f);
    }

    [Fact]
    public void AfterThePlayersDeathBotsFightEachOther()
    {
        using var fixture = new BotFixture();
        var first = fixture.ArmedBot(30f, null);
        var second = fixture.ArmedBot(34f, null);
        // The player dies before the first frame runs, so neither bot has had him as a target
        // before they find each other, 4 units apart.
        fixture.Player.Damage(1000, 1f, Vector2.Zero);
        fixture.Frames(2);
        Assert.Same(second.GameObject, first.Target);
        Assert.Same(first.GameObject, second.Target);
    }

    /// <summary>
    /// Places a bare object at height 0, so distances between such objects depend on x alone. It is
    /// called inside host.Build.
    /// </summary>
    private static GameObject At(string name, float x)
    {
        var thing = new GameObject(name);
        thing.Transform.Position = new Vector3(x, 0f, 0f);
        return thing;
    }

    /// <summary>
    /// Null means bare hands. A name without its own arm gives the sniper rifle instead of failing,
    /// so a new weapon kind used in the cases needs an arm here.
    /// </summary>
    internal static Prefab? Template(string? kind) => kind switch
    {
        null => null,
        "Bat" => WeaponPrefabs.Bat,
        "Pistol" => WeaponPrefabs.Pistol,
        "Shotgun" => WeaponPrefabs.Shotgun,
        "Ak47" => WeaponPrefabs.Ak47,
        _ => WeaponPrefabs.Sniper,
    };
}
