using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Ui;

/// <summary>One column of a <see cref="TableView"/>: its caption, centre, width and how its texts align.</summary>
public readonly record struct TableColumn(string Caption, float X, float Width, HorizontalAlignment Alignment);

/// <summary>
/// Builds a scrolling table: column captions, a masked list under them, and rows of alternating backings with a text
/// cell under each column. The caller fills the cells and adds what else a row holds.
/// </summary>
public static class TableView
{
    /// <summary>The rows' backings, and their cells row by row (row × columns + column).</summary>
    public readonly record struct Table(GameObject[] Rows, Text[] Cells);

    public static Table Build(Transform parent, string name, string rowName, TableColumn[] columns, float top, int rows, Vector2 rowSize,
        float rowStep, float listHeight, int accentColumn)
    {
        foreach (var column in columns)
            UiFactory.Label(parent, column.Caption + " header", column.Caption, Windows.Top, new Vector2(column.X, top), new Vector2(column.Width, 36f), 24f,
                UiArt.TextMuted, column.Alignment);
        var viewport = UiFactory.Panel(parent, name, Windows.Top, new Vector2(0f, top - 30f - listHeight / 2f), new Vector2(rowSize.X + 40f, listHeight),
            UiArt.Ink.WithAlpha(0.5f), 26f);
        viewport.GameObject.AddComponent<Mask>();
        var list = UiFactory.Rect(viewport.Transform, "Content", Windows.Top, Vector2.Zero, new Vector2(rowSize.X, rows * rowStep + 16f));
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = Vector2.Zero;
        var layout = list.GameObject.AddComponent<VerticalLayout>();
        layout.Step = rowStep;
        layout.Top = 8f;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = list;

        var table = new Table(new GameObject[rows], new Text[rows * columns.Length]);
        for (var row = 0; row < rows; row++)
        {
            var backing = UiFactory.Panel(list.Transform, rowName + " " + row, Windows.Top, Vector2.Zero, rowSize, row % 2 == 0 ? UiArt.PanelLight : UiArt.Panel, 18f);
            backing.RaycastTarget = false;
            table.Rows[row] = backing.GameObject;
            for (var cell = 0; cell < columns.Length; cell++)
            {
                var column = columns[cell];
                var text = UiFactory.Label(backing.Transform, column.Caption, "", Windows.Middle, new Vector2(column.X, 0f), new Vector2(column.Width, rowSize.Y), 28f,
                    cell == accentColumn ? UiArt.Accent : UiArt.TextLight, column.Alignment);
                text.Wrap = false;
                table.Cells[row * columns.Length + cell] = text;
            }
        }
        return table;
    }
}
