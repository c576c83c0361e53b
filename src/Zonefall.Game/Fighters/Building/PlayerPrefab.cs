using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The player's fighter, tagged "Player", under a root object that travel into houses moves: body and capsule, the
/// animated figure with the five carried weapons in its hand and a holster on its back, the ragdoll, probes, hit
/// volumes, the name tag, and the controller wired to all of it. The match screen's controls are wired by
/// <see cref="FighterControls"/>.
/// </summary>
public static class PlayerPrefab
{
    public const int CarriedBat = (int)WeaponKind.Bat;
    public const int CarriedPistol = (int)WeaponKind.Pistol;
    public const int CarriedAk47 = (int)WeaponKind.Ak47;

    public static GameObject Build(Vector3 position)
    {
        GameObject player = null!;
        GameHost.Current.Build(() => player = Create(position));
        return player;
    }

    private static GameObject Create(Vector3 position)
    {
        Layers.Apply(GameHost.Current.Physics);
        var root = new GameObject("Player root");
        var player = new GameObject("Player", root.Transform) { Tag = "Player" };
        player.Transform.Position = position;
        var order = SortingOrders.Fighter;

        var capsule = FighterBuilder.Physics(player);
        var figure = FighterBuilder.Body(player, SkinArt.Plain, order, out var look, out var bag);
        var animator = FighterBuilder.Animation(player, figure);
        player.AddComponent<PlayerInput>();
        if (GameHost.Current.Services.Autoplay)
            player.AddComponent<Autopilot>();
        var controller = player.AddComponent<PlayerController>();
        controller.TriggerGround = FighterBuilder.Point(player.Transform, "Ground probe", FighterBuilder.FeetPoint);
        controller.ReloadPanel = FighterBuilder.Senses(controller, capsule, animator, order);

        var weapons = new WeaponManager[WeaponTable.All.Count];
        for (var i = 0; i < weapons.Length; i++)
            weapons[i] = WeaponBuilder.Carried(figure.Hand!, WeaponTable.All[i], animator, controller);
        controller.WeaponsCase = weapons;
        controller.Weapons = new WeaponManager?[] { weapons[CarriedBat], weapons[CarriedPistol], weapons[CarriedAk47] };
        controller.Bags = new[] { bag };
        FighterBuilder.Strikes(controller, figure, look, order, isPlayer: true);
        controller.Armors = look.Armors;
        FighterBuilder.StartAnimation(animator, controller.ShootEffect);
        return player;
    }
}
