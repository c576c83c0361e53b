using Zonefall.Engine;
using Zonefall.Game.Navigation;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// Where a point of a zone level lies on the map, for the navigator targets the tutorial sets: the dot of the zone's
/// cell at the same share of the way from the level's left border to its right one.
/// </summary>
public static class MapPoints
{
    /// <summary>The dot of the named zone's cell at a share (0 left border, 1 right border), or null without one.</summary>
    public static Transform? Dot(PathManager? path, string zone, float share)
    {
        if (path is null)
            return null;
        foreach (var cell in path.ContainerBox)
        {
            if (cell.Name != zone || cell.Transform.ChildCount == 0)
                continue;
            var dots = cell.Transform.GetChild(0);
            if (dots.ChildCount == 0)
                return null;
            return dots.GetChild(GameMath.Clamp(GameMath.RoundToInt(share * dots.ChildCount), 0, dots.ChildCount - 1));
        }
        return null;
    }

    /// <summary>How far along from the left border to the right one x lies.</summary>
    public static float Share(float x, float left, float right) => right > left ? (x - left) / (right - left) : 0f;
}
