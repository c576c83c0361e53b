/*
 * Checks how the match camera follows the player between two borders. Each test builds a Rig,
 * moves the player by hand and steps the host, then reads the follower's position. The horizontal
 * tests cover where it comes to rest and how fast it gets there; the vertical one covers the rise
 * under the screen's top band. The last one empties a border slot.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Match;

namespace Zonefall.Game.Tests.Match;

public class CameraManagerTests
{
    // a 16:9 view with orthographic size 5 is 8.89 units either side of its centre
    private const float Half = 1280f / 720f * 5f;
    private const float LeftBorder = -20f;
    private const float RightBorder = 20f;

    /// <summary>
    /// A scale of 1 faces left here, and the view leads by 3 units: at x 0 it rests at -3, or at 3
    /// when he is turned round. Its stops are 20 - 8.89 = 11.11 either side, so from -10 facing
    /// left it ends at -11.11, not -13. Height counts as well: at x -14.5 on the ground it holds
    /// the stop, but at height 4 it takes the plain lead to -11.5.
    /// </summary>
    [Theory]
    [InlineData(-17f, 0f, -1f, LeftBorder + Half)]
    [InlineData(-17f, 0f, 1f, LeftBorder + Half)]
    [InlineData(-10f, 0f, 1f, LeftBorder + Half)]
    [InlineData(-10f, 0f, -1f, -7f)]
    [InlineData(0f, 0f, 1f, -3f)]
    [InlineData(0f, 0f, -1f, 3f)]
    [InlineData(10f, 0f, -1f, RightBorder - Half)]
    [InlineData(10f, 0f, 1f, 7f)]
    [InlineData(17f, 0f, 1f, RightBorder - Half)]
    [InlineData(-14.5f, 0f, -1f, LeftBorder + Half)]
    [InlineData(-14.5f, 4f, -1f, -11.5f)]
    public void SettlesOnTheTargetForWherePlayerStandsAndFaces(float x, float y, float facing, float expected)
    {
        using var rig = new Rig();
        rig.Player.Transform.Position = new Vector3(x, y, 0f);
        rig.Player.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        // Ten seconds of frames let the easing die out, so the rest position can be compared to
        // two decimals.
        for (var i = 0; i < 600; i++)
            rig.Host.Tick(1f / 60f);
        Assert.Equal(expected, rig.Follower.Transform.Position.X, 2);
    }

    [Fact]
    public void CatchesUpTheFrameTimeTimesFiveOfTheGapAndKeepsDepth()
    {
        using var rig = new Rig();
        rig.Player.Transform.Position = new Vector3(0f, -2.5f, 0f);
        rig.Player.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // This frame gets the start-up over with before the follower is placed by hand for the
        // measured step.
        rig.Host.Tick(1f / 60f);
        rig.Follower.Transform.Position = new Vector3(-7f, 0f, -10f);
        // The target is 3, a gap of 10 from -7. A frame of 0.1 s times 5 covers half of it, which
        // gives -2.
        rig.Host.Tick(0.1f);
        Assert.Equal(new Vector3(-2f, 0f, -10f), rig.Follower.Transform.Position);
    }

    /// <summary>
    /// Up on a platform or at the top of a jump the view rises until the fighter's top clears the screen's top band;
    /// back on the ground it settles at its resting height. Never late for the top, whichever way he faces.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheViewKeepsTheFighterUnderTheTopBandAndSettlesBack(float facing)
    {
        using var rig = new Rig();
        rig.Player.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        rig.Player.Transform.Position = new Vector3(0f, -2.5f, 0f);
        rig.Host.Tick(1f / 60f);
        Assert.Equal(0f, rig.Follower.Transform.Position.Y);
        foreach (var y in new[] { 1.5f, 3.5f, 5.2f })
        {
            rig.Player.Transform.Position = new Vector3(0f, y, 0f);
            // One frame per height is enough on purpose: a rise that eased in over several frames
            // would fail here.
            rig.Host.Tick(1f / 60f);
            var viewTop = rig.Follower.Transform.Position.Y + 5f;
            // With orthographic size 5 the view is 10 units high, and TopBand is a fraction of
            // that height.
            var bandBottom = viewTop - 10f * CameraManager.TopBand;
            Assert.True(y + CameraManager.FighterTop <= bandBottom + 1e-3f, $"at {y} his top {y + CameraManager.FighterTop} is over the band's bottom {bandBottom}");
        }
        rig.Player.Transform.Position = new Vector3(0f, -2.5f, 0f);
        // The way down may take time, so it gets two seconds.
        for (var i = 0; i < 120; i++)
            rig.Host.Tick(1f / 60f);
        Assert.Equal(0f, rig.Follower.Transform.Position.Y, 2);
    }

    [Fact]
    public void StandsStillWithABorderSlotEmpty()
    {
        using var rig = new Rig();
        rig.Follower.borders[1] = null;
        // At 12 the player is well away from the follower, so with both borders set it would have
        // moved.
        rig.Player.Transform.Position = new Vector3(12f, 0f, 0f);
        for (var i = 0; i < 60; i++)
            rig.Host.Tick(1f / 60f);
        Assert.Equal(0f, rig.Follower.Transform.Position.X);
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The callback must have run by the time the constructor returns, since it fills in Player
        /// and Follower, which the tests use at once.
        /// </summary>
        public Rig()
        {
            Host = new GameHost();
            Host.Build(() =>
            {
                Player = new GameObject("Player") { Tag = "Player" };
                var follower = new GameObject("CameraManager");
                Follower = follower.AddComponent<CameraManager>();
                // The camera is a child of the follower, so moving the follower moves the view.
                var camera = new GameObject("Main Camera", follower.Transform) { Tag = Camera.MainCameraTag };
                camera.AddComponent<Camera>().OrthographicSize = 5f;
                // Slot 0 is the left border and slot 1 the right.
                Follower.borders[0] = Border(LeftBorder);
                Follower.borders[1] = Border(RightBorder);
            });
        }

        public GameHost Host { get; }

        public GameObject Player { get; private set; } = null!;

        public CameraManager Follower { get; private set; } = null!;

        public void Dispose() => Host.Dispose();

        private static Transform Border(float x)
        {
            var border = new GameObject("border");
            border.Transform.Position = new Vector3(x, 0f, 0f);
            return border.Transform;
        }
    }
}
