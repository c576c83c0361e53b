/*
 * Checks how an InputField takes focus, edits its text, reports changes and keeps its label and
 * placeholder in step. NameInput builds the field with both texts, UiFixture.Press gives it focus,
 * and Type queues characters and ticks once so that the field reads them. Focus has to come first,
 * since characters typed without it are dropped.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void Typing_fills_the_field_up_to_its_limit_and_backspace_deletes()
    {
        using var ui = new UiFixture();
        var (field, label, placeholder) = NameInput(ui, limit: 6);
        var changes = new List<string>();
        field.OnValueChanged.Add(changes.Add);

        // Typed before any press, so the characters are lost; they must not turn up once the field
        // has focus either.
        Type(ui, "Hello");
        Assert.Equal("", field.Text);

        ui.Press(Vector2.Zero, Vector2.Zero);
        Assert.True(field.IsFocused);
        Type(ui, "Hello");
        ui.Host.Input.SetKey(Key.Backspace, true);
        ui.Tick();
        ui.Host.Input.SetKey(Key.Backspace, false);
        // Four characters are left after the backspace, so the limit of 6 lets in only "Wo".
        Type(ui, "World");

        Assert.Equal("HellWo", field.Text);
        Assert.Equal("HellWo", label.Value);
        Assert.False(placeholder.Enabled);
        // One change is reported for each tick that altered the text, not one for each character.
        Assert.Equal(["Hello", "Hell", "HellWo"], changes);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    [InlineData("hidden")]
    public void Editing_ends_once_with_the_text(string how)
    {
        using var ui = new UiFixture();
        var (field, _, _) = NameInput(ui, limit: 0);
        var ended = new List<string>();
        field.OnEndEdit.Add(ended.Add);
        ui.Press(Vector2.Zero, Vector2.Zero);
        Type(ui, "Ace");

        switch (how)
        {
            case "enter":
                // The key stays down through the tick in Type below, and the end must still be
                // reported only once.
                ui.Host.Input.SetKey(Key.Enter, true);
                ui.Tick();
                break;
            case "press elsewhere":
                // The field is 80 high around the centre, so a press at y 400 lands well outside
                // it.
                ui.Press(new Vector2(0f, 400f), new Vector2(0f, 400f));
                break;
            default:
                field.GameObject.SetActive(false);
                break;
        }
        // Comes after the end of editing, so the mark must not reach the text or cause a second
        // report.
        Type(ui, "!");

        Assert.False(field.IsFocused);
        Assert.Equal(["Ace"], ended);
        Assert.Equal("Ace", field.Text);
    }

    [Fact]
    public void A_field_that_is_not_interactable_does_not_take_focus()
    {
        using var ui = new UiFixture();
        var (field, _, _) = NameInput(ui, limit: 0);
        field.Interactable = false;

        ui.Press(Vector2.Zero, Vector2.Zero);
        Type(ui, "x");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_a_set_text_is_cut_to_the_limit()
    {
        using var ui = new UiFixture();
        var (field, label, placeholder) = NameInput(ui, limit: 4);
        Assert.True(placeholder.Enabled);

        // Setting the text from code needs neither focus nor a tick: the cut, the label and the
        // placeholder are all checked straight afterwards.
        field.Text = "Nickname";

        Assert.Equal("Nick", field.Text);
        Assert.Equal("Nick", label.Value);
        Assert.False(placeholder.Enabled);
    }

    /// <summary>
    /// The InputField sits on the background image, with both texts as its children. A limit of 0
    /// means no limit, as the tests that type "Ace" with it show.
    /// </summary>
    private static (InputField Field, Text Label, Text Placeholder) NameInput(UiFixture ui, int limit)
    {
        var background = ui.Image("NameInput", 0f, 0f, 600f, 80f);
        var label = ui.Rect("Text", 0f, 0f, 560f, 60f, background.Transform).GameObject.AddComponent<Text>();
        var placeholder = ui.Rect("Placeholder", 0f, 0f, 560f, 60f, background.Transform).GameObject.AddComponent<Text>();
        placeholder.Value = "Enter a nickname";
        var field = background.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        return (field, label, placeholder);
    }

    /// <summary>
    /// Queues the whole text before a single tick, so that it arrives in one frame and gives one
    /// change.
    /// </summary>
    private static void Type(UiFixture ui, string text)
    {
        foreach (var character in text)
            ui.Host.Input.QueueTyped(character);
        ui.Tick();
    }
}
