/*
 * Draws the scenery behind one level out of flat shapes, gathered under a single Backdrop object.
 * Build works out a strip wider than the level, fills it with sky bands, lets the theme's name
 * choose one skyline method, and adds the sun last. Nothing is random: sizes and offsets come from
 * fixed numbers, a shape's index and the zone's column, so the same layout and column give the
 * same picture.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// The sky and the far scenery behind a level: a banded sky gradient from the zone's palette and a skyline of its
/// theme (mountains, a tree line, roofs, the sea), varied by the zone's column so neighbours differ.
/// </summary>
public static class Backdrop
{
    private const int SkyBands = 10;
    private const float SkyBottom = -6f;
    private const float SkyTop = 7f;
    private const float Margin = 12f;

    public static void Build(Transform level, LevelLayout layout, int column)
    {
        var backdrop = new GameObject("Backdrop", level);
        var left = layout.LeftBorderX - Margin;
        var width = layout.RightBorderX - layout.LeftBorderX + 2f * Margin;
        var bandHeight = (SkyTop - SkyBottom) / SkyBands;
        for (var i = 0; i < SkyBands; i++)
        {
            // Runs from 0 at the top band to exactly 1 at the last, so both palette colours appear
            // unmixed; dividing by SkyBands would stop at 0.9.
            var t = i / (SkyBands - 1f);
            // Bands are 1.3 high, so their centres go from 6.35 down to -5.35.
            var y = SkyTop - (i + 0.5f) * bandHeight;
            // The extra 0.02 makes neighbouring bands overlap a little, leaving no gap between
            // them.
            Shape(backdrop.Transform, "Sky", new Vector2(left + width / 2f, y), new Vector2(width, bandHeight + 0.02f),
                Color.Lerp(layout.Palette.SkyTop, layout.Palette.SkyBottom, t), SortingOrders.Sky);
        }
        // Far shapes stay closer to the sky's lower colour than near ones, which makes them look
        // further off.
        var far = Color.Lerp(layout.Palette.SkyBottom, layout.Palette.Platform, 0.35f);
        var near = Color.Lerp(layout.Palette.SkyBottom, layout.Palette.Platform, 0.55f);
        switch (layout.Theme.Name)
        {
            case "Snow":
                Peaks(backdrop.Transform, left, width, column, far, near, snowCaps: true);
                break;
            case "Forest":
                TreeLine(backdrop.Transform, left, width, column, far, near);
                break;
            case "Town":
                Skyline(backdrop.Transform, left, width, column, far, near);
                break;
            // A theme name not matched above falls through to the sea.
            default:
                Sea(backdrop.Transform, left, width, column, layout.Palette);
                break;
        }
        Sun(backdrop.Transform, layout, column);
    }

    private static void Peaks(Transform parent, float left, float width, int column, Color far, Color near, bool snowCaps)
    {
        var step = 7f + column;
        var index = 0;
        for (var x = left; x < left + width; x += step, index++)
        {
            // The remainder takes five values, so heights run from 4 to 7.6; in column 0 they go
            // 4, 5.8, 7.6, 4.9, 6.7 and repeat.
            var height = 4f + ((index * 7 + column * 3) % 5) * 0.9f;
            var baseY = -4.5f;
            Triangle(parent, new Vector2(x - step * 0.9f, baseY), new Vector2(x, baseY + height), new Vector2(x + step * 0.9f, baseY), index % 2 == 0 ? far : near);
            // At three quarters of its height the mountain reaches 0.225 of a step to each side,
            // so a cap of 0.22 stays just inside the slopes.
            if (snowCaps)
                Triangle(parent, new Vector2(x - step * 0.22f, baseY + height * 0.75f), new Vector2(x, baseY + height), new Vector2(x + step * 0.22f, baseY + height * 0.75f), Color.White.WithAlpha(0.85f));
        }
    }

    private static void TreeLine(Transform parent, float left, float width, int column, Color far, Color near)
    {
        Shape(parent, "Hills", new Vector2(left + width / 2f, -4f), new Vector2(width, 3f), far, SortingOrders.Distance);
        var index = 0;
        // The advance reads the index before it goes up, so the gaps run 1.6, 1.9, 2.2 and repeat.
        for (var x = left; x < left + width; x += 1.6f + (index % 3) * 0.3f, index++)
        {
            var height = 2.2f + ((index * 5 + column) % 4) * 0.5f;
            // Trees stand at -2.6, just under the hills' top edge at -2.5, so their feet do not
            // float.
            Triangle(parent, new Vector2(x - 0.9f, -2.6f), new Vector2(x, -2.6f + height), new Vector2(x + 0.9f, -2.6f), index % 2 == 0 ? near : far);
        }
    }

    private static void Skyline(Transform parent, float left, float width, int column, Color far, Color near)
    {
        var index = 0;
        for (var x = left; x < left + width; index++)
        {
            var w = 2f + ((index * 3 + column) % 3) * 0.8f;
            var h = 3f + ((index * 7 + column * 2) % 5) * 1.1f;
            var colour = index % 2 == 0 ? far : near;
            Shape(parent, "Building", new Vector2(x + w / 2f, -4f + h / 2f), new Vector2(w, h), colour, SortingOrders.Distance);
            // Rows stop 0.6 below the roof: a building 3 high has its top at -1 and gets two rows,
            // at -3.2 and -2.3.
            for (var wy = -3.2f; wy < -4f + h - 0.6f; wy += 0.9f)
                Shape(parent, "Window", new Vector2(x + w / 2f, wy), new Vector2(w * 0.6f, 0.3f), Color.Lerp(colour, Color.FromHex(0xFFE7A8), 0.35f), SortingOrders.Distance + 1);
            x += w + 0.3f;
        }
    }

    private static void Sea(Transform parent, float left, float width, int column, ZonePalette palette)
    {
        var sea = Color.FromHex(0x1F7FB8);
        Shape(parent, "Sea", new Vector2(left + width / 2f, -3.2f), new Vector2(width, 2.4f), sea, SortingOrders.Distance);
        for (var x = left + column * 0.7f; x < left + width; x += 3.1f)
            Shape(parent, "Wave", new Vector2(x, -2.2f), new Vector2(1.4f, 0.12f), Color.Lerp(sea, palette.SkyBottom, 0.6f), SortingOrders.Distance + 1, FilledShape.Capsule);
        Shape(parent, "Island", new Vector2(left + width * (0.2f + 0.15f * column), -2.1f), new Vector2(6f, 1.6f), Color.Lerp(palette.Ground, sea, 0.4f), SortingOrders.Distance + 1, FilledShape.Circle);
    }

    private static void Sun(Transform parent, LevelLayout layout, int column)
    {
        var glow = Color.Lerp(layout.Palette.SkyBottom, Color.FromHex(0xFFF3B0), 0.8f);
        // Measured between the borders, without the margin: column 0 puts the sun a fifth of the
        // way across, column 3 four fifths.
        var x = layout.LeftBorderX + (layout.RightBorderX - layout.LeftBorderX) * (0.2f + column * 0.2f);
        Shape(parent, "Sun glow", new Vector2(x, 4.2f), new Vector2(3.2f, 3.2f), glow.WithAlpha(0.35f), SortingOrders.Sky + 1, FilledShape.Circle);
        Shape(parent, "Sun", new Vector2(x, 4.2f), new Vector2(2f, 2f), glow, SortingOrders.Sky + 2, FilledShape.Circle);
    }

    private static void Triangle(Transform parent, Vector2 a, Vector2 b, Vector2 c, Color color) =>
        WorldShapes.Polygon(parent, "Peak", color, SortingOrders.Distance, a, b, c);

    private static ShapeRenderer Shape(Transform parent, string name, Vector2 center, Vector2 size, Color color, int order, FilledShape kind = FilledShape.Rect) =>
        WorldShapes.Add(parent, name, center, size, color, order, kind);
}
