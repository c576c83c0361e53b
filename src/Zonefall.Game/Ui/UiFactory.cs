using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Ui;

/// <summary>
/// Builds the pieces windows are made of, the way a scene editor would place them: a canvas, anchored rectangles,
/// rounded panels, labels, buttons bound to an operation, input fields.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen-space canvas that shows the keyboard and gamepad focus.</summary>
    public static Canvas Canvas(string name = "Canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<FocusFrame>();
        return canvas;
    }

    /// <summary>A rectangle anchored at a point of its parent (0–1 each way, from the bottom left), centred there.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less a margin.</summary>
    public static RectTransform Stretch(Transform parent, string name, float margin = 0f)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * margin, -2f * margin);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A rounded panel of one colour.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 24f)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = radius > 0f ? UiArt.RoundedBox(size.X, size.Y, radius) : null;
        image.Color = color;
        return image;
    }

    /// <summary>A full-window plain image (fades, tints).</summary>
    public static Image Cover(Transform parent, string name, Color color)
    {
        var image = Stretch(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var text = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        return text;
    }

    /// <summary>A rounded button with a caption, calling an operation (labelled with its name) when pressed.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        string operationName, Action operation, Color? color = null, float fontSize = 44f)
    {
        var image = Panel(parent, name, anchor, position, size, color ?? UiArt.Accent, Math.Min(size.Y / 2f, 28f));
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(operationName, operation);
        if (caption.Length > 0)
        {
            var label = Label(image.Transform, "Caption", caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize, UiArt.Ink);
            label.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>A text box the player types into, limited to a number of characters.</summary>
    public static InputField Field(Transform parent, string name, string value, string placeholder, Vector2 anchor, Vector2 position,
        Vector2 size, int characterLimit)
    {
        var frame = Panel(parent, name, anchor, position, size, UiArt.TextLight, 18f);
        var field = frame.GameObject.AddComponent<InputField>();
        var hint = Label(frame.Transform, "Placeholder", placeholder, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(40f, 0f), size.Y * 0.5f, UiArt.TextMuted, HorizontalAlignment.Left);
        var text = Label(frame.Transform, "Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(40f, 0f), size.Y * 0.5f, UiArt.Ink, HorizontalAlignment.Left);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        field.Text = value;
        return field;
    }
}
