using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Navigation;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Navigation;

/// <summary>The map's content at full size on a canvas, with nothing else: the route finder and its sixteen cells.</summary>
internal sealed class PathFixture : IDisposable
{
    public PathFixture()
    {
        Host = new GameHost(new HostServices { Seed = 1 });
        Host.Build(() => Path = MapContent.Build(UiFactory.Canvas().Transform).Path);
    }

    public GameHost Host { get; }

    public PathManager Path { get; private set; } = null!;

    public GameObject Cell(string name) => Path.ContainerBox.Single(cell => cell.Name == name);

    public GameObject Dot(string cell, int index) => Cell(cell).Transform.GetChild(0).GetChild(index).GameObject;

    /// <summary>Cuts closed cells out of every neighbour list, as zone closing does.</summary>
    public void Close(params string[] cells)
    {
        foreach (var name in cells)
            foreach (var cell in Path.ContainerBox)
                cell.GetComponent<NeighborManager>()!.Neighbor.Remove(Cell(name));
    }

    /// <summary>Puts the player's marker on a dot and sets a target at another dot.</summary>
    public void Route(string fromCell, int fromDot, string toCell, int toDot)
    {
        Path.Player!.Transform.Position = Dot(fromCell, fromDot).Transform.Position;
        Path.TargetVectorPos(Dot(toCell, toDot).Transform.Position2D);
    }

    /// <summary>The route's dots as "cell:index".</summary>
    public IEnumerable<string> DotKeys() => Path._dotKeys.Select(Describe);

    public string Describe(GameObject dot)
    {
        var row = dot.Transform.Parent!;
        for (var i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).GameObject == dot)
                return row.Parent!.GameObject.Name + ":" + i;
        throw new InvalidOperationException("Not a dot of a row.");
    }

    public static Vector2 Point(GameObject o) => o.Transform.Position2D;

    public void Dispose() => Host.Dispose();
}
