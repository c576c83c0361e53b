namespace Zonefall.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting for one physics step: the velocity changes by force × step ÷ mass.</summary>
    Force,

    /// <summary>An instant change of momentum: the velocity changes by impulse ÷ mass at once.</summary>
    Impulse,
}
