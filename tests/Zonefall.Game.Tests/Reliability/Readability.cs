using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// What makes a screen unreadable: texts with characters that draw as nothing or as boxes, texts that run far out of
/// the box they were laid out for (a name of thousands of letters wrapped down the whole screen), and bars filled by
/// a number that is no number.
/// </summary>
internal static class Readability
{
    /// <summary>How far a text may run past its box, in lines below it or as a share of its width beside it.</summary>
    private const int SpareLines = 1;
    private const float SpareWidth = 0.25f;

    /// <summary>The longest text drawn in the world, over a fighter's head.</summary>
    private const int LongestWorldText = 40;

    /// <summary>One line for each shown text or picture of the active scene that is not readable.</summary>
    public static List<string> Problems(GameHost host)
    {
        var problems = new List<string>();
        var scene = host.Scenes.ActiveScene;
        var texts = new List<Text>();
        scene.FindObjectsOfType(texts);
        var lines = new List<TextLine>();
        foreach (var text in texts)
        {
            if (!text.Enabled || text.Color.A <= 0f || text.RectTransform is not { } box || text.Value.Length == 0)
                continue;
            var where = $"{scene.Name}: {PathOf(text.GameObject)} \"{Shorten(text.Value)}\"";
            if (HasControlCharacter(text.Value))
                problems.Add(where + " holds control characters");
            var measure = host.Ui.TextMeasure;
            var rect = box.Rect;
            TextLayout.Lines(text.Value, text.FontSize, rect.Width, text.Wrap, measure, lines);
            var lineHeight = text.LineHeight(measure);
            if (lines.Count * lineHeight > Math.Max(rect.Height, lineHeight) + SpareLines * lineHeight)
                problems.Add($"{where} runs to {lines.Count} lines in a box of {rect.Height:F0} units");
            foreach (var line in lines)
                if (line.Width > rect.Width * (1f + SpareWidth) + text.FontSize)
                {
                    problems.Add($"{where} is {line.Width:F0} units wide in a box of {rect.Width:F0}");
                    break;
                }
        }

        var images = new List<Image>();
        scene.FindObjectsOfType(images);
        foreach (var image in images)
            if (float.IsNaN(image.FillAmount))
                problems.Add($"{scene.Name}: {PathOf(image.GameObject)} is filled by NaN");

        var worldTexts = new List<TextRenderer>();
        scene.FindObjectsOfType(worldTexts);
        foreach (var text in worldTexts)
        {
            if (!text.Enabled)
                continue;
            var where = $"{scene.Name}: {PathOf(text.GameObject)} \"{Shorten(text.Text)}\"";
            if (HasControlCharacter(text.Text))
                problems.Add(where + " holds control characters");
            if (text.Text.Length > LongestWorldText)
                problems.Add($"{where} is {text.Text.Length} characters long");
        }
        return problems;
    }

    private static bool HasControlCharacter(string value)
    {
        foreach (var character in value)
            if (char.IsControl(character) && character != '\n')
                return true;
        return false;
    }

    private static string Shorten(string value) => value.Length <= 24 ? value : value[..24] + "…";

    private static string PathOf(GameObject gameObject)
    {
        var path = gameObject.Name;
        for (var parent = gameObject.Transform.Parent; parent is not null; parent = parent.Parent)
            path = parent.GameObject.Name + "/" + path;
        return path;
    }
}
