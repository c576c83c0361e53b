/*
 * Builds small scenes of shape renderers and checks which of them RenderQueue collects and in what
 * order. Add creates an object with one renderer, Collect fills the queue from the active scene,
 * and Names reads the result back by index for comparison.
 */
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Tests.Rendering;

public class RenderQueueTests
{
    [Fact]
    public void RenderersComeBySortingOrderThenHierarchyOrder()
    {
        using var host = new GameHost();
        var back = Add("back", null, 0);
        Add("back child", back.Transform, 0);
        var front = Add("front", null, 5);
        Add("behind", front.Transform, -1);
        var second = Add("second", null, 0);
        var queue = new RenderQueue();

        queue.Collect(host.Scenes.ActiveScene);

        // "behind" comes first by its own order of -1 although its parent has 5, so sorting order
        // is not inherited. The three with order 0 follow the hierarchy.
        Assert.Equal(new[] { "behind", "back", "back child", "second", "front" }, Names(queue));

        second.Transform.SetAsFirstSibling();
        // Collecting again into the same queue must replace the earlier result; five names are
        // expected, not ten.
        queue.Collect(host.Scenes.ActiveScene);
        Assert.Equal(new[] { "behind", "second", "back", "back child", "front" }, Names(queue));
    }

    [Fact]
    public void HiddenDisabledAndInactiveRenderersAreLeftOut()
    {
        using var host = new GameHost();
        var parent = Add("inactive parent", null, 0);
        Add("under inactive", parent.Transform, 0);
        // Only the parent is switched off; the child is left out because of it.
        parent.SetActive(false);
        Add("hidden", null, 0).GetComponent<ShapeRenderer>()!.Visible = false;
        Add("disabled", null, 0).GetComponent<ShapeRenderer>()!.Enabled = false;
        Add("shown", null, 0);
        var queue = new RenderQueue();

        queue.Collect(host.Scenes.ActiveScene);

        Assert.Equal(new[] { "shown" }, Names(queue));
    }

    [Fact]
    public void TheQueueGrowsPastItsFirstStorage()
    {
        using var host = new GameHost();
        // The orders run down from 600 to 1, so the last object added has to come out first and
        // the queue reverses the order of creation.
        for (var i = 0; i < 600; i++)
            Add("r" + i, null, 600 - i);
        var queue = new RenderQueue();

        queue.Collect(host.Scenes.ActiveScene);

        Assert.Equal(600, queue.Count);
        Assert.Equal("r599", queue[0].Name);
        Assert.Equal("r0", queue[599].Name);
    }

    /// <summary>
    /// No host is passed in, yet the new object turns up in the active scene of the test's host, so
    /// the GameHost has to be created before the first call.
    /// </summary>
    private static GameObject Add(string name, Transform? parent, int order)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.AddComponent<ShapeRenderer>().SortingOrder = order;
        return gameObject;
    }

    private static string[] Names(RenderQueue queue)
    {
        var names = new string[queue.Count];
        for (var i = 0; i < queue.Count; i++)
            names[i] = queue[i].Name;
        return names;
    }
}
