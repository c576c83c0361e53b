/*
 * Builds the key bindings window once and leaves its working to the RebindPanel it adds. Build
 * lays out the headers, then one Row per action, then the message line and the two buttons. Each
 * row wires its cells to the panel and hands over their captions and images under one cell number,
 * so the panel can find what a press refers to.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Settings.Options;

/// <summary>
/// The key bindings window: the actions in two columns, each with a cell per slot (key, other key, gamepad) that
/// waits for a new key when pressed; the message line; reset to defaults and back.
/// </summary>
public static class ControlsView
{
    /// <summary>
    /// Columns are centred this far left and right of the middle; a row's strip is 2 × 460 − 40 =
    /// 880 wide, which leaves 40 between the two.
    /// </summary>
    public const float ColumnX = 460f;
    public const float TopRowY = 235f;
    public const float RowStep = 80f;

    private static readonly Vector2 Size = new(1880f, 1000f);
    private static readonly Vector2 CellSize = new(200f, 64f);
    /// <summary>
    /// Offsets from the column's centre, in slot order. Cells are 200 wide and 210 apart, so 10
    /// stays free between them. This array and SlotCaptions need an entry for each of
    /// KeyBindings.SlotCount slots, with the gamepad last.
    /// </summary>
    private static readonly float[] CellX = { -70f, 140f, 350f };
    private static readonly string[] SlotCaptions = { "KEY", "ALT KEY", "GAMEPAD" };

    public static GameObject Build(Transform canvas)
    {
        var panel = Windows.Dialog(canvas, "Controls window", "KEY BINDINGS", Size, out var window).Transform;
        var rebind = window.AddComponent<RebindPanel>();
        var actions = Enum.GetValues<GameAction>();
        // Rounded up, so an odd action goes to the left column: 13 actions give 7 on the left and
        // 6 on the right.
        var perColumn = (actions.Length + 1) / 2;
        for (var column = 0; column < 2; column++)
            Headers(panel, column == 0 ? -ColumnX : ColumnX);
        for (var i = 0; i < actions.Length; i++)
        {
            var x = i < perColumn ? -ColumnX : ColumnX;
            // Rows go down from TopRowY and start again at the top in the second column: action 6
            // sits at 235 − 6 × 80 = −245, action 7 at 235 again.
            var y = TopRowY - (i % perColumn) * RowStep;
            Row(panel, rebind, actions[i], x, y);
        }

        rebind.Message = UiFactory.Label(panel, "Message", RebindPanel.Hint, Windows.Middle, new Vector2(0f, -305f), new Vector2(Size.X - 120f, 56f), 32f, UiArt.TextMuted);
        rebind.Message.RaycastTarget = false;
        var reset = Windows.Button(panel, "Reset button", "RESET TO DEFAULTS", Windows.Bottom, new Vector2(-300f, 85f), new Vector2(560f, 110f), ButtonStyle.Danger, fontSize: 40f);
        reset.OnClick.Add(nameof(RebindPanel.ResetDefaults), rebind.ResetDefaults);
        var back = Windows.Button(panel, "Back button", "BACK", Windows.Bottom, new Vector2(300f, 85f), new Vector2(560f, 110f), ButtonStyle.Primary, MenuIcons.Back);
        back.OnClick.Add(nameof(RebindPanel.Close), rebind.Close);
        return window;
    }

    private static void Headers(Transform panel, float x)
    {
        Header(panel, "ACTION", x - 310f, 230f, HorizontalAlignment.Left);
        for (var slot = 0; slot < KeyBindings.SlotCount; slot++)
            Header(panel, SlotCaptions[slot], x + CellX[slot], CellSize.X, HorizontalAlignment.Center);
    }

    private static void Header(Transform panel, string caption, float x, float width, HorizontalAlignment alignment)
    {
        var header = UiFactory.Label(panel, caption + " header", caption, Windows.Middle, new Vector2(x, TopRowY + 70f), new Vector2(width, 44f), 28f, UiArt.TextMuted, alignment);
        header.RaycastTarget = false;
    }

    private static void Row(Transform panel, RebindPanel rebind, GameAction action, float x, float y)
    {
        var strip = UiFactory.Panel(panel, KeyNames.Of(action) + " row", Windows.Middle, new Vector2(x, y), new Vector2(2f * ColumnX - 40f, 72f), UiArt.Ink.WithAlpha(0.55f), 22f);
        strip.RaycastTarget = false;
        var label = UiFactory.Label(panel, KeyNames.Of(action), KeyNames.Of(action), Windows.Middle, new Vector2(x - 310f, y), new Vector2(230f, 60f), 32f, UiArt.TextLight, HorizontalAlignment.Left);
        label.RaycastTarget = false;
        label.Wrap = false;
        for (var slot = 0; slot < KeyBindings.SlotCount; slot++)
        {
            // The same numbering as KeyBindings uses for its slots, so a cell number divides back
            // into action and slot: Reload (6) with the gamepad slot (2) is 6 × 3 + 2 = 20.
            var cell = (int)action * KeyBindings.SlotCount + slot;
            var button = Windows.Button(panel, $"{KeyNames.Of(action)} {SlotCaptions[slot]}", "", Windows.Middle, new Vector2(x + CellX[slot], y), CellSize, ButtonStyle.Secondary);
            button.OnClick.Add(nameof(RebindPanel.Capture), rebind.Capture, cell);
            var caption = UiFactory.Label(button.Transform, "Caption", "", Windows.Middle, Vector2.Zero, CellSize - new Vector2(16f, 0f), 28f, UiArt.TextLight);
            // The caption lies over its button, so it must not catch the press meant for the
            // button.
            caption.RaycastTarget = false;
            caption.Wrap = false;
            rebind.Cells[cell] = caption;
            rebind.Faces[cell] = button.GetComponent<Image>();
        }
    }
}
