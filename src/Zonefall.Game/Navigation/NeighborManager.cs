using Zonefall.Engine;

namespace Zonefall.Game.Navigation;

/// <summary>A zone cell's links on the map: the open cells next to it and the dots of its own row.</summary>
public sealed class NeighborManager : Behaviour
{
    /// <summary>The neighbouring cells a route may step to; zone closing cuts closed cells out.</summary>
    public List<GameObject> Neighbor = new();

    /// <summary>Every cell next to it, closed or open: the way out of a closed zone may cross closed ones.</summary>
    public List<GameObject> AllNeighbors = new();

    /// <summary>The cell's dots, the children of its first child, in child order.</summary>
    public List<GameObject> allDot = new();

    protected override void Awake()
    {
        if (Transform.ChildCount == 0)
            return;
        var row = Transform.GetChild(0);
        for (var i = 0; i < row.ChildCount; i++)
            allDot.Add(row.GetChild(i).GameObject);
    }
}
