using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>A bot: registers itself with the match controller when created, and takes damage.</summary>
public sealed class EnemyController : Behaviour
{
    public GameManager? gManager;
    public float Health = 100f;
    public float Armor;

    protected override void Awake()
    {
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();
        gManager?.AllBots.Add(GameObject);
    }

    /// <summary>The bot's side of the damage contract: armour takes a whole hit while it lasts, else health.</summary>
    public void Damage(int damage, float dir, Vector2 pos, bool isPlayer)
    {
        if (Armor > 0f)
            Armor -= damage;
        else
            Health -= damage;
    }
}
