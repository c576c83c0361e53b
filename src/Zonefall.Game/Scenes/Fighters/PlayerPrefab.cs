using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;

namespace Zonefall.Game.Scenes.Fighters;

/// <summary>The player's fighter: a body, its capsule and the stick figure, tagged "Player".</summary>
public static class PlayerPrefab
{
    public static GameObject Build(Vector3 position, GameManager manager)
    {
        var root = new GameObject("Player root");
        var player = new GameObject("Player", root.Transform) { Tag = "Player" };
        player.Transform.Position = position;
        var body = player.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var capsule = player.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.5f, 2.76f);
        capsule.Offset = new Vector2(0f, -0.12f);
        player.AddComponent<PlayerController>();
        StickFigure.Build(player, Engine.Color.FromHex(0x1E2233), Game.SortingOrders.Fighter);
        return player;
    }
}
