using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// Keeps a tutorial bot on its fighting ground: a living bot knocked out of it (past the level's ends, or fallen
/// below its ground) is put back where it stood, at rest, so the fight the script waits for can always happen.
/// </summary>
public sealed class TutorialBotKeeper : Behaviour
{
    /// <summary>How far below its spot a bot may fall before it counts as off the ground.</summary>
    public const float FallDepth = 6f;

    public float MinX;
    public float MaxX;

    private EnemyController? bot;
    private Vector2 spot;

    protected override void Start()
    {
        bot = GetComponent<EnemyController>();
        spot = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
    }

    protected override void Update()
    {
        if (bot is null || bot.isDeath)
            return;
        var at = Transform.LocalPosition;
        if (at.X >= MinX && at.X <= MaxX && at.Y >= spot.Y - FallDepth)
            return;
        Transform.LocalPosition = new Vector3(spot, at.Z);
        if (bot.rBody is { } body)
            body.Velocity = Vector2.Zero;
    }
}
