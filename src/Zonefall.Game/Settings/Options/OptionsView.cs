/*
 * Assembles the options screen in one pass of Build and keeps no state of its own; afterwards the
 * components it attached do the work. Slider, Toggle and Choice each start from Row, add the
 * control's pictures and hand its component a read and a write delegate over the settings. That
 * component polls the read when enabled and in each Update, and calls the write on input, so there
 * is no separate apply step. A Choice deals only in indexes, so its labels and the values behind
 * them must keep the same order. The returned SettingsPanel opens and closes the window.
 */
using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Settings.Options;

/// <summary>
/// The options window, built into the menu and the match alike: sound and gameplay rows on the left, the window's
/// and the music's rows on the right, and the way to the key bindings and Back at the bottom. Each row is one button
/// with the focus frame around it; its control at the right shows the setting and changes it.
/// </summary>
public static class OptionsView
{
    /// <summary>
    /// The columns are centred at −385 and 385, so 770 apart; rows 720 wide leave 50 between them.
    /// Widening RowSize eats into that gap.
    /// </summary>
    public const float ColumnX = 385f;

    private static readonly Vector2 Size = new(1560f, 1060f);
    private static readonly Vector2 RowSize = new(720f, 84f);
    private static readonly Color RowRest = new(0.62f, 0.62f, 0.66f);
    private static readonly Color RowPressed = new(0.5f, 0.5f, 0.55f);

    /// <summary>Builds the options window and the key bindings window over it, both hidden.</summary>
    public static SettingsPanel Build(Transform canvas)
    {
        var settings = GameSettings.Current;
        var display = settings.Display;
        var panel = Windows.Dialog(canvas, "Options window", "OPTIONS", Size, out var window).Transform;
        // SettingsPanel goes on the window's own object because its closing sequence ends by
        // deactivating the object it sits on.
        var options = window.AddComponent<SettingsPanel>();

        Heading(panel, "SOUND", -ColumnX, 295f);
        // The value is passed as a lambda, not as a number, so the row can read it again each
        // frame and follow a change made elsewhere.
        Slider(panel, "Master volume", "MASTER VOLUME", -ColumnX, 215f, 0f, 1f, 0.05f, () => settings.MasterVolume, settings.SetMasterVolume);
        Slider(panel, "Effects volume", "EFFECTS VOLUME", -ColumnX, 115f, 0f, 1f, 0.05f, () => settings.EffectsVolume, settings.SetEffectsVolume);
        Heading(panel, "GAMEPLAY", -ColumnX, 20f);
        Toggle(panel, "Screen shake", "SCREEN SHAKE", -ColumnX, -60f, () => settings.ScreenShake, settings.SetScreenShake);
        // The labels run AUTO, ON, OFF while the enum counts Off 0, On 1, Auto 2, so this array
        // translates both ways. Auto is found at index 0 and shows AUTO; one step on writes
        // touchModes[1], which is On. A plain cast would pair Auto with OFF.
        var touchModes = new[] { TouchControlsMode.Auto, TouchControlsMode.On, TouchControlsMode.Off };
        Choice(panel, "Touch controls", "TOUCH CONTROLS", -ColumnX, -160f, new[] { "AUTO", "ON", "OFF" },
            () => Array.IndexOf(touchModes, settings.TouchControls), index => settings.SetTouchControls(touchModes[index]));
        // The knob stands at the value's share of this range, but the text shows the value itself
        // as a percentage, so the left end reads as the minimum's own percentage.
        Slider(panel, "Stick dead zone", "STICK DEAD ZONE", -ColumnX, -260f, GameSettings.MinimumStickDeadZone, GameSettings.MaximumStickDeadZone, 0.05f,
            () => settings.StickDeadZone, settings.SetStickDeadZone);
        // Reading casts the enum to a label index and writing looks the index up here. The two
        // agree only while the enum's numbers run 0, 1, 2 in the order of the labels.
        var difficulties = Enum.GetValues<BotDifficulty>();
        Choice(panel, "Bot difficulty", "BOT DIFFICULTY", -ColumnX, -358f, new[] { "EASY", "NORMAL", "HARD" },
            () => (int)settings.BotDifficulty, index => settings.SetBotDifficulty(difficulties[index]));

        // the window's column holds one row more than the sound and gameplay one: its rows stand closer
        Heading(panel, "DISPLAY", ColumnX, 310f);
        // WindowMode's members count 0, 1, 2 in the order of the labels below; reordering the enum
        // means reordering the labels too.
        var modes = Enum.GetValues<WindowMode>();
        Choice(panel, "Window mode", "WINDOW", ColumnX, 235f, new[] { "WINDOWED", "BORDERLESS", "FULL SCREEN" },
            () => (int)display.Mode, index => display.SetMode(modes[index]));
        var size = Choice(panel, "Window size", "WINDOW SIZE", ColumnX, 145f, SizeLabels(), () => SizeIndex(display),
            index => display.SetWindowSize(DisplaySettings.WindowSizes[index].Width, DisplaySettings.WindowSizes[index].Height));
        // A size that is not in the list has index −1 and so no label; without this the row would
        // show an empty text for it.
        size.Describe = () => SizeLabel(display.Width, display.Height);
        // SettingsPanel sets both of these each frame: outside windowed mode the button stops
        // being interactable and the group fades the whole row to DisabledAlpha.
        options.WindowSizeButton = size.GetComponent<Button>();
        options.WindowSizeGroup = size.GameObject.AddComponent<CanvasGroup>();
        Toggle(panel, "Vertical sync", "VSYNC", ColumnX, 55f, () => display.VSync, display.SetVSync);
        Choice(panel, "Frame cap", "FRAME CAP", ColumnX, -35f, CapLabels(), () => Array.IndexOf(DisplaySettings.FrameCaps, display.FrameCap),
            index => display.SetFrameCap(DisplaySettings.FrameCaps[index]));
        // These labels are written by hand, unlike the sizes and frame caps, so they must match
        // DisplaySettings.AntiAliasings in number and order.
        Choice(panel, "Anti-aliasing", "ANTI-ALIASING", ColumnX, -125f, new[] { "OFF", "2×", "4×" },
            () => Array.IndexOf(DisplaySettings.AntiAliasings, display.AntiAliasing), index => display.SetAntiAliasing(DisplaySettings.AntiAliasings[index]));

        Heading(panel, "MUSIC", ColumnX, -203f);
        Slider(panel, "Menu music volume", "MENU MUSIC", ColumnX, -268f, 0f, 1f, 0.05f, () => settings.MenuMusicVolume, settings.SetMenuMusicVolume);
        Slider(panel, "Match music volume", "MATCH MUSIC", ColumnX, -358f, 0f, 1f, 0.05f, () => settings.MatchMusicVolume, settings.SetMatchMusicVolume);

        var controls = Windows.Button(panel, "Key bindings button", "KEY BINDINGS", Windows.Bottom, new Vector2(-290f, 70f), new Vector2(520f, 100f),
            ButtonStyle.Secondary, OptionsArt.Keyboard, 42f);
        // OpenControls looks up ControlsWindow when the button is clicked, so it may be hooked up
        // before that window is built below.
        controls.OnClick.Add(nameof(SettingsPanel.OpenControls), options.OpenControls);
        var back = Windows.Button(panel, "Back button", "BACK", Windows.Bottom, new Vector2(290f, 70f), new Vector2(520f, 100f), ButtonStyle.Primary, MenuIcons.Back);
        back.OnClick.Add(nameof(SettingsPanel.Close), options.Close);

        // While this window is active SettingsPanel ignores the back keys, so one press closes the
        // bindings and not the options beneath as well.
        options.ControlsWindow = ControlsView.Build(canvas);
        return options;
    }

    private static void Heading(Transform panel, string caption, float x, float y)
    {
        var heading = UiFactory.Label(panel, caption + " heading", caption, Windows.Middle, new Vector2(x, y), new Vector2(RowSize.X - 20f, 50f), 38f, UiArt.Accent,
            HorizontalAlignment.Left);
        heading.RaycastTarget = false;
    }

    /// <summary>A row: the caption at the left; the row's control goes at its right, clear of its middle.</summary>
    private static Button Row(Transform panel, string name, string caption, float x, float y)
    {
        var face = UiFactory.Panel(panel, name, Windows.Middle, new Vector2(x, y), RowSize, UiArt.PanelLight, 26f);
        var button = face.GameObject.AddComponent<Button>();
        button.NormalColor = RowRest;
        button.HighlightedColor = Color.White;
        button.PressedColor = RowPressed;
        // A disabled row keeps its resting colour, since the fading is left to the canvas group.
        button.DisabledColor = RowRest;
        // The caption spans 30 to 370 of the row's 720. The widest controls start at 380, so a
        // longer caption needs a smaller font, not a wider box.
        var label = UiFactory.Label(face.Transform, "Caption", caption, Windows.Left, new Vector2(200f, 0f), new Vector2(340f, 70f), 34f, UiArt.TextLight,
            HorizontalAlignment.Left);
        label.RaycastTarget = false;
        label.Wrap = false;
        return button;
    }

    private static void Slider(Transform panel, string name, string caption, float x, float y, float min, float max, float step, Func<float> read, Action<float> write)
    {
        var row = Row(panel, name, caption, x, y);
        // The row's button gets no click handler here: the value changes through the track, or
        // through OnAdjust on this component.
        var slider = row.GameObject.AddComponent<SettingSlider>();
        slider.Min = min;
        slider.Max = max;
        // Left and Right snap to multiples of the step before moving: from 0.52 with a step of
        // 0.05, Right rounds to 0.5 and writes 0.55. Pointer input is not snapped.
        slider.Step = step;
        slider.Read = read;
        slider.Write = write;

        // the track takes the pointer over more than its thin bar
        var track = UiFactory.Rect(row.Transform, "Track", Windows.Right, new Vector2(-230f, 0f), new Vector2(220f, 70f));
        var area = track.GameObject.AddComponent<Image>();
        // The clear image is there to be hit, not seen; the bar, fill and knob decline the pointer
        // so that a press reaches the SliderTrack on this object.
        area.Color = Color.White.WithAlpha(0f);
        track.GameObject.AddComponent<SliderTrack>().Slider = slider;
        slider.Track = track;
        // The bar is as wide as the track because the pointer, fill and knob all use the same
        // share of the width: a press 55 along the 220 gives 0.25 of the range.
        var bar = UiFactory.Panel(track.Transform, "Bar", Windows.Middle, Vector2.Zero, new Vector2(220f, 20f), UiArt.Ink, 10f);
        bar.RaycastTarget = false;
        var fill = UiFactory.Panel(bar.Transform, "Fill", Windows.Middle, Vector2.Zero, new Vector2(220f, 20f), UiArt.Accent, 10f);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        slider.Fill = fill;
        // The left anchor is only a start: Sync moves both anchors to the value's share of the
        // track, and the zero offset keeps the knob centred there.
        var knob = UiFactory.Panel(track.Transform, "Knob", Windows.Left, Vector2.Zero, new Vector2(40f, 40f), UiArt.TextLight, 20f);
        knob.RaycastTarget = false;
        slider.Knob = knob.RectTransform;
        var value = UiFactory.Label(row.Transform, "Value", "", Windows.Right, new Vector2(-50f, 0f), new Vector2(90f, 60f), 30f, UiArt.TextLight);
        value.RaycastTarget = false;
        value.Wrap = false;
        slider.ValueText = value;
    }

    private static void Toggle(Transform panel, string name, string caption, float x, float y, Func<bool> read, Action<bool> write)
    {
        var row = Row(panel, name, caption, x, y);
        var toggle = row.GameObject.AddComponent<SettingToggle>();
        toggle.Read = read;
        toggle.Write = write;
        row.OnClick.Add(nameof(SettingToggle.Toggle), toggle.Toggle);

        var face = UiFactory.Panel(row.Transform, "Switch", Windows.Right, new Vector2(-105f, 0f), new Vector2(150f, 60f), UiArt.Ink, 30f);
        face.RaycastTarget = false;
        toggle.Face = face;
        // Sync anchors the knob at 0.24 or 0.76 of the 150 wide face, so at 36 or 114; being 48
        // wide, it stays 12 clear of the nearer end.
        var knob = UiFactory.Panel(face.Transform, "Knob", Windows.Middle, Vector2.Zero, new Vector2(48f, 48f), UiArt.TextLight, 24f);
        knob.RaycastTarget = false;
        toggle.Knob = knob.RectTransform;
        // Sync puts this text on the side the knob has left, at 0.3 when on and 0.7 when off.
        var state = UiFactory.Label(face.Transform, "State", "", Windows.Middle, Vector2.Zero, new Vector2(80f, 50f), 28f, UiArt.Ink);
        state.RaycastTarget = false;
        state.Wrap = false;
        toggle.StateText = state;
    }

    private static SettingChoice Choice(Transform panel, string name, string caption, float x, float y, string[] labels, Func<int> read, Action<int> write)
    {
        var row = Row(panel, name, caption, x, y);
        var choice = row.GameObject.AddComponent<SettingChoice>();
        choice.Labels = labels;
        choice.Read = read;
        choice.Write = write;
        // A click steps on by one and wraps: with three labels, index 2 goes to 0. Left from index
        // 0 goes to 2.
        row.OnClick.Add(nameof(SettingChoice.Next), choice.Next);

        var face = UiFactory.Panel(row.Transform, "Choice", Windows.Right, new Vector2(-185f, 0f), new Vector2(310f, 62f), UiArt.Ink, 31f);
        face.RaycastTarget = false;
        // The arrows are pictures with no handler of their own; stepping back comes from Left
        // through OnAdjust.
        Arrow(face.Transform, "Previous", Windows.Left, 28f, pointsLeft: true);
        Arrow(face.Transform, "Next", Windows.Right, -28f, pointsLeft: false);
        var value = UiFactory.Label(face.Transform, "Value", "", Windows.Middle, Vector2.Zero, new Vector2(230f, 56f), 30f, UiArt.TextLight);
        value.RaycastTarget = false;
        value.Wrap = false;
        choice.ValueText = value;
        // Returned so that the caller can add what only some rows need, such as Describe.
        return choice;
    }

    private static void Arrow(Transform parent, string name, Vector2 anchor, float x, bool pointsLeft)
    {
        var arrow = UiFactory.Picture(parent, name, anchor, new Vector2(x, 0f), new Vector2(22f, 26f), pointsLeft ? OptionsArt.ArrowLeft : OptionsArt.ArrowRight);
        arrow.Color = UiArt.Accent;
    }

    private static string[] SizeLabels()
    {
        // One label for each preset, in the presets' order, because the same index picks the label
        // and the size to write.
        var labels = new string[DisplaySettings.WindowSizes.Length];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = SizeLabel(DisplaySettings.WindowSizes[i].Width, DisplaySettings.WindowSizes[i].Height);
        return labels;
    }

    /// <summary>
    /// Presets and free sizes both pass through here, so they read alike, as in "1280 × 720",
    /// whatever the system's culture.
    /// </summary>
    private static string SizeLabel(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width} × {height}");

    /// <summary>
    /// The tuples compare by value, so width and height must both match a preset; otherwise the
    /// result is −1.
    /// </summary>
    private static int SizeIndex(DisplaySettings display) => Array.IndexOf(DisplaySettings.WindowSizes, (display.Width, display.Height));

    private static string[] CapLabels()
    {
        var labels = new string[DisplaySettings.FrameCaps.Length];
        // A cap of 0 means no limit and gets a word; 60 becomes "60 FPS".
        for (var i = 0; i < labels.Length; i++)
            labels[i] = DisplaySettings.FrameCaps[i] == 0 ? "UNLIMITED" : DisplaySettings.FrameCaps[i].ToString(CultureInfo.InvariantCulture) + " FPS";
        return labels;
    }
}
