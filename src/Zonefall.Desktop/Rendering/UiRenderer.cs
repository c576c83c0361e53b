using System.Numerics;
using Raylib_cs;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using EngineColor = Zonefall.Engine.Color;
using Image = Zonefall.Engine.UI.Image;
using Rect = Zonefall.Engine.UI.Rect;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Draws the canvases of a scene over the world, in window pixels: canvases by sort order, each in hierarchy order.
/// Images draw their sprite's vector shapes (or a plain rectangle) with their fill, texts are laid out like the engine
/// lays them out and drawn at their size on screen so they stay sharp at any scale, lines are round-ended strokes,
/// and masks clip by scissor. It reads the scene and changes nothing in it. Call it outside any camera mode.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Width of an input field's caret relative to the font size.</summary>
    private const float CaretWidth = 0.06f;

    private static readonly Sprite Plain = new Sprite("plain").Rect(0f, 0f, 1f, 1f, EngineColor.White);

    private readonly ShapePainter painter = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<UiElement> elements = new();
    private readonly List<TextLine> lines = new();
    private RaylibTextMeasure? measure;
    private bool scissorOn;
    private Rect scissor;

    /// <summary>
    /// Draws every enabled canvas of the scene with the given font into a window of the given size. What lies under
    /// an opaque plain rectangle that fills the window is never seen, so drawing starts at the last such rectangle.
    /// </summary>
    public void Draw(Scene scene, Font font, Vector2 window)
    {
        if (measure is null || measure.Font.Texture.Id != font.Texture.Id || measure.Font.BaseSize != font.BaseSize)
            measure = new RaylibTextMeasure(font);
        Canvas.CollectActive(scene, canvases);
        elements.Clear();
        for (var c = 0; c < canvases.Count; c++)
            canvases[c].CollectElements(elements);
        var first = elements.Count - 1;
        while (first > 0 && !FillsWindow(elements[first], window))
            first--;
        for (var i = Math.Max(first, 0); i < elements.Count; i++)
            DrawElement(elements[i], measure);
        SetScissor(false, default);
    }

    /// <summary>Whether the element paints every pixel of the window in one opaque colour.</summary>
    private static bool FillsWindow(in UiElement element, Vector2 window)
    {
        if (!element.Visible || element.Clipped || element.Graphic is not Image { Sprite: null, FillMethod: FillMethod.None } image
            || element.DrawColor.A < 1f)
            return false;
        var matrix = element.LocalToScreen;
        if (matrix.M12 != 0f || matrix.M21 != 0f)
            return false;
        var draw = image.GetDrawRect(element.Rect);
        var corner = Vector2.Transform(new Vector2(draw.X, draw.Y), matrix);
        var opposite = Vector2.Transform(new Vector2(draw.XMax, draw.YMax), matrix);
        var min = Vector2.Min(corner, opposite);
        var max = Vector2.Max(corner, opposite);
        return min.X <= 0f && min.Y <= 0f && max.X >= window.X && max.Y >= window.Y;
    }

    private void DrawElement(in UiElement element, RaylibTextMeasure text)
    {
        if (!element.Visible || (element.Clipped && IsEmpty(element.Clip)))
            return;
        SetScissor(element.Clipped, element.Clip);
        switch (element.Graphic)
        {
            case Image image:
                DrawImage(element, image);
                break;
            case Text label:
                DrawText(element, label, text);
                break;
            case UILine line:
                DrawLine(element, line);
                break;
        }
    }

    private void DrawImage(in UiElement element, Image image)
    {
        var color = element.DrawColor;
        if (color.A <= 0f)
            return;
        var draw = image.GetDrawRect(element.Rect);
        var sprite = image.Sprite ?? Plain;
        var boxToScreen = new Matrix3x2(draw.Width / sprite.Aspect, 0f, 0f, -draw.Height, draw.X, draw.YMax) * element.LocalToScreen;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var shown = image.GetFillRect(draw).Transform(element.LocalToScreen);
                if (element.Clipped)
                    shown = shown.Intersect(element.Clip);
                if (IsEmpty(shown))
                    return;
                SetScissor(true, shown);
                painter.Draw(sprite, boxToScreen, color);
                break;
            case FillMethod.Radial360 when image.FillAmount < 1f:
                image.GetRadialSweep(out var start, out var sweep);
                // the picture's box runs y down, so its angles turn the other way
                painter.DrawSector(sprite, boxToScreen, color, -start, -sweep);
                break;
            default:
                painter.Draw(sprite, boxToScreen, color);
                break;
        }
    }

    private void DrawText(in UiElement element, Text label, RaylibTextMeasure text)
    {
        var color = ShapePainter.ToRaylib(element.DrawColor);
        if (color.A == 0 && !element.ShowCaret)
            return;
        var rect = element.Rect;
        var size = label.FontSize;
        TextLayout.Lines(label.Value, size, rect.Width, label.Wrap, text, lines);
        var lineHeight = label.LineHeight(text);
        var block = lines.Count * lineHeight;
        var top = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Middle => rect.Center.Y + block * 0.5f,
            _ => rect.Y + block,
        };
        // glyphs sit in the middle of their line's height
        var glyphTop = top - (lineHeight - size) * 0.5f;

        var matrix = element.LocalToScreen;
        var across = Vector2.TransformNormal(Vector2.UnitX, matrix);
        var rotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var pixelsPerUnit = Vector2.TransformNormal(Vector2.UnitY, matrix).Length();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = new Vector2(LineStart(label.Alignment, rect, line.Width), glyphTop - i * lineHeight);
            text.Draw(label.Value.AsSpan(line.Start, line.Length), Vector2.Transform(origin, matrix), rotation, size * pixelsPerUnit, color);
        }

        if (element.ShowCaret)
        {
            var last = lines[^1];
            var x = LineStart(label.Alignment, rect, last.Width) + last.Width;
            var y = glyphTop - (lines.Count - 1) * lineHeight;
            var width = MathF.Max(size * CaretWidth, 2f / MathF.Max(pixelsPerUnit, 1e-3f));
            var caret = ShapePainter.ToRaylib(label.Color with { A = element.Alpha });
            painter.Quad(Vector2.Transform(new Vector2(x, y), matrix), Vector2.Transform(new Vector2(x + width, y), matrix),
                Vector2.Transform(new Vector2(x + width, y - size), matrix), Vector2.Transform(new Vector2(x, y - size), matrix), caret);
        }
    }

    private void DrawLine(in UiElement element, UILine line)
    {
        var points = line.Points;
        var color = ShapePainter.ToRaylib(element.DrawColor);
        if (points.Count < 2 || color.A == 0)
            return;
        var matrix = element.LocalToScreen;
        var thickness = line.Thickness * MathF.Sqrt(MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21));
        var previous = Vector2.Transform(points[0], matrix);
        for (var i = 1; i < points.Count; i++)
        {
            var next = Vector2.Transform(points[i], matrix);
            painter.Line(previous, next, thickness, color);
            previous = next;
        }
    }

    private static float LineStart(HorizontalAlignment alignment, Rect rect, float width) => alignment switch
    {
        HorizontalAlignment.Left => rect.X,
        HorizontalAlignment.Center => rect.Center.X - width * 0.5f,
        _ => rect.XMax - width,
    };

    private void SetScissor(bool on, Rect area)
    {
        if (!on)
        {
            if (scissorOn)
                Raylib.EndScissorMode();
            scissorOn = false;
            return;
        }
        if (scissorOn && area == scissor)
            return;
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        var width = (int)MathF.Ceiling(area.XMax) - x;
        var height = (int)MathF.Ceiling(area.YMax) - y;
        Raylib.BeginScissorMode(x, y, width, height);
        scissorOn = true;
        scissor = area;
    }

    private static bool IsEmpty(Rect rect) => rect.Width <= 0f || rect.Height <= 0f;
}
