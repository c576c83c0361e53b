using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>Draws what a skin wears on the head, in the head bone's frame (facing −x).</summary>
public static class HeadGearArt
{
    /// <summary>Centre of the head's circle in the head bone's frame.</summary>
    public static Vector2 HeadCentre => new(0f, StickFigure.HeadRadius + 0.02f);

    private const float R = StickFigure.HeadRadius;

    /// <summary>Adds a skin's head gear and face under its head part.</summary>
    public static void Add(Transform head, SkinLook skin, int order)
    {
        var c = HeadCentre;
        var eye = true;
        switch (skin.Gear)
        {
            case HeadGear.Band:
                Box(head, c + new Vector2(0f, 0.07f), new Vector2(2f * R + 0.02f, 0.1f), skin.GearColor, order);
                Box(head, c + new Vector2(R + 0.08f, 0.02f), new Vector2(0.2f, 0.06f), skin.GearColor, order, -25f);
                break;
            case HeadGear.Helmet:
                Dome(head, skin.GearColor, order);
                Box(head, c + new Vector2(-0.05f, 0.06f), new Vector2(2f * R + 0.14f, 0.07f), skin.GearColor.Darker(), order);
                break;
            case HeadGear.Cap:
                Dome(head, skin.GearColor, order);
                Box(head, c + new Vector2(-R - 0.05f, 0.1f), new Vector2(0.26f, 0.06f), skin.GearColor.Darker(), order);
                break;
            case HeadGear.Bandana:
                Dome(head, skin.GearColor, order);
                FighterLook.Dot(head, c + new Vector2(R + 0.04f, 0.12f), 0.12f, skin.GearColor, order);
                break;
            case HeadGear.Hat:
                Box(head, c + new Vector2(0f, 0.2f), new Vector2(0.95f, 0.07f), skin.GearColor, order);
                Box(head, c + new Vector2(0f, 0.34f), new Vector2(0.44f, 0.24f), skin.GearColor, order);
                Box(head, c + new Vector2(0f, 0.26f), new Vector2(0.45f, 0.05f), skin.GearColor.Darker(0.4f), order);
                break;
            case HeadGear.Visor:
                Box(head, c + new Vector2(-0.1f, 0.04f), new Vector2(0.36f, 0.12f), skin.GearColor, order);
                Box(head, c + new Vector2(0f, R + 0.08f), new Vector2(0.03f, 0.16f), skin.Head.Darker(), order);
                FighterLook.Dot(head, c + new Vector2(0f, R + 0.16f), 0.07f, skin.GearColor, order);
                eye = false;
                break;
            case HeadGear.Plume:
                Dome(head, skin.Head.Lighter(), order, full: true);
                Box(head, c + new Vector2(-0.1f, 0.04f), new Vector2(0.34f, 0.05f), Color.FromHex(0x1C1E22), order);
                Box(head, c + new Vector2(0.04f, R + 0.1f), new Vector2(0.1f, 0.26f), skin.GearColor, order, -20f);
                eye = false;
                break;
            case HeadGear.Crown:
                Crown(head, c + new Vector2(0f, R + 0.02f), skin.GearColor, order);
                break;
            case HeadGear.ClownNose:
                FighterLook.Dot(head, c + new Vector2(R + 0.02f, 0.08f), 0.2f, skin.GearColor, order);
                FighterLook.Dot(head, c + new Vector2(0.12f, R), 0.2f, skin.GearColor, order);
                FighterLook.Dot(head, c + new Vector2(-R - 0.02f, -0.02f), 0.12f, Color.FromHex(0xE63946), order);
                break;
        }
        if (eye)
        {
            var white = skin.Gear == HeadGear.None ? skin.GearColor : Color.White;
            FighterLook.Dot(head, c + new Vector2(-0.14f, 0.02f), 0.11f, white, order);
            FighterLook.Dot(head, c + new Vector2(-0.17f, 0.02f), 0.05f, Color.FromHex(0x111111), order);
        }
    }

    /// <summary>A cap over the top half of the head, or, full, over all of it down to the chin.</summary>
    public static void Dome(Transform head, Color color, int order, bool full = false)
    {
        var c = HeadCentre;
        var dome = new GameObject("Dome", head);
        var picture = dome.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Polygon;
        var count = full ? 8 : 6;
        var from = full ? -50f : 0f;
        var step = full ? 40f : 36f;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // counter-clockwise from the right; the half cap keeps clear of the eyes
            var angle = (from + step * i) * (MathF.PI / 180f);
            var y = MathF.Sin(angle) * (R + 0.03f);
            points[i] = c + new Vector2(MathF.Cos(angle) * (R + 0.03f), full ? y : MathF.Max(y, 0.08f));
        }
        picture.Points = points;
        picture.Color = color;
        picture.SortingOrder = order;
    }

    private static void Crown(Transform head, Vector2 bottom, Color color, int order)
    {
        Box(head, bottom + new Vector2(0f, 0.05f), new Vector2(0.44f, 0.1f), color, order);
        for (var i = -1; i <= 1; i++)
        {
            var spike = new GameObject("Spike", head);
            var picture = spike.AddComponent<ShapeRenderer>();
            picture.Shape = FilledShape.Polygon;
            var x = bottom.X + i * 0.15f;
            picture.Points = new[] { new Vector2(x - 0.07f, bottom.Y + 0.08f), new Vector2(x + 0.07f, bottom.Y + 0.08f), new Vector2(x, bottom.Y + 0.24f) };
            picture.Color = color;
            picture.SortingOrder = order;
        }
    }

    private static void Box(Transform head, Vector2 centre, Vector2 size, Color color, int order, float degrees = 0f)
    {
        var box = new GameObject("Box", head);
        box.Transform.LocalPosition = new Vector3(centre, 0f);
        box.Transform.LocalRotation = degrees;
        var picture = box.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Rect;
        picture.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        picture.Size = size;
        picture.Color = color;
        picture.SortingOrder = order;
    }
}
