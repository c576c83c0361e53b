using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// A careless player: each <see cref="Act"/> presses a random button or field of those on screen, taps anywhere, drags a
/// joystick, types random text into the field being edited, holds a random key or just waits, stepping the frames
/// the action takes. Everything comes from its own seeded draw, so a failing run can be repeated.
/// </summary>
internal sealed class ScreenMonkey
{
    public const float Frame = 1f / 60f;

    /// <summary>Characters typed: letters and digits, spaces, accents, a pair of surrogates, and control characters.</summary>
    private const string Typeable = "abcXYZ019 _-éßЖ\uD83D\uDE00\0\a\b\t\n\r\u001B\u007F\u200B";

    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    private readonly GameHost host;
    private readonly Random random;
    private readonly List<Button> buttons = new();
    private readonly List<InputField> fields = new();
    private readonly List<RectTransform> pressable = new();
    private readonly List<VirtualJoystick> joysticks = new();

    public ScreenMonkey(GameHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
    }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game time stepped so far, in seconds at frames of 1/60 s.</summary>
    public float Seconds => Frames * Frame;

    private Scene Scene => host.Scenes.ActiveScene;

    /// <summary>One random action, with the frames it takes.</summary>
    public void Act()
    {
        var roll = random.Next(100);
        if (roll < 45)
            PressButton();
        else if (roll < 55)
            Tap(RandomPoint());
        else if (roll < 70)
            DragJoystick();
        else if (roll < 80)
            Type();
        else if (roll < 90)
            HoldKey();
        else
            Step(random.Next(1, 90));
    }

    /// <summary>Presses one of the interactable buttons or fields on screen, picked at random; a tap anywhere when there is none.</summary>
    public void PressButton()
    {
        pressable.Clear();
        buttons.Clear();
        Scene.FindObjectsOfType(buttons);
        foreach (var button in buttons)
            if (button.IsInteractable() && button.GetComponent<RectTransform>() is { } rect)
                pressable.Add(rect);
        fields.Clear();
        Scene.FindObjectsOfType(fields);
        foreach (var field in fields)
            if (field.Interactable && field.GetComponent<RectTransform>() is { } rect)
                pressable.Add(rect);
        Tap(pressable.Count == 0 ? RandomPoint() : pressable[random.Next(pressable.Count)].ScreenRect.Center);
    }

    /// <summary>Steps the given number of frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Tick(Frame);
            Frames++;
        }
    }

    private void Tap(Vector2 point)
    {
        host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, point));
        Step(random.Next(1, 4));
        host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, EventSystem.MousePointerId, point));
        Step(1);
    }

    /// <summary>A touch going down on a joystick, wandering across the screen for a while, and lifting.</summary>
    private void DragJoystick()
    {
        joysticks.Clear();
        Scene.FindObjectsOfType(joysticks);
        if (joysticks.Count == 0 || joysticks[random.Next(joysticks.Count)].GetComponent<RectTransform>() is not { } rect)
        {
            Tap(RandomPoint());
            return;
        }
        var touch = 1 + random.Next(2);
        var point = rect.ScreenRect.Center;
        host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, touch, point));
        var moves = random.Next(1, 60);
        for (var i = 0; i < moves; i++)
        {
            Step(1);
            point += new Vector2(random.Next(-80, 81), random.Next(-80, 81));
            host.Input.QueuePointer(new PointerEvent(PointerPhase.Move, touch, point));
        }
        host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, touch, point));
        Step(1);
    }

    /// <summary>Random characters into the field being edited, or a run of Backspaces past its start; now and then Enter.</summary>
    private void Type()
    {
        if (host.Ui.FocusedField is null)
        {
            PressButton();
            return;
        }
        var count = random.Next(1, 30);
        if (random.Next(2) == 0)
        {
            for (var i = 0; i < count; i++)
                host.Input.QueueTyped(Typeable[random.Next(Typeable.Length)]);
            Step(1);
        }
        else
        {
            for (var i = 0; i < count; i++)
                PressKey(Key.Backspace, 1);
        }
        if (random.Next(3) == 0)
            PressKey(Key.Enter, 1);
    }

    private void HoldKey() => PressKey(Keys[random.Next(Keys.Length)], random.Next(1, 40));

    private void PressKey(Key key, int frames)
    {
        host.Input.SetKey(key, true);
        Step(frames);
        host.Input.SetKey(key, false);
        Step(1);
    }

    private Vector2 RandomPoint() => new(random.Next(host.ScreenWidth), random.Next(host.ScreenHeight));
}
