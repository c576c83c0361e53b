using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// The renderers to draw this frame, in draw order: visible renderers of active objects, by sorting order and then
/// hierarchy order (depth first, parents before children). Its storage is kept between frames.
/// </summary>
internal sealed class RenderQueue
{
    private long[] keys = new long[256];
    private Renderer[] renderers = new Renderer[256];
    private int filled;

    public int Count { get; private set; }

    public Renderer this[int index] => renderers[index];

    public void Collect(Scene scene)
    {
        Count = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i]);
        // the hierarchy position in the low half keeps equal sorting orders in hierarchy order
        keys.AsSpan(0, Count).Sort(renderers.AsSpan(0, Count));
        if (filled > Count)
            Array.Clear(renderers, Count, filled - Count);
        filled = Count;
    }

    private void Walk(GameObject gameObject)
    {
        if (!gameObject.ActiveInHierarchy)
            return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { Visible: true, IsActiveAndEnabled: true } renderer)
                Add(renderer);
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i).GameObject);
    }

    private void Add(Renderer renderer)
    {
        if (Count == renderers.Length)
        {
            Array.Resize(ref renderers, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        keys[Count] = ((long)renderer.SortingOrder << 32) | (uint)Count;
        renderers[Count] = renderer;
        Count++;
    }
}
