using Zonefall.Engine;

namespace Zonefall.Game.Navigation;

/// <summary>The map screen: the mini-map centred on the current zone and the full map.</summary>
public sealed class MapManager : Behaviour
{
    /// <summary>True while the full map is open.</summary>
    public bool isOpenedMap;

    /// <summary>Centres the mini-map on a zone; does nothing inside a house.</summary>
    public void RePosMap(string zoneName)
    {
    }

    /// <summary>Erases the route.</summary>
    public void ClearDotPath()
    {
    }
}
