/*
 * Sets up the title scene in two layers: world-space shapes and text seen by a camera, and a
 * canvas with the name field and the Play button. BuildMain creates everything in one pass, using
 * AddCamera and AddShape for the world part. A click on Play reaches the PlaceholderMenu component
 * on the canvas object, which loads the "Game" scene.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes;

/// <summary>
/// The stand-in title view ("Main"): a night sky over hills, the game's name, a name field and the Play button.
/// </summary>
public static class PlaceholderScenes
{
    private static readonly Color Night = Color.FromHex(0x1B2A41);
    private static readonly Color Soil = Color.FromHex(0x7A5233);
    private static readonly Color Hill = Color.FromHex(0x2E4A3A);
    private static readonly Color Sun = Color.FromHex(0xF4D35E);

    /// <summary>The title view: a night sky over hills, the game's name in the middle.</summary>
    public static void BuildMain()
    {
        AddCamera(new Vector3(0f, 0f, -10f), 5f, Night);
        // The last argument is the sorting order: sky disc 0, hills 1, ground 2, so overlapping
        // shapes stack by it.
        AddShape("Moon", new Vector2(5.5f, 3f), new Vector2(1.6f, 1.6f), Sun, FilledShape.Circle, 0);
        // The hills are wide ellipses centred low: this one tops out at -5.5 + 3 = -2.5, the right
        // one at -3, and the ground, from -5 to -4, covers their lower parts.
        AddShape("Hill left", new Vector2(-6f, -5.5f), new Vector2(12f, 6f), Hill, FilledShape.Circle, 1);
        AddShape("Hill right", new Vector2(5f, -6f), new Vector2(14f, 6f), Hill, FilledShape.Circle, 1);
        AddShape("Ground", new Vector2(0f, -4.5f), new Vector2(40f, 1f), Soil, FilledShape.Rect, 2);

        var title = new GameObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "ZONEFALL";
        text.FontSize = 1.6f;
        // Above the shapes' orders of 0 to 2, so the title stays in front of them.
        text.SortingOrder = 10;

        var canvas = UiFactory.Canvas();
        // Must exist before the Play button below, which is bound to this instance and finds the
        // method by name.
        var menu = canvas.GameObject.AddComponent<PlaceholderMenu>();
        var middle = new Vector2(0.5f, 0.5f);
        UiFactory.Field(canvas.Transform, "Nickname", "Player", "Your name", middle, new Vector2(0f, -150f), new Vector2(520f, 90f), 14);
        UiFactory.Button(canvas.Transform, "Play", "PLAY", middle, new Vector2(0f, -290f), new Vector2(360f, 120f), menu, nameof(PlaceholderMenu.Play));
    }

    private static void AddCamera(Vector3 position, float size, Color background)
    {
        // The tag marks this object as the scene's main camera.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = background;
    }

    /// <summary>
    /// The position is local: without a parent it is a place in the world, with one an offset from
    /// it. Depth stays 0, in front of the camera at -10, so the order alone decides what covers
    /// what.
    /// </summary>
    private static ShapeRenderer AddShape(string name, Vector2 position, Vector2 size, Color color, FilledShape shape, int order, Transform? parent = null)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = gameObject.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
