namespace Zonefall.Engine.UI;

/// <summary>
/// A string drawn in its rectangle with the UI font: aligned, wrapped at the rectangle's width between words, and
/// laid out with the host's <see cref="EventSystem.TextMeasure"/>. It does not take the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    // made with the text, with room for the lines of a short label, so measuring one first shown in play makes nothing
    private readonly List<TextLine> lines = new(2);

    public Text()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    public string Value
    {
        get => value;
        set
        {
            var text = value ?? "";
            if (text == this.value)
                return;
            this.value = text;
            Transform.InvalidateLayout();
        }
    }

    /// <summary>Font size in reference units.</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment Alignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Break lines between words to fit the rectangle's width; otherwise only at line breaks.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Width of the widest line without wrapping, in reference units.</summary>
    public float PreferredWidth
    {
        get
        {
            var laidOut = Layout(wrap: false);
            var widest = 0f;
            foreach (var line in laidOut)
                widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>Height of the text as wrapped in the current rectangle, in reference units.</summary>
    public float PreferredHeight => Layout(Wrap).Count * LineHeight(GameObject.Host.Ui.TextMeasure);

    /// <summary>Distance between the tops of two lines with this text's size and spacing.</summary>
    public float LineHeight(ITextMeasure measure) => measure.LineHeight(FontSize) * LineSpacing;

    private List<TextLine> Layout(bool wrap)
    {
        var width = RectTransform?.Rect.Width ?? 0f;
        TextLayout.Lines(value, FontSize, width, wrap, GameObject.Host.Ui.TextMeasure, lines);
        return lines;
    }
}
