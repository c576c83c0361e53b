using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Game.Navigation;

/// <summary>The zone grid and the route finder across it.</summary>
public sealed class PathManager : Behaviour
{
    /// <summary>The sixteen zone cells of the map.</summary>
    public List<GameObject> ContainerBox = new();

    /// <summary>The chosen route, from the start cell to the end cell.</summary>
    public List<GameObject> CurBox = new();

    /// <summary>Starts a route at the player's marker and ends it at a map position.</summary>
    public void TargetVectorPos(Vector2 newPos)
    {
    }
}
