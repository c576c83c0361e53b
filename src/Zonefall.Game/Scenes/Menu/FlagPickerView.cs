/*
 * Lays out main.AllFalgSprite as a centred grid in a dialog and stores the window in
 * main.SelectFlagWindow. The list must be filled before Build runs, because the cells are made
 * from it there. A click hands Main.SelectFlag the cell's picture, not an index, and BACK calls
 * Main.OpenSelectedFlagWindow with false.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>The flag picker: every flag as a button passing its own picture, nine to a row, and the way back to the editor.</summary>
public static class FlagPickerView
{
    private const int Columns = 9;
    private static readonly Vector2 Size = new(1660f, 960f);
    private static readonly Vector2 Cell = new(156f, 108f);
    private static readonly Vector2 Spacing = new(172f, 128f);

    public static void Build(Transform canvas, Main main)
    {
        var panel = Windows.Dialog(canvas, "Flag picker", "CHOOSE YOUR COUNTRY", Size, out var window).Transform;
        main.SelectFlagWindow = window;
        var flags = main.AllFalgSprite;
        // Rounds up so that a part-filled row counts: 40 flags give 48 / 9 = 5 rows, and an empty
        // list gives 8 / 9 = 0.
        var rows = (flags.Count + Columns - 1) / Columns;
        // Centres the rows 30 above the middle: five rows run from 286 down to -226.
        var top = (rows - 1) * Spacing.Y / 2f + 30f;
        for (var i = 0; i < flags.Count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Cells in this row, so a short last row is centred too: with 40 flags it holds 40 -
            // 36 = 4, at x from -258 to 258.
            var inRow = Math.Min(Columns, flags.Count - row * Columns);
            var x = (column - (inRow - 1) / 2f) * Spacing.X;
            var cell = UiFactory.Panel(panel, "Flag " + flags[i].Name, Windows.Middle, new Vector2(x, top - row * Spacing.Y), Cell, UiArt.PanelLight, 16f);
            var button = cell.GameObject.AddComponent<Engine.UI.Button>();
            var picture = UiFactory.Picture(cell.Transform, "Picture", Windows.Middle, Vector2.Zero, Cell - new Vector2(24f, 24f), flags[i]);
            button.OnClick.Add(main, nameof(Main.SelectFlag), picture);
        }
        var back = Windows.Button(panel, "Back button", "BACK", Windows.Bottom, new Vector2(0f, 85f), new Vector2(440f, 104f), ButtonStyle.Secondary, MenuIcons.Back);
        BackKey.On(back);
        back.OnClick.Add(main, nameof(Main.OpenSelectedFlagWindow), false);
    }
}
