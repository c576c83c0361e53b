using Zonefall.Engine.Input;

namespace Zonefall.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the typed characters (up to
/// <see cref="CharacterLimit"/>), Backspace deletes the last one, and Enter, a pointer going down anywhere else, or
/// the field being hidden ends the editing. It shows its text in <see cref="TextComponent"/>, and
/// <see cref="Placeholder"/> while the text is empty. The renderer draws a blinking caret after the text.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    /// <summary>Seconds of one caret blink: shown for the first half, hidden for the second.</summary>
    public const float CaretBlinkPeriod = 1f;

    private string text = "";
    private int characterLimit;
    private Text? textComponent;
    private Graphic? placeholder;
    private float caretSince;

    public bool Interactable { get; set; } = true;

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it shortens the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text);
        }
    }

    /// <summary>The text entered; setting it applies the limit and tells <see cref="OnValueChanged"/> of a change.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "");
    }

    /// <summary>The text graphic that shows the entered text.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowText();
        }
    }

    /// <summary>The graphic shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    /// <summary>Called with the new text after each change.</summary>
    public TextEvent OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends.</summary>
    public TextEvent OnEndEdit { get; } = new();

    public bool IsFocused => GameObject.Host.Ui.FocusedField == this;

    /// <summary>True while focused and in the shown half of the caret's blink.</summary>
    public bool CaretVisible => IsFocused && (Now - caretSince) % CaretBlinkPeriod < CaretBlinkPeriod * 0.5f;

    private float Now => GameObject.Host.Time.UnscaledElapsed;

    /// <summary>Starts editing, ending the editing of any other field.</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
            return;
        var ui = GameObject.Host.Ui;
        ui.FocusedField?.EndEdit();
        ui.FocusedField = this;
        caretSince = Now;
    }

    /// <summary>Stops editing and tells <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
            return;
        GameObject.Host.Ui.FocusedField = null;
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(GameObject))
            Focus();
    }

    /// <summary>Applies this frame's typing; called by the event system for the focused field.</summary>
    internal void Type(InputState input)
    {
        var edited = text;
        if (input.GetKeyDown(Key.Backspace) && edited.Length > 0)
            edited = edited[..^1];
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            var character = typed[i];
            if (!char.IsControl(character) && (characterLimit == 0 || edited.Length < characterLimit))
                edited += character;
        }
        if (edited != text)
        {
            caretSince = Now;
            SetText(edited);
        }
        if (input.GetKeyDown(Key.Enter))
            EndEdit();
    }

    protected override void OnDisable() => EndEdit();

    private void SetText(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == text)
            return;
        text = value;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (textComponent is not null)
            textComponent.Value = text;
        if (placeholder is not null)
            placeholder.Enabled = text.Length == 0;
    }
}
