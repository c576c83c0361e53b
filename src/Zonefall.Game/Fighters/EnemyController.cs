using Zonefall.Engine;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>A bot: registers itself with the match controller when created.</summary>
public sealed class EnemyController : Behaviour
{
    public GameManager? gManager;

    protected override void Awake()
    {
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();
        gManager?.AllBots.Add(GameObject);
    }
}
