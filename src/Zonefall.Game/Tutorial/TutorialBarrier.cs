using Zonefall.Engine;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// Closes a way in the tutorial's levels: the player is held on one side of the barrier, walking or in the air (an
/// airborne fighter passes through solids), for as long as the barrier stands.
/// </summary>
public sealed class TutorialBarrier : Behaviour
{
    /// <summary>Half the barrier's width plus half the fighter's.</summary>
    public float HalfWidth = 1f;

    /// <summary>True when the player is kept west of the barrier, false when east of it.</summary>
    public bool KeepsWest = true;

    private Transform? player;

    protected override void Start() => player = GameObject.FindWithTag("Player")?.Transform;

    protected override void Update()
    {
        if (player is null)
            return;
        var position = player.Position;
        var x = Transform.Position.X;
        if (KeepsWest && position.X > x - HalfWidth)
            player.Position = position with { X = x - HalfWidth };
        else if (!KeepsWest && position.X < x + HalfWidth)
            player.Position = position with { X = x + HalfWidth };
    }
}
