using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Settings;

/// <summary>
/// The key bindings window: a cell for each slot of each action. Pressing a cell waits for the next key of the
/// cell's kind (keys and mouse buttons, or gamepad buttons) and binds it there; Backspace empties the slot, and Esc
/// (except for a pause slot, which may take it), the pad's B in a key slot, or a few seconds without a key leave it
/// as it was. A key that another slot holds, or that the window keeps, is refused and the message says why. The
/// game uses a new binding from the next frame. Back, Esc or the pad's B close the window when nothing is waited for.
/// </summary>
public sealed class RebindPanel : Behaviour
{
    public const float CaptureSeconds = 6f;
    public const float CloseTime = 0.25f;
    public const string Hint = "Pick a slot, then press its new key. Esc cancels, Backspace clears. The right stick and trigger always fire.";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The caption of each slot's cell, by action × 3 + slot.</summary>
    public Text?[] Cells = new Text?[Enum.GetValues<GameAction>().Length * KeyBindings.SlotCount];

    /// <summary>The face of each slot's cell, in the same order.</summary>
    public Image?[] Faces = new Image?[Enum.GetValues<GameAction>().Length * KeyBindings.SlotCount];

    public Text? Message;

    private GameSettings? settings;
    private int capturing = -1;
    private int captureFrame;
    private float captureLeft;
    private bool closing;

    /// <summary>True while a cell waits for its key.</summary>
    public bool IsCapturing => capturing >= 0;

    /// <summary>A cell's button: waits for the key of that slot.</summary>
    public void Capture(int cell)
    {
        EndCapture();
        capturing = cell;
        captureFrame = Time.FrameCount;
        captureLeft = CaptureSeconds;
        // the keys go to the slot, not to moving the focus
        GameHost.Current.Ui.Navigation.Enabled = false;
        Show(cell);
        var action = (GameAction)(cell / KeyBindings.SlotCount);
        Say(cell % KeyBindings.SlotCount == KeyBindings.GamepadSlot
            ? $"Press a gamepad button for {KeyNames.Of(action)}."
            : $"Press a key or mouse button for {KeyNames.Of(action)}.", UiArt.Accent);
    }

    public void ResetDefaults()
    {
        EndCapture();
        settings!.Bindings.ResetToDefaults();
        ShowAll();
        Say("Every control is back to its default.", UiArt.Positive);
    }

    public void Close()
    {
        EndCapture();
        if (closing)
            return;
        closing = true;
        StartSequence(Closing());
    }

    protected override void Awake() => settings = GameSettings.Current;

    protected override void OnEnable()
    {
        closing = false;
        ShowAll();
        Say(Hint, UiArt.TextMuted);
    }

    protected override void OnDisable() => EndCapture();

    protected override void Update()
    {
        var input = GameHost.Current.Input;
        if (capturing >= 0)
            Listen(input);
        else if (settings!.Bindings.WasBackPressed(input))
            Close();
    }

    private void Listen(InputState input)
    {
        captureLeft -= Time.UnscaledDeltaTime;
        if (captureLeft <= 0f)
        {
            EndCapture();
            Say("No key came: nothing changed.", UiArt.TextMuted);
            return;
        }
        // the Enter or click that chose the cell is not its new key
        if (Time.FrameCount == captureFrame)
            return;
        var action = (GameAction)(capturing / KeyBindings.SlotCount);
        var slot = capturing % KeyBindings.SlotCount;
        var forGamepad = slot == KeyBindings.GamepadSlot;
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !input.GetKeyDown(key))
                continue;
            if ((key == Key.Escape && (forGamepad || action != GameAction.Pause)) || (key == Key.GamepadB && !forGamepad))
            {
                EndCapture();
                Say(Hint, UiArt.TextMuted);
                return;
            }
            var bound = key == Key.Backspace ? Key.None : key;
            if (bound != Key.None && KeyBindings.IsGamepadKey(bound) != forGamepad)
                continue;
            var accepted = settings!.Bindings.TryBind(action, slot, bound, out var message);
            EndCapture();
            Say(message, accepted ? UiArt.Positive : UiArt.Danger);
            return;
        }
    }

    private void EndCapture()
    {
        if (capturing < 0)
            return;
        var cell = capturing;
        capturing = -1;
        GameHost.Current.Ui.Navigation.Enabled = true;
        Show(cell);
    }

    private void ShowAll()
    {
        for (var i = 0; i < Cells.Length; i++)
            Show(i);
    }

    private void Show(int cell)
    {
        var waiting = cell == capturing;
        var key = settings!.Bindings.Get((GameAction)(cell / KeyBindings.SlotCount), cell % KeyBindings.SlotCount);
        if (Cells[cell] is { } caption)
        {
            caption.Value = waiting ? "..." : KeyNames.Of(key);
            caption.Color = waiting ? UiArt.Ink : key == Key.None ? UiArt.TextMuted : UiArt.TextLight;
        }
        if (Faces[cell] is { } face)
            face.Color = waiting ? UiArt.Accent : UiArt.PanelLight;
    }

    private void Say(string text, Color color)
    {
        if (Message is null)
            return;
        Message.Value = text;
        Message.Color = color;
    }

    private IEnumerator Closing()
    {
        GetComponent<Animator>()?.Play("Close");
        yield return RealTime.Wait(CloseTime);
        GameObject.SetActive(false);
    }
}
