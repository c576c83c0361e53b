using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// Closes a way in the tutorial's levels: the player and the living bots of the barrier's level are held on one
/// side of it, walking, knocked back or in the air (an airborne fighter passes through solids), for as long as the
/// barrier stands.
/// </summary>
public sealed class TutorialBarrier : Behaviour
{
    /// <summary>Half the barrier's width plus half the fighter's.</summary>
    public float HalfWidth = 1f;

    /// <summary>True when fighters are kept west of the barrier, false when east of it.</summary>
    public bool KeepsWest = true;

    private Transform? player;
    private readonly List<EnemyController> bots = new();

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player")?.Transform;
        Transform.Parent?.GameObject.GetComponentsInChildren(bots);
    }

    protected override void Update()
    {
        if (player is not null)
            Hold(player);
        for (var i = 0; i < bots.Count; i++)
        {
            var bot = bots[i];
            if (bot.GameObject.IsDestroyed || !bot.GameObject.ActiveInHierarchy || bot.isDeath || !Hold(bot.Transform))
                continue;
            if (bot.rBody is { } body)
                body.Velocity = body.Velocity with { X = 0f };
        }
    }

    /// <summary>Puts a fighter back on the barrier's side; true when it had crossed.</summary>
    private bool Hold(Transform fighter)
    {
        var position = fighter.Position;
        var x = Transform.Position.X;
        if (KeepsWest && position.X > x - HalfWidth)
            fighter.Position = position with { X = x - HalfWidth };
        else if (!KeepsWest && position.X < x + HalfWidth)
            fighter.Position = position with { X = x + HalfWidth };
        else
            return false;
        return true;
    }
}
