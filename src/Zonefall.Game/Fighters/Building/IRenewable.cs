namespace Zonefall.Game.Fighters;

/// <summary>A component of a pooled fighter that can give itself back the state it had when it was built.</summary>
public interface IRenewable
{
    /// <summary>Notes what play will change, once the fighter is built.</summary>
    void Keep();

    /// <summary>Sets every field back to its value as built; called on the hidden fighter, before it wakes again.</summary>
    void Renew();
}
