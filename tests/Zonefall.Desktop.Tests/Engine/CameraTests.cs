/*
 * Covers the camera's mapping between screen and world, its checks on size, and the choice of
 * Camera.Main. AddCamera builds an untagged camera in the current host, so each test needs a live
 * GameHost before calling it. The mapping tests rest on the host's screen size, and the lookup
 * tests on which cameras are enabled, active, tagged and in the loaded scene.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Tests.Engine;

public class CameraTests
{
    /// <summary>
    /// OrthographicSize is half the view's height, so 5 units fill 360 pixels at 72 pixels a unit.
    /// The point at y 432 lies 72 pixels below the centre, which is one unit down: 2 becomes 1. The
    /// corners are 5 * 16 / 9 units to either side.
    /// </summary>
    [Theory]
    // screen centre is the camera's position; y runs down on screen and up in the world
    [InlineData(640f, 360f, 10f, 2f)]
    [InlineData(0f, 0f, 10f - 5f * 16f / 9f, 7f)]
    [InlineData(1280f, 720f, 10f + 5f * 16f / 9f, -3f)]
    [InlineData(640f, 432f, 10f, 1f)]
    public void ScreenPointsMapToTheWorldAroundTheCamera(float sx, float sy, float wx, float wy)
    {
        using var host = new GameHost();
        var camera = AddCamera("Cam", new Vector3(10f, 2f, -10f), 5f);

        var world = camera.ScreenToWorldPoint(new Vector2(sx, sy));

        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        // The matrix and WorldToScreenPoint are two ways to the same answer and must stay in step.
        var byMatrix = Vector2.Transform(world, camera.WorldToScreenMatrix);
        Assert.Equal(sx, byMatrix.X, 2);
        Assert.Equal(sy, byMatrix.Y, 2);
    }

    [Fact]
    public void AspectAndScaleFollowTheScreen()
    {
        using var host = new GameHost();
        var camera = AddCamera("Cam", Vector3.Zero, 4f);
        // The screen changes after the camera is made, so values fixed at creation would fail.
        // 1000 / 400 gives 2.5, and 400 pixels over 2 * 4 units give 50.
        host.ScreenWidth = 1000;
        host.ScreenHeight = 400;

        Assert.Equal(2.5f, camera.Aspect);
        Assert.Equal(50f, camera.PixelsPerUnit);
        // half the view's width in world units, as the game measures its borders
        Assert.Equal(10f, camera.Aspect * camera.OrthographicSize);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void TheSizeMustBePositive(float size)
    {
        using var host = new GameHost();
        var camera = AddCamera("Cam", Vector3.Zero, 5f);

        // NaN fails every ordered comparison, so a plain "size <= 0" check would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
    }

    [Fact]
    public void TheFirstLookUpOfTheMainCameraInAFrameMakesNothing()
    {
        using var host = new GameHost();
        host.Scenes.Register("Scene", static () => AddCamera("Main", Vector3.Zero, 5f));
        host.LoadScene("Scene");

        // Nothing may look up the main camera before this count is taken, or the first lookup
        // would escape the measurement. Assert.NotNull runs within the measured stretch, so it
        // must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var main = Camera.Main;

        Assert.NotNull(main);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndElseTakesTheFirstRunningOne()
    {
        using var host = new GameHost();
        var first = AddCamera("First", Vector3.Zero, 5f);
        // The tagged camera is made second, so its being chosen shows that the tag outweighs the
        // order.
        var tagged = AddCamera("Tagged", Vector3.Zero, 5f);
        tagged.GameObject.Tag = Camera.MainCameraTag;

        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        // Disabling the component and deactivating its object both rule a camera out. With none
        // left the result is null, not a stale camera.
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void MainIsLookedUpAgainInANewScene()
    {
        using var host = new GameHost();
        Camera? inA = null, inB = null;
        host.Scenes.Register("A", () => inA = AddCamera("A cam", Vector3.Zero, 5f));
        host.Scenes.Register("B", () => inB = AddCamera("B cam", Vector3.Zero, 5f));

        host.LoadScene("A");
        // This lookup gives a remembered camera the chance to go stale before scene B replaces it.
        Assert.Same(inA, Camera.Main);

        Scenes.Load("B");
        // The tick lets the requested scene change take place before the lookup.
        host.Tick(1f / 60f);
        Assert.Same(inB, Camera.Main);
    }

    private static Camera AddCamera(string name, Vector3 position, float size)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.LocalPosition = position;
        var camera = gameObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }
}
