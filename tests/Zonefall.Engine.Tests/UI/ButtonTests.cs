/*
 * Checks buttons from pointer input through to the operations bound to them, along with their tint
 * and click sound. UiFixture builds the interface, sends presses and runs frames. Menu and
 * ClickRecorder note each call in a list, so the tests compare what was called and in which order.
 * State that is worked out per frame, such as the tint, is read only after a Tick.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class ButtonTests
{
    [Theory]
    [InlineData("down and up inside", 1)]
    [InlineData("down inside, up outside", 0)]
    [InlineData("down outside, up inside", 0)]
    [InlineData("on the label", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("under a locked group", 0)]
    [InlineData("under another button", 0)]
    public void A_press_calls_the_bound_operation(string press, int expectedCalls)
    {
        using var ui = new UiFixture();
        var menu = new GameObject("Menu").AddComponent<Menu>();
        var window = ui.Rect("Window", 0f, 0f, 800f, 600f);
        var play = ui.Image("Play", 0f, 0f, 300f, 100f, window.Transform).GameObject.AddComponent<Button>();
        play.OnClick.Add(nameof(Menu.StartLoading), menu.StartLoading);
        // The label covers the whole button, so a press inside always lands on it and has to be
        // passed up to its parent. That is why "on the label" needs no branch of its own below.
        ui.Rect("Label", 0f, 0f, 300f, 100f, play.Transform).GameObject.AddComponent<Text>().Value = "Play";
        var inside = Vector2.Zero;
        // The button is 100 high, so a point 200 away is off it.
        var outside = new Vector2(0f, 200f);
        switch (press)
        {
            case "down inside, up outside":
                ui.Press(inside, outside);
                break;
            case "down outside, up inside":
                ui.Press(outside, inside);
                break;
            case "not interactable":
                play.Interactable = false;
                ui.Press(inside, inside);
                break;
            case "under a locked group":
                // The lock is on the window, so the button must take account of its parents as
                // well as its own Interactable.
                window.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                ui.Press(inside, inside);
                break;
            case "under another button":
                // The cover is added later, outside the window, and is larger than the button. It
                // takes the press although nothing is bound to it, so the button below gets none.
                ui.Image("Cover", 0f, 0f, 400f, 200f).GameObject.AddComponent<Button>();
                ui.Press(inside, inside);
                break;
            default:
                ui.Press(inside, inside);
                break;
        }

        Assert.Equal(expectedCalls, menu.Calls.Count);
    }

    [Fact]
    public void Operations_bound_with_an_argument_get_it_and_actions_run_in_order()
    {
        using var ui = new UiFixture();
        var menu = new GameObject("Menu").AddComponent<Menu>();
        var flag = ui.Image("us", 0f, 0f, 120f, 80f);
        var button = flag.GameObject.AddComponent<Button>();
        // The argument is given when binding and handed over at each press, here true and, further
        // down, the flag image.
        button.OnClick.Add(nameof(Menu.OpenSetting), menu.OpenSetting, true);
        button.OnClick.Add(() => menu.Calls.Add("action"));
        button.OnClick.Add(nameof(Menu.SelectFlag), menu.SelectFlag, flag);

        ui.Press(Vector2.Zero, Vector2.Zero);

        Assert.Equal(["OpenSetting True", "action", "SelectFlag us"], menu.Calls);
        // An action added without a name still has its place in the list, with an empty label.
        Assert.Equal([nameof(Menu.OpenSetting), "", nameof(Menu.SelectFlag)], button.OnClick.Labels);
    }

    [Fact]
    public void Operations_of_a_destroyed_behaviour_are_skipped_and_the_others_still_run()
    {
        // Two menus of the same type are bound side by side, one of which is destroyed. Each has
        // its own call list, so a call that reaches the wrong one shows.
        using var ui = new UiFixture();
        var gone = new GameObject("Gone").AddComponent<Menu>();
        var kept = new GameObject("Kept").AddComponent<Menu>();
        var button = ui.Image("Button", 0f, 0f, 100f, 100f).GameObject.AddComponent<Button>();
        button.OnClick.Add(nameof(Menu.StartLoading), gone.StartLoading);
        button.OnClick.Add(nameof(Menu.OpenSetting), gone.OpenSetting, false);
        button.OnClick.Add(nameof(Menu.StartLoading), kept.StartLoading);
        var field = ui.Image("Field", 0f, 300f, 100f, 100f).GameObject.AddComponent<InputField>();
        field.OnEndEdit.Add(nameof(Menu.Rename), gone.Rename);
        field.OnEndEdit.Add(nameof(Menu.Rename), kept.Rename);

        GameObject.Destroy(gone.GameObject);
        // Runs a frame so that the destruction has taken effect before anything is invoked.
        ui.Tick();
        button.Press();
        field.OnEndEdit.Invoke("Ada");

        // The destroyed menu is still an ordinary object in memory, so its list can be read to
        // prove that no call reached it, with or without an argument.
        Assert.Empty(gone.Calls);
        Assert.Equal([nameof(Menu.StartLoading), "Rename Ada"], kept.Calls);
    }

    [Fact]
    public void The_target_graphic_is_tinted_for_the_buttons_state()
    {
        using var ui = new UiFixture();
        var image = ui.Image("Button", 0f, 0f, 200f, 100f);
        var button = image.GameObject.AddComponent<Button>();
        var over = ui.Screen(0f, 0f);
        // The button is 200 wide, so 500 to the side is clear of it.
        var off = ui.Screen(500f, 0f);

        ui.Pointer(PointerPhase.Move, EventSystem.MousePointerId, over);
        ui.Tick();
        Assert.Equal(button.HighlightedColor, image.Tint);

        ui.Pointer(PointerPhase.Down, EventSystem.MousePointerId, over);
        ui.Tick();
        Assert.Equal(button.PressedColor, image.Tint);

        // The pointer leaves without an Up, so the button is still held. Off the button it shows
        // the normal colour, not the pressed one.
        ui.Pointer(PointerPhase.Move, EventSystem.MousePointerId, off);
        ui.Tick();
        Assert.Equal(button.NormalColor, image.Tint);

        button.Interactable = false;
        ui.Tick();
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void A_press_by_the_player_sounds_the_click_and_a_press_in_code_or_of_a_locked_button_does_not()
    {
        using var ui = new UiFixture();
        var audio = new ClickRecorder();
        // Takes the place of the host's audio, so it has to be set before the first press.
        ui.Host.Set<IAudio>(audio);
        ui.Host.Ui.ClickSound = "click";
        var play = ui.Image("Play", 0f, 0f, 300f, 100f).GameObject.AddComponent<Button>();
        var presses = 0;
        play.OnClick.Add(() => presses++);

        // Five attempts follow this one. The pointer press and the Submit each run the action and
        // sound the click. OnClick.Invoke runs the action silently, because it bypasses the
        // button. Press on the locked button does nothing, and the last Press, with ClickSound
        // empty, runs the action without a sound. That makes four presses and two clicks.
        ui.Press(Vector2.Zero, Vector2.Zero);
        ui.Host.Ui.Navigation.Focus(play.GameObject);
        ui.Host.Ui.Navigation.Submit();
        play.OnClick.Invoke();
        play.Interactable = false;
        play.Press();
        ui.Host.Ui.ClickSound = "";
        play.Interactable = true;
        play.Press();

        Assert.Equal(4, presses);
        Assert.Equal(["click", "click"], audio.Played);
    }

    /// <summary>
    /// Notes the clip names only. It reports voice 0 for each clip and never says that one is
    /// playing, so nothing here may depend on a sound lasting.
    /// </summary>
    private sealed class ClickRecorder : IAudio
    {
        public List<string> Played { get; } = new();

        public float MasterVolume { get; set; } = 1f;

        public float EffectsVolume { get; set; } = 1f;

        public int Play(string clip, float volume, Vector2 position, bool loop = false)
        {
            Played.Add(clip);
            return 0;
        }

        public void Stop(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;
    }

    /// <summary>
    /// Writes each call as the method's name followed by its argument, if any, so a single list
    /// shows the order, the target and the value passed.
    /// </summary>
    private sealed class Menu : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void StartLoading() => Calls.Add(nameof(StartLoading));

        public void OpenSetting(bool isOpen) => Calls.Add($"{nameof(OpenSetting)} {isOpen}");

        public void SelectFlag(Image image) => Calls.Add($"{nameof(SelectFlag)} {image.Name}");

        public void Rename(string name) => Calls.Add($"{nameof(Rename)} {name}");
    }
}
