using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// The frame of a menu window: a root that dims everything below and takes the pointer, a rounded panel with a drop
/// shadow, a header band with an icon and the title, and a round close button at the panel's top right corner.
/// The root reaches past the window's edges so it still covers the screen while the window pops in; its own space
/// is the canvas space, so a child placed by world position lands where the canvas says.
/// </summary>
public sealed class WindowFrame
{
    public const float HeaderHeight = 120f;
    public const float DimReach = 400f;

    private const float IconRoom = 110f;

    private WindowFrame(GameObject root, RectTransform panel, Button? close)
    {
        Root = root;
        Panel = panel;
        Close = close;
    }

    public GameObject Root { get; }

    /// <summary>The panel that holds the window's contents; its top <see cref="HeaderHeight"/> is the header.</summary>
    public RectTransform Panel { get; }

    /// <summary>The close button, left for the caller to bind; null for a window without one.</summary>
    public Button? Close { get; }

    public Transform Body => Panel.Transform;

    /// <summary>A whole window, hidden until it is opened.</summary>
    public static WindowFrame Build(Transform canvas, string name, string title, Sprite? icon, Vector2 size, bool closable = true)
    {
        var root = Dim(canvas, name);
        var panel = PanelOf(root.Transform, "Panel", size);
        Header(panel.Transform, title, icon, size.X);
        var close = closable ? UiKit.CloseButton(panel.Transform, new Vector2(1f, 1f), new Vector2(-20f, -20f)) : null;
        root.SetActive(false);
        return new WindowFrame(root, panel.RectTransform!, close);
    }

    /// <summary>The dimming root of a window, hidden.</summary>
    public static GameObject Dim(Transform canvas, string name)
    {
        var rect = UiFactory.Stretch(canvas, name, -DimReach);
        var dim = rect.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.05f, 0.1f, 0.72f);
        return rect.GameObject;
    }

    /// <summary>A window's rounded panel with its shadow, centred in its parent.</summary>
    public static Image PanelOf(Transform parent, string name, Vector2 size)
    {
        var panel = UiFactory.Rect(parent, name, UiKit.Middle, Vector2.Zero, size).GameObject.AddComponent<Image>();
        panel.Sprite = ShadowedBox(size);
        panel.Color = UiArt.Panel;
        return panel;
    }

    /// <summary>The header band across the top of a panel of the given width.</summary>
    public static void Header(Transform panel, string title, Sprite? icon, float width)
    {
        var header = UiFactory.Panel(panel, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight / 2f), new Vector2(width, HeaderHeight),
            UiArt.PanelLight, 40f);
        header.RaycastTarget = false;
        UiFactory.Panel(header.Transform, "Underline", new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(width - 80f, 6f), UiArt.Accent, 3f)
            .RaycastTarget = false;
        var label = UiKit.Light(header.Transform, "Title", title, UiKit.Middle, Vector2.Zero, new Vector2(width - 300f, HeaderHeight), 64f);
        if (icon is null)
            return;
        // the icon sits before the title, the pair centred together
        label.RectTransform!.AnchoredPosition = new Vector2(IconRoom / 2f, 0f);
        var x = -label.PreferredWidth / 2f - IconRoom / 2f + 10f;
        UiFactory.Picture(header.Transform, "Icon", UiKit.Middle, new Vector2(x, 0f), new Vector2(80f * icon.Aspect, 80f), icon);
    }

    /// <summary>A rounded box with a soft shadow below it, for a panel of the given size.</summary>
    private static Sprite ShadowedBox(Vector2 size)
    {
        var aspect = size.X / size.Y;
        var radius = 40f / size.Y;
        var drop = 14f / size.Y;
        return new Sprite("window panel", aspect)
            .Rect(0f, drop, aspect, 1f - drop, new Color(0f, 0f, 0f, 0.35f), radius)
            .Rect(0f, 0f, aspect, 1f - drop, Color.White, radius);
    }
}
