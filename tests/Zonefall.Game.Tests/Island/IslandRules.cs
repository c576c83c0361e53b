using System.Numerics;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

/// <summary>The geometric rules a playable level keeps, as checks that name what is wrong.</summary>
internal static class IslandRules
{
    public const float Eps = 0.001f;

    public static bool Overlaps(WorldRect a, WorldRect b) =>
        a.Left < b.Right - Eps && b.Left < a.Right - Eps && a.Bottom < b.Top - Eps && b.Bottom < a.Top - Eps;

    /// <summary>Horizontal distance between two rectangles; 0 when they overlap in x.</summary>
    public static float Gap(WorldRect a, WorldRect b) => MathF.Max(0f, MathF.Max(a.Left, b.Left) - MathF.Min(a.Right, b.Right));

    /// <summary>The highest solid top at or below y over x, or null when nothing is under the point.</summary>
    public static float? SurfaceBelow(IEnumerable<SolidLayout> solids, float x, float y)
    {
        float? best = null;
        foreach (var solid in solids)
        {
            var r = solid.Rect;
            if (r.Left - Eps <= x && x <= r.Right + Eps && r.Top <= y + Eps && (best is null || r.Top > best))
            {
                best = r.Top;
            }
        }

        return best;
    }

    /// <summary>The standing fighter's box for an origin placed at <paramref name="origin"/>.</summary>
    public static WorldRect Body(Vector2 origin)
    {
        float feet = origin.Y - FighterReach.StandHeight;
        return new WorldRect(origin.X - FighterReach.Width / 2f, feet, origin.X + FighterReach.Width / 2f,
            feet + FighterReach.Height);
    }

    /// <summary>Why a fighter placed there would not simply land on his feet, or null if he would.</summary>
    public static string? StandingFault(IReadOnlyList<SolidLayout> solids, Vector2 origin)
    {
        var body = Body(origin);
        foreach (var solid in solids)
        {
            if (Overlaps(body, solid.Rect))
            {
                return $"a fighter at {origin} is inside {solid.Name} {solid.Rect}";
            }
        }

        var surface = SurfaceBelow(solids, origin.X, body.Bottom);
        if (surface is null || body.Bottom - surface > 0.5f)
        {
            return $"a fighter at {origin} has no surface just under his feet";
        }

        return body.Top > IslandView.Top ? $"a fighter at {origin} stands out of view" : null;
    }

    /// <summary>Why a small item at that point would not come to rest on a surface close below, or null.</summary>
    public static string? RestingFault(IReadOnlyList<SolidLayout> solids, Vector2 point)
    {
        var item = WorldRect.FromCenter(point, new Vector2(0.6f, 0.4f));
        foreach (var solid in solids)
        {
            if (Overlaps(item, solid.Rect))
            {
                return $"loot at {point} is inside {solid.Name} {solid.Rect}";
            }
        }

        var surface = SurfaceBelow(solids, point.X, item.Bottom);
        return surface is null || point.Y - surface > 1f ? $"loot at {point} has no surface close below" : null;
    }

    /// <summary>
    /// Surfaces that cannot be reached from the first one or cannot get back to it, stepping up at most
    /// <see cref="FighterReach.MaxRise"/> and across at most <see cref="FighterReach.MaxGap"/>; any drop is allowed.
    /// </summary>
    public static IReadOnlyList<WorldRect> Unreachable(IReadOnlyList<WorldRect> surfaces)
    {
        bool Step(WorldRect from, WorldRect to) =>
            Gap(from, to) <= FighterReach.MaxGap + Eps && to.Top - from.Top <= FighterReach.MaxRise + Eps;

        bool[] Spread(bool forward)
        {
            var seen = new bool[surfaces.Count];
            var queue = new Queue<int>([0]);
            seen[0] = true;
            while (queue.Count > 0)
            {
                int at = queue.Dequeue();
                for (int next = 0; next < surfaces.Count; next++)
                {
                    bool linked = forward ? Step(surfaces[at], surfaces[next]) : Step(surfaces[next], surfaces[at]);
                    if (!seen[next] && linked)
                    {
                        seen[next] = true;
                        queue.Enqueue(next);
                    }
                }
            }

            return seen;
        }

        var there = Spread(forward: true);
        var back = Spread(forward: false);
        return [.. surfaces.Where((_, i) => !there[i] || !back[i])];
    }

    /// <summary>
    /// Solids hanging over a surface too low to walk under. A solid that rests on others across its whole width
    /// (a stacked crate) hides the space beneath it and is fine.
    /// </summary>
    public static IReadOnlyList<string> HeadroomFaults(IReadOnlyList<WorldRect> solids)
    {
        var faults = new List<string>();
        foreach (var upper in solids)
        {
            if (IsSupported(upper, solids))
            {
                continue;
            }

            foreach (var lower in solids)
            {
                bool below = lower.Top <= upper.Bottom + Eps && lower != upper;
                bool shared = MathF.Min(upper.Right, lower.Right) - MathF.Max(upper.Left, lower.Left) > Eps;
                if (below && shared && upper.Bottom - lower.Top < FighterReach.HeadRoom - Eps)
                {
                    faults.Add($"{upper} hangs {upper.Bottom - lower.Top:0.##} over {lower}");
                }
            }
        }

        return faults;
    }

    private static bool IsSupported(WorldRect upper, IReadOnlyList<WorldRect> solids)
    {
        float covered = upper.Left;
        foreach (var support in solids.Where(s => MathF.Abs(s.Top - upper.Bottom) < Eps).OrderBy(s => s.Left))
        {
            if (support.Left <= covered + Eps)
            {
                covered = MathF.Max(covered, support.Right);
            }
        }

        return covered >= upper.Right - Eps;
    }
}
