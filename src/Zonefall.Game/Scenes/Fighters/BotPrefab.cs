/*
 * Hands a Prefab a lambda instead of a finished object; each run of it makes a new GameObject with
 * a body, capsule, controller and figure of its own.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Scenes.Fighters;

/// <summary>The bot template: a fighter tagged "Enemy" that registers itself with the match.</summary>
public static class BotPrefab
{
    public static Prefab Build() => new("Bot", () =>
    {
        var bot = new GameObject("Bot") { Tag = "Enemy" };
        var body = bot.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var capsule = bot.AddComponent<CapsuleCollider2D>();
        // With the offset below, the capsule spans y -1.5 to 1.26 around the bot's origin.
        capsule.Size = new Vector2(0.5f, 2.76f);
        capsule.Offset = new Vector2(0f, -0.12f);
        bot.AddComponent<EnemyController>();
        StickFigure.Build(bot, Engine.Color.FromHex(0x8C2F39), Game.SortingOrders.Fighter);
        return bot;
    });
}
