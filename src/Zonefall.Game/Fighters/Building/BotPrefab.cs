using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The bot template, built like the player's fighter from the same parts: a body and capsule tagged "Enemy", the
/// animated figure with its own five weapons in its hand and a holster on its back, the ragdoll, the weapon probe,
/// fist and bat volumes that strike for a bot, the name tag with name (in the danger colour) and flag, and the controller wired to all of
/// it. The whole bot is this one object; it is removed with everything on it.
/// </summary>
public static class BotPrefab
{
    public const string Name = "Bot";

    public static Prefab Build() => new(Name, Create);

    /// <summary>
    /// The template of a match's bots, whose copies are kept in a pool: a bot released goes back to its state as
    /// built (<see cref="AsBuilt"/>) and is handed out again as a new one.
    /// </summary>
    public static Prefab BuildPooled() => new(Name, CreateRenewable, AsBuilt.Renew);

    private static GameObject CreateRenewable()
    {
        var bot = Create();
        Physics2D.Prepare(bot);
        AsBuilt.Take(bot);
        return bot;
    }

    private static GameObject Create()
    {
        var bot = new GameObject(Name) { Tag = "Enemy" };
        var order = SortingOrders.Fighter;

        var capsule = FighterBuilder.Physics(bot);
        var figure = FighterBuilder.Body(bot, SkinArt.Plain, order, out var look, out var bag);
        var animator = FighterBuilder.Animation(bot, figure);
        var controller = bot.AddComponent<EnemyController>();
        FighterBuilder.Senses(controller, capsule, animator, order);
        // a rival's name reads in the danger colour, the player's own in white
        controller.PlayerName!.Color = UiArt.Danger;

        foreach (var stats in WeaponTable.All)
        {
            var weapon = WeaponBuilder.Carried(figure.Hand!, stats, animator, null);
            weapon.AmmoCount = stats.PickupReserve;
            controller.AllWeapons.Add(weapon);
        }
        controller.BagHandle = bag;
        controller.BagPistol = bag;
        controller.BagMashinegun = bag;
        FighterBuilder.Strikes(controller, figure, look, order, isPlayer: false);
        controller.ArmorsObj = look.Armors;
        FighterBuilder.StartAnimation(animator, controller.ShootEffect);
        return bot;
    }
}
