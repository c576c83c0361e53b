using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Widgets the menu windows share beyond the basic pieces of <see cref="UiFactory"/>: buttons left for the caller to
/// bind (many pass an argument), picture buttons, round close buttons, currency pills and alert badges.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A rounded button with a caption in the given colours; the caller binds what it does.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Color textColor, float fontSize = 44f)
    {
        var image = UiFactory.Panel(parent, name, anchor, position, size, color, MathF.Min(size.Y / 2f, 28f));
        var button = image.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
            UiFactory.Label(image.Transform, "Caption", caption, Middle, Vector2.Zero, size, fontSize, textColor);
        return button;
    }

    /// <summary>A button with a picture at its left and a caption beside it (a price, "WATCH").</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Color textColor, float fontSize = 44f)
    {
        var button = Button(parent, name, "", anchor, position, size, color, textColor);
        var iconSize = size.Y * 0.62f;
        UiFactory.Picture(button.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 0f), new Vector2(iconSize * icon.Aspect, iconSize), icon);
        UiFactory.Label(button.Transform, "Caption", caption, Middle, new Vector2(size.Y * 0.3f, 0f), new Vector2(size.X - size.Y, size.Y), fontSize, textColor);
        return button;
    }

    /// <summary>A round red button with a cross.</summary>
    public static Button CloseButton(Transform parent, Vector2 anchor, Vector2 position, float size = 84f)
    {
        var disc = UiFactory.Panel(parent, "Close", anchor, position, new Vector2(size, size), UiArt.Danger, size / 2f);
        UiFactory.Picture(disc.Transform, "Cross", Middle, Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f), RewardIcons.Cross);
        return disc.GameObject.AddComponent<Button>();
    }

    /// <summary>A dark pill with a picture and an amount, such as the coins held; returns the amount's text.</summary>
    public static Text Pill(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float width)
    {
        var pill = UiFactory.Panel(parent, name, anchor, position, new Vector2(width, 72f), UiArt.Ink.WithAlpha(0.85f), 36f);
        pill.RaycastTarget = false;
        UiFactory.Picture(pill.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(58f, 58f), icon);
        return UiFactory.Label(pill.Transform, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(width / 2f + 30f, 0f), new Vector2(width - 100f, 64f), 40f,
            UiArt.TextLight, HorizontalAlignment.Left);
    }

    /// <summary>A small red "!" badge for the corner of a button, hidden until something waits there.</summary>
    public static GameObject AlertBadge(Transform parent, Vector2 anchor, Vector2 position, float size = 52f)
    {
        var badge = UiFactory.Picture(parent, "Alert", anchor, position, new Vector2(size, size), RewardIcons.Alert);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A label in the light text colour, the default of the dark windows.</summary>
    public static Text Light(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        UiFactory.Label(parent, name, value, anchor, position, size, fontSize, UiArt.TextLight, alignment);
}
