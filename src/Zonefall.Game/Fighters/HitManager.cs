using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A melee hit volume in front of a fighter (the fist, or the bat): its shape is switched on for the short window
/// of a swing, and it hits each fighter that enters it once with a roll of its damage range.
/// </summary>
public sealed class HitManager : Behaviour, IRenewable
{
    /// <summary>Damage range: a hit deals Damage[0] up to Damage[1] − 1.</summary>
    public int[] Damage = new int[2];

    /// <summary>The player's volume: a kill counts for the player.</summary>
    public bool isPlayer;

    /// <summary>Where the attacker stood when the swing began; a victim to its right is hit towards the right.</summary>
    public Vector2 startPos;

    /// <summary>The fighter swinging.</summary>
    public Transform? Owner;

    // the open window's seconds left, counted down after the updates of each frame after the swing's own
    private float windowLeft;
    private int swungOnFrame;
    private bool windowOpen;

    /// <summary>True while the window of a swing is open.</summary>
    public bool IsOpen => GetComponent<Collider2D>() is { Enabled: true };

    /// <summary>Opens the hit window for a number of seconds, then closes it.</summary>
    public void Swing(float seconds)
    {
        SetOpen(true);
        // the reference point is the attacker where he stands now, so a victim is always thrown away from him
        startPos = (Owner ?? Transform).Position2D;
        windowLeft = seconds;
        swungOnFrame = Time.FrameCount;
        windowOpen = true;
    }

    public void Keep()
    {
    }

    public void Renew()
    {
        startPos = Vector2.Zero;
        windowLeft = 0f;
        swungOnFrame = 0;
        windowOpen = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var victim = other.GameObject;
        if (other != victim.GetComponent<Collider2D>())
            return;
        var dir = startPos.X - victim.Transform.Position.X < 0f ? 1f : -1f;
        if (!victim.CompareTag("Enemy") && !victim.CompareTag("Player"))
            return;
        Attacker.Note(victim, Owner?.GameObject);
        if (victim.CompareTag("Enemy"))
            victim.GetComponent<EnemyController>()?.Damage(RollDamage(), dir, victim.Transform.Position2D, isPlayer);
        else if (victim.GetComponent<PlayerController>() is { } player)
            player.Damage(RollDamage(), dir, victim.Transform.Position2D, Owner);
        GetComponent<AudioSource>()?.Play();
    }

    private int RollDamage() => GameRandom.Range(Damage[0], Damage[1]);

    protected override void Awake() => SetOpen(false);

    protected override void LateUpdate()
    {
        if (!windowOpen || swungOnFrame == Time.FrameCount)
            return;
        windowLeft -= Time.DeltaTime;
        if (windowLeft > Wait.Tolerance)
            return;
        windowOpen = false;
        SetOpen(false);
    }

    // a window left open by a fighter hidden mid-swing stays open, as it always has
    protected override void OnDisable() => windowOpen = false;

    private void SetOpen(bool open)
    {
        if (GetComponent<Collider2D>() is { } shape)
            shape.Enabled = open;
    }
}
