using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Game;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Bench;

/// <summary>
/// Walks the player's fighter across one zone level with nobody else in it, from the arrival by its left edge exit
/// to its right edge exit, the way the autopilot gets about: holding the stick right, and when he gets nowhere for
/// a moment, jumping straight up and pushing on once in the air. Counts the jumps.
/// </summary>
internal static class ZoneWalk
{
    private const float Frame = 1f / 60f;
    private const float StuckAfter = 0.4f;
    private const float HopRise = 0.3f;
    private const int MostFrames = 60 * 60;

    /// <summary>The jumps the crossing took, or −1 if the fighter did not get across within a minute.</summary>
    public static int Jumps(LevelLayout layout)
    {
        using var host = new GameHost(new HostServices { Seed = 1 });
        GlobalData.Record.Tutorial_step = 2;
        PlayerController player = null!;
        host.Build(() =>
        {
            var rig = new GameObject("CameraManager");
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 6f;
            var manager = new GameObject("GameManager").AddComponent<GameManager>();
            // nobody else is about: no rivals die off elsewhere either
            manager.falseDeadTimer = float.MaxValue;
            var level = LevelBuilder.BuildLevel(layout);
            level.SetActive(true);
            var startX = layout.LeftBorderX + 3f;
            player = PlayerPrefab.Build(new Vector3(startX, StandingHeight(layout, startX), 0f)).GetComponent<PlayerController>()!;
        });
        var jumps = 0;
        var stuck = 0f;
        var rise = 0f;
        var lastX = player.Transform.Position.X;
        for (var frame = 0; frame < MostFrames; frame++)
        {
            var x = player.Transform.Position.X;
            if (x >= layout.RightBorderX - 1f)
                return jumps;
            stuck = x - lastX < 0.5f * Frame ? stuck + Frame : 0f;
            lastX = x;
            if (stuck > StuckAfter && player.isGround)
            {
                player.Jump();
                jumps++;
                rise = HopRise;
                stuck = 0f;
            }
            var pushing = rise <= 0f;
            rise -= Frame;
            player.isMobileInput = pushing;
            player.InputMobileVectorMove = new Vector2(pushing ? 1f : 0f, 0f);
            host.Tick(Frame);
        }
        return -1;
    }

    /// <summary>Where the fighter's origin goes to stand on the highest ground at x.</summary>
    private static float StandingHeight(LevelLayout layout, float x)
    {
        var top = float.MinValue;
        foreach (var solid in layout.Solids)
            if (solid.Kind == SolidKind.Ground && solid.Rect.Left <= x && x < solid.Rect.Right)
                top = MathF.Max(top, solid.Rect.Top);
        return top + FighterReach.StandHeight + 0.1f;
    }
}
