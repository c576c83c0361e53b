using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Ui;

/// <summary>
/// Builds windows in the game's one style out of the pieces of <see cref="UiFactory"/>: full-screen layers, modal
/// dialogs on a dimmed screen with a rounded panel and a title, buttons with an optional icon, icon tiles, round icon
/// buttons, progress bars and counter chips. Windows animate with the states "Open" (pop in) and "Close" (shrink and
/// fade out), in real time so they also animate while the game is paused.
/// </summary>
public static class Windows
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const string ShownState = "Shown";

    /// <summary>Length of a window's "Close": done within the shortest wait any window gives it (0.25 s).</summary>
    public const float CloseDuration = 0.22f;

    public const float OpenDuration = 0.28f;
    public const float TitleHeight = 110f;

    private const float CaptionWidthPerLetter = 0.68f;
    private const float IconGap = 18f;

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    private static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.72f);

    /// <summary>A full-screen object without a picture of its own, to hold windows shown and hidden together.</summary>
    public static GameObject Layer(Transform parent, string name, bool shown)
    {
        var layer = UiFactory.Stretch(parent, name).GameObject;
        layer.SetActive(shown);
        return layer;
    }

    /// <summary>
    /// A modal window: the screen dimmed (taking every pointer), and a rounded panel as its first child with the title
    /// across its top. The window pops in whenever it is shown and has the state "Close" for going away.
    /// </summary>
    public static Image Dialog(Transform parent, string name, string title, Vector2 size, out GameObject window)
    {
        var dim = UiFactory.Cover(parent, name, Dim);
        window = dim.GameObject;
        var panel = UiFactory.Panel(window.Transform, "Panel", Middle, Vector2.Zero, size, UiArt.Panel, 40f);
        if (title.Length > 0)
        {
            var band = UiFactory.Panel(panel.Transform, "Title band", Top, new Vector2(0f, -TitleHeight / 2f - 18f), new Vector2(size.X - 36f, TitleHeight), UiArt.Ink, 30f);
            band.RaycastTarget = false;
            UiFactory.Label(band.Transform, "Title", title, Middle, Vector2.Zero, new Vector2(size.X - 200f, TitleHeight), 58f, UiArt.Accent);
        }
        AddWindowAnimation(window, panel.Transform);
        window.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Gives a window its "Open" and "Close" states: the whole window fades with a canvas group while the given part
    /// scales; "Open" plays by itself each time the window is shown.
    /// </summary>
    public static Animator AddWindowAnimation(GameObject window, Transform scaled)
    {
        var group = window.GetComponent<CanvasGroup>() ?? window.AddComponent<CanvasGroup>();
        var animator = window.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = new AnimatorController(window.Name)
            .State(ShownState, new AnimationClip("shown", 1f, loop: true, (_, _) => Pose(group, scaled, 1f, 1f)))
            .State(OpenState, new AnimationClip("open", OpenDuration, loop: false, (_, t) =>
            {
                var k = t / OpenDuration;
                Pose(group, scaled, MathF.Min(1f, k * 2f), 0.86f + 0.14f * EaseOutBack(k));
            }), next: ShownState)
            .State(CloseState, new AnimationClip("close", CloseDuration, loop: false, (_, t) =>
            {
                var k = t / CloseDuration;
                Pose(group, scaled, 1f - k, 1f - 0.12f * k);
            }));
        window.AddComponent<OpenOnShow>().Animator = animator;
        return animator;
    }

    /// <summary>A rounded button in a style, with a caption and optionally an icon before it; bind it with OnClick.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonStyle style, Sprite? icon = null, float fontSize = 46f)
    {
        var (face, ink) = Colors(style);
        var image = UiFactory.Panel(parent, name, anchor, position, size, face, Math.Min(size.Y / 2f, 34f));
        var edge = UiFactory.Panel(image.Transform, "Edge", Bottom, new Vector2(0f, 4f), new Vector2(size.X - 24f, 8f), face.Darker(0.3f), 4f);
        edge.RaycastTarget = false;
        var button = image.GameObject.AddComponent<Button>();
        var iconSize = size.Y * 0.5f;
        // icon and caption are centred as one group; the caption's width is guessed from its length
        var captionWidth = MathF.Min(caption.Length * fontSize * CaptionWidthPerLetter, size.X - 40f);
        var iconShift = caption.Length == 0 || icon is null ? 0f : (iconSize + IconGap) / 2f;
        if (icon is not null)
        {
            var x = caption.Length == 0 ? 0f : -(IconGap + captionWidth) / 2f;
            var picture = UiFactory.Picture(image.Transform, "Icon", Middle, new Vector2(x, 0f), new Vector2(iconSize, iconSize), icon);
            picture.Color = ink;
        }
        if (caption.Length > 0)
        {
            var label = UiFactory.Label(image.Transform, "Caption", caption, Middle, new Vector2(iconShift, 0f), new Vector2(size.X - 20f - 2f * iconShift, size.Y), fontSize, ink);
            label.Wrap = false;
        }
        return button;
    }

    /// <summary>A square tile with a large icon over a caption, for the menu's sections.</summary>
    public static Button Tile(Transform parent, string name, Sprite icon, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color iconColor)
    {
        var image = UiFactory.Panel(parent, name, anchor, position, size, UiArt.PanelLight, 30f);
        var button = image.GameObject.AddComponent<Button>();
        var picture = UiFactory.Picture(image.Transform, "Icon", Top, new Vector2(0f, -size.Y * 0.38f), new Vector2(size.Y * 0.5f, size.Y * 0.5f), icon);
        picture.Color = iconColor;
        UiFactory.Label(image.Transform, "Caption", caption, Bottom, new Vector2(0f, 36f), new Vector2(size.X - 12f, 50f), 32f, UiArt.TextLight);
        return button;
    }

    /// <summary>A round button showing only an icon (close, back, settings).</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float diameter, Color face, Color iconColor)
    {
        var image = UiFactory.Panel(parent, name, anchor, position, new Vector2(diameter, diameter), face, diameter / 2f);
        var button = image.GameObject.AddComponent<Button>();
        var picture = UiFactory.Picture(image.Transform, "Icon", Middle, Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f), icon);
        picture.Color = iconColor;
        return button;
    }

    /// <summary>A rounded bar that fills from the left; the returned image's fill amount is its progress.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var frame = UiFactory.Panel(parent, name, anchor, position, size, UiArt.Ink, size.Y / 2f);
        frame.RaycastTarget = false;
        var inner = size - new Vector2(12f, 12f);
        var bar = UiFactory.Panel(frame.Transform, "Fill", Middle, Vector2.Zero, inner, fill, inner.Y / 2f);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    /// <summary>A dark pill with an icon at its left and a count; the returned text shows the count.</summary>
    public static Text Chip(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size, Color iconColor)
    {
        var pill = UiFactory.Panel(parent, name, anchor, position, size, UiArt.Ink.WithAlpha(0.85f), size.Y / 2f);
        pill.RaycastTarget = false;
        var picture = UiFactory.Picture(pill.Transform, "Icon", Left, new Vector2(size.Y / 2f, 0f), new Vector2(size.Y * 0.78f, size.Y * 0.78f), icon);
        picture.Color = iconColor;
        var count = UiFactory.Label(pill.Transform, "Count", "0", Left, new Vector2(size.Y + (size.X - size.Y - 24f) / 2f, 0f),
            new Vector2(size.X - size.Y - 24f, size.Y), size.Y * 0.5f, UiArt.TextLight, HorizontalAlignment.Left);
        count.Wrap = false;
        return count;
    }

    private static (Color Face, Color Ink) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (UiArt.Accent, UiArt.Ink),
        ButtonStyle.Positive => (UiArt.Positive, UiArt.Ink),
        ButtonStyle.Danger => (UiArt.Danger, UiArt.TextLight),
        _ => (UiArt.PanelLight, UiArt.TextLight),
    };

    private static void Pose(CanvasGroup group, Transform scaled, float alpha, float scale)
    {
        group.Alpha = alpha;
        scaled.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float EaseOutBack(float t)
    {
        const float overshoot = 1.7f;
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
