/*
 * Checks moving the focus and pressing controls by keyboard and gamepad. Each test builds a Grid,
 * which owns a UiFixture, places five buttons in a window and notes each click by name in Pressed.
 * Grid.Key sends a key through the host's input and ticks, after which the test reads Focused or
 * Pressed. Calling Navigation.Focus first shows the focus at a known button; without it, the first
 * key only brings the focus up.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>
    /// A window of two columns of buttons with a wide button across the bottom:
    /// <code>
    ///   A   B
    ///   C   D
    ///   Wide
    /// </code>
    /// </summary>
    private sealed class Grid : IDisposable
    {
        /// <summary>
        /// Ui is ready before this body runs, as property initialisers come first. Window has to be
        /// set before the first Add, which falls back on it as the parent. The window is centred,
        /// so button positions are canvas positions too.
        /// </summary>
        public Grid()
        {
            Window = Ui.Rect("Window", 0f, 0f, 1200f, 900f);
            Add("A", -200f, 200f);
            Add("B", 200f, 200f);
            Add("C", -200f, 0f);
            Add("D", 200f, 0f);
            Add("Wide", 0f, -200f, 700f);
        }

        public UiFixture Ui { get; } = new();

        public RectTransform Window { get; }

        public List<string> Pressed { get; } = new();

        public Navigation Navigation => Ui.Host.Ui.Navigation;

        /// <summary>
        /// Null while no focus is shown, as after a pointer press.
        /// </summary>
        public string? Focused => Navigation.Focused?.Name;

        public Button Add(string name, float x, float y, float width = 300f, Transform? parent = null)
        {
            var button = Ui.Image(name, x, y, width, 120f, parent ?? Window.Transform).GameObject.AddComponent<Button>();
            button.OnClick.Add(() => Pressed.Add(name));
            return button;
        }

        /// <summary>A key down for one frame, then up.</summary>
        public void Key(Key key)
        {
            Ui.Host.Input.SetKey(key, true);
            Ui.Tick();
            Ui.Host.Input.SetKey(key, false);
            Ui.Tick();
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// From Wide, C and D are equally far to the left and right, and C is the one chosen. Where
    /// nothing lies in the direction, the focus stays, as with A and Up; Tab reads row by row and
    /// goes from Wide back to A.
    /// </summary>
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("D", Key.Left, "C")]
    [InlineData("D", Key.Up, "B")]
    [InlineData("C", Key.Down, "Wide")]
    [InlineData("D", Key.Down, "Wide")]
    [InlineData("Wide", Key.Up, "C")]
    [InlineData("A", Key.Up, "A")]
    [InlineData("B", Key.Right, "B")]
    [InlineData("B", Key.Tab, "C")]
    [InlineData("Wide", Key.Tab, "A")]
    [InlineData("A", Key.GamepadDpadDown, "C")]
    [InlineData("C", Key.GamepadDpadRight, "D")]
    public void ADirectionMovesToTheNearestButtonThatWayAndTabReadsOnRoundTheEnd(string from, Key key, string expected)
    {
        using var grid = new Grid();
        grid.Navigation.Focus(grid.Ui.Scene.Find(from));
        grid.Key(key);
        Assert.Equal(expected, grid.Focused);
    }

    [Fact]
    public void ShiftTabStepsBackAndTheStickMovesAndRepeatsWhileHeld()
    {
        using var grid = new Grid();
        grid.Navigation.Focus(grid.Ui.Scene.Find("A"));
        grid.Ui.Host.Input.SetKey(Key.LeftShift, true);
        grid.Key(Key.Tab);
        Assert.Equal("Wide", grid.Focused);
        grid.Ui.Host.Input.SetKey(Key.LeftShift, false);

        grid.Navigation.Focus(grid.Ui.Scene.Find("A"));
        // A negative LeftY points down, so the stick does what the down key does.
        grid.Ui.Host.Input.SetAxis(GamepadAxis.LeftY, -0.9f);
        grid.Ui.Tick();
        Assert.Equal("C", grid.Focused);
        // held: nothing more until the repeat delay, then on down the column
        for (var t = 0f; t < Navigation.RepeatDelay - 0.05f; t += 1f / 60f)
            grid.Ui.Tick();
        Assert.Equal("C", grid.Focused);
        // The loop above stopped about 0.05 s short of the delay. Six ticks of 1/60 s make 0.1 s,
        // enough to pass it and move from C to Wide, the last one down.
        for (var i = 0; i < 6; i++)
            grid.Ui.Tick();
        Assert.Equal("Wide", grid.Focused);
    }

    [Fact]
    public void TheFirstKeyShowsTheFocusOnTheDefaultButtonEnterPressesItAndAPointerPressHidesIt()
    {
        using var grid = new Grid();
        // With no focus shown, Enter is spent on showing it, so A gets the focus but is not
        // pressed.
        grid.Key(Key.Enter);
        Assert.Equal("A", grid.Focused);
        Assert.Empty(grid.Pressed);

        grid.Key(Key.Down);
        grid.Key(Key.Enter);
        grid.Key(Key.GamepadA);
        Assert.Equal(new[] { "C", "C" }, grid.Pressed);

        // The point is B's centre, so the press clicks B as well as hiding the focus.
        grid.Ui.Press(new Vector2(200f, 200f), new Vector2(200f, 200f));
        Assert.Null(grid.Focused);
        Assert.False(grid.Navigation.IsShown);
        Assert.Equal(new[] { "C", "C", "B" }, grid.Pressed);

        var marked = grid.Ui.Scene.Find("D")!.GetComponent<Button>()!;
        // A marked button comes before the first one as the default. Up only shows the focus on D;
        // had it moved as well, B would have it.
        marked.FocusFirst = true;
        grid.Key(Key.Up);
        Assert.Equal("D", grid.Focused);
    }

    [Fact]
    public void ADialogShutsOutTheWindowBeneathAndTakesAShownFocusUntilItClosesAndGivesItBack()
    {
        using var grid = new Grid();
        grid.Navigation.Focus(grid.Ui.Scene.Find("D"));
        // The dim image covers the window and is drawn after it, which makes its buttons the ones
        // in reach.
        var dim = grid.Ui.Image("Dim", 0f, 0f, 1920f, 1080f);
        var ok = grid.Add("OK", 150f, 0f, 200f, dim.Transform);
        grid.Add("Cancel", -150f, 0f, 200f, dim.Transform);
        ok.FocusFirst = true;
        grid.Ui.Tick();
        Assert.Equal("OK", grid.Focused);
        // A and B lie above OK in the window beneath, yet the focus must not leave the dialog.
        grid.Key(Key.Up);
        Assert.Equal("OK", grid.Focused);
        grid.Key(Key.Left);
        Assert.Equal("Cancel", grid.Focused);

        // D held the focus before the dialog opened, so it gets it back without a key.
        dim.GameObject.SetActive(false);
        grid.Ui.Tick();
        Assert.Equal("D", grid.Focused);

        // a control that went for good leaves the focus to the default
        grid.Ui.Scene.Find("D")!.SetActive(false);
        grid.Ui.Tick();
        Assert.Equal("A", grid.Focused);
    }

    [Fact]
    public void DisabledAndLockedButtonsAreSkippedAndADisabledNavigationIgnoresItsKeys()
    {
        using var grid = new Grid();
        // C is disabled on the button itself and D through a CanvasGroup, and both must be passed
        // over, so Down from A goes on to Wide.
        grid.Ui.Scene.Find("C")!.GetComponent<Button>()!.Interactable = false;
        grid.Ui.Scene.Find("D")!.AddComponent<CanvasGroup>().Interactable = false;
        grid.Navigation.Focus(grid.Ui.Scene.Find("A"));
        grid.Key(Key.Down);
        Assert.Equal("Wide", grid.Focused);

        grid.Navigation.Enabled = false;
        grid.Key(Key.Up);
        grid.Key(Key.Enter);
        Assert.Equal("Wide", grid.Focused);
        Assert.Empty(grid.Pressed);
    }

    [Fact]
    public void AFocusedAdjusterTakesLeftAndRightButNotUpAndDown()
    {
        using var grid = new Grid();
        // C keeps its Button beside the Adjuster. Right gives a step of 1 and Left a step of -1,
        // and the focus must not move on to D.
        var slider = grid.Ui.Scene.Find("C")!.AddComponent<Adjuster>();
        grid.Navigation.Focus(slider.GameObject);
        grid.Key(Key.Right);
        grid.Key(Key.Left);
        grid.Key(Key.Left);
        Assert.Equal(new[] { 1, -1, -1 }, slider.Steps);
        Assert.Equal("C", grid.Focused);
        grid.Key(Key.Down);
        Assert.Equal("Wide", grid.Focused);
    }

    [Fact]
    public void EnterStartsEditingAFocusedFieldAndTheEnterThatEndsItPressesNothing()
    {
        using var grid = new Grid();
        var frame = grid.Ui.Image("Name", 0f, -380f, 500f, 100f);
        var field = frame.GameObject.AddComponent<InputField>();
        grid.Navigation.Focus(grid.Ui.Scene.Find("Wide"));
        grid.Key(Key.Down);
        Assert.Equal("Name", grid.Focused);
        grid.Key(Key.Enter);
        Assert.True(field.IsFocused);

        // The character and Up arrive in the same tick: the field takes the Z, and Up must not
        // move the focus to Wide while editing.
        grid.Ui.Host.Input.QueueTyped('Z');
        grid.Key(Key.Up);
        // This Enter ends the editing. It must neither start it again nor click a button, and the
        // focus stays on the field.
        grid.Key(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Z", field.Text);
        Assert.Equal("Name", grid.Focused);
        Assert.Empty(grid.Pressed);
    }

    private sealed class Adjuster : Behaviour, IAdjustHandler
    {
        public List<int> Steps { get; } = new();

        public void OnAdjust(int step) => Steps.Add(step);
    }
}
