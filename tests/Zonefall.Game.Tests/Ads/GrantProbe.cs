using Zonefall.Engine;

namespace Zonefall.Game.Tests.Ads;

/// <summary>Stands in for the match controller: counts the bonus grants it is given.</summary>
public sealed class GrantProbe : Behaviour
{
    public int Grants;

    public void isRewardedVideoADS() => Grants++;
}
