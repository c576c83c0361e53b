using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

/// <summary>A host with a window of a given size and one canvas, and helpers to lay out objects and touch them.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new GameHost { ScreenWidth = width, ScreenHeight = height };
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public GameHost Host { get; }

    public Canvas Canvas { get; }

    public Scene Scene => Host.Scenes.ActiveScene;

    /// <summary>An object with a rectangle of the given size centred at a point of its parent (the canvas by default).</summary>
    public RectTransform Rect(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var rect = new GameObject(name, parent ?? Canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A rectangle like <see cref="Rect"/> carrying an image.</summary>
    public Image Image(string name, float x, float y, float width, float height, Transform? parent = null) =>
        Rect(name, x, y, width, height, parent).GameObject.AddComponent<Image>();

    /// <summary>The window position of a canvas point.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreenPoint(new Vector2(x, y));

    public void Pointer(PointerPhase phase, int id, Vector2 screen) => Host.Input.QueuePointer(new PointerEvent(phase, id, screen));

    public void Tick() => Host.Tick(1f / 60f);

    /// <summary>A touch going down at one canvas point and up at another, each in its own frame.</summary>
    public void Press(Vector2 down, Vector2 up, int id = 1)
    {
        Pointer(PointerPhase.Down, id, Screen(down.X, down.Y));
        Tick();
        Pointer(PointerPhase.Up, id, Screen(up.X, up.Y));
        Tick();
    }

    public void Dispose() => Host.Dispose();
}
