using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes;

/// <summary>
/// Simple stand-in scenes drawn from world shapes: the title view ("Main") and a small side-view level ("Game")
/// with ground, platforms and a stack of crates.
/// </summary>
public static class PlaceholderScenes
{
    private static readonly Color Night = Color.FromHex(0x1B2A41);
    private static readonly Color Sky = Color.FromHex(0x87B5E0);
    private static readonly Color Grass = Color.FromHex(0x5DA34A);
    private static readonly Color Soil = Color.FromHex(0x7A5233);
    private static readonly Color Stone = Color.FromHex(0x8C8C96);
    private static readonly Color Crate = Color.FromHex(0xC08A45);
    private static readonly Color Hill = Color.FromHex(0x2E4A3A);
    private static readonly Color Sun = Color.FromHex(0xF4D35E);

    /// <summary>The title view: a night sky over hills, the game's name in the middle.</summary>
    public static void BuildMain()
    {
        AddCamera(new Vector3(0f, 0f, -10f), 5f, Night);
        AddShape("Moon", new Vector2(5.5f, 3f), new Vector2(1.6f, 1.6f), Sun, FilledShape.Circle, 0);
        AddShape("Hill left", new Vector2(-6f, -5.5f), new Vector2(12f, 6f), Hill, FilledShape.Circle, 1);
        AddShape("Hill right", new Vector2(5f, -6f), new Vector2(14f, 6f), Hill, FilledShape.Circle, 1);
        AddShape("Ground", new Vector2(0f, -4.5f), new Vector2(40f, 1f), Soil, FilledShape.Rect, 2);

        var title = new GameObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "ZONEFALL";
        text.FontSize = 1.6f;
        text.SortingOrder = 10;

        var canvas = UiFactory.Canvas();
        var menu = canvas.GameObject.AddComponent<PlaceholderMenu>();
        var middle = new Vector2(0.5f, 0.5f);
        UiFactory.Field(canvas.Transform, "Nickname", "Player", "Your name", middle, new Vector2(0f, -150f), new Vector2(520f, 90f), 14);
        UiFactory.Button(canvas.Transform, "Play", "PLAY", middle, new Vector2(0f, -290f), new Vector2(360f, 120f), menu, nameof(PlaceholderMenu.Play));
    }

    /// <summary>A small level: ground, three platforms and crates stacked above them.</summary>
    public static void BuildGame()
    {
        AddCamera(new Vector3(0f, 1.5f, -10f), 6f, Sky);
        AddShape("Sun", new Vector2(-8f, 5.5f), new Vector2(2f, 2f), Sun, FilledShape.Circle, 0);

        var level = new GameObject("Level");
        AddShape("Ground", new Vector2(0f, -3.5f), new Vector2(40f, 2f), Soil, FilledShape.Rect, 1, level.Transform);
        AddShape("Grass", new Vector2(0f, -2.4f), new Vector2(40f, 0.3f), Grass, FilledShape.Rect, 2, level.Transform);
        AddPlatform("Platform left", new Vector2(-6f, 0f), 4f, level.Transform);
        AddPlatform("Platform middle", new Vector2(0f, 2f), 3f, level.Transform);
        AddPlatform("Platform right", new Vector2(6f, 0.5f), 4f, level.Transform);
        AddShape("Post", new Vector2(9.5f, -1f), new Vector2(0.3f, 2.5f), Stone, FilledShape.Capsule, 2, level.Transform);

        AddFlag(new Vector2(9.5f, 0.6f), level.Transform);
        AddRope(new Vector2(8f, 0.25f), new Vector2(9.5f, -0.2f), level.Transform);
        AddFighter("Fighter", new Vector2(-2.5f, -1.6f), "Player");

        var crates = new GameObject("Crates");
        for (var i = 0; i < 6; i++)
        {
            var x = -6f + (i % 3) * 6f + (i / 3) * 0.4f;
            var y = 3f + (i / 3) * 1.5f;
            var crate = AddShape("Crate", new Vector2(x, y), new Vector2(1f, 1f), Crate, FilledShape.Rect, 3, crates.Transform);
            crate.CornerRadius = 0.08f;
            crate.Transform.LocalRotation = (i % 2 == 0 ? 1f : -1f) * 12f * (i % 3);
        }

        var dust = new GameObject("Dust");
        dust.Transform.LocalPosition = new Vector3(0f, -2.3f, 0f);
        var particles = dust.AddComponent<ParticleSystem>();
        particles.Capacity = 128;
        particles.BurstCount = 0;
        particles.EmissionRate = 30f;
        particles.Lifetime = 1.5f;
        particles.EmitRadius = 8f;
        particles.Direction = 90f;
        particles.Spread = 40f;
        particles.SpeedMin = 0.5f;
        particles.SpeedMax = 1.5f;
        particles.Gravity = 0.5f;
        particles.StartSize = 0.15f;
        particles.EndSize = 0.05f;
        particles.StartColor = Color.White.WithAlpha(0.8f);
        particles.EndColor = Color.White.WithAlpha(0f);
        particles.SortingOrder = 4;
        particles.PlayOnAwake = true;
    }

    private static void AddCamera(Vector3 position, float size, Color background)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = background;
    }

    private static void AddFlag(Vector2 position, Transform parent)
    {
        var flag = new GameObject("Flag", parent);
        flag.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = flag.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Flag", 1.5f)
            .Rect(0f, 0f, 1.5f, 1f, Color.FromHex(0xD64545), 0.08f)
            .Rect(0f, 0.4f, 1.5f, 0.2f, Color.White)
            .Star(0.4f, 0.25f, 0.18f, Sun)
            .Outline(0f, 0f, 1.5f, 1f, 0.06f, Color.FromHex(0x5A1E1E), 0.08f);
        renderer.Size = new Vector2(1.2f, 0.8f);
        renderer.SortingOrder = 3;
        flag.Transform.LocalRotation = -8f;
    }

    private static void AddRope(Vector2 from, Vector2 to, Transform parent)
    {
        var rope = new GameObject("Rope", parent);
        var line = rope.AddComponent<LineRenderer>();
        var sag = (from + to) / 2f - new Vector2(0f, 0.4f);
        line.SetPositions(new[] { from, sag, to });
        line.Width = 0.06f;
        line.Color = Color.FromHex(0x4A3520);
        line.SortingOrder = 3;
    }

    /// <summary>A stand-in for a fighter: a round body, a head and a name tag above it, facing right.</summary>
    private static void AddFighter(string name, Vector2 position, string nickname)
    {
        var fighter = new GameObject(name);
        fighter.Transform.LocalPosition = new Vector3(position, 0f);
        fighter.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        AddShape("Body", new Vector2(0f, 0f), new Vector2(0.35f, 1f), Night, FilledShape.Capsule, 5, fighter.Transform);
        AddShape("Head", new Vector2(0f, 0.75f), new Vector2(0.4f, 0.4f), Night, FilledShape.Circle, 5, fighter.Transform);
        var arm = AddShape("Arm", new Vector2(-0.3f, 0.2f), new Vector2(0.5f, 0.12f), Night, FilledShape.Capsule, 5, fighter.Transform);
        arm.Transform.LocalRotation = 20f;

        var tag = new GameObject("Name", fighter.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        var text = tag.AddComponent<TextRenderer>();
        text.Text = nickname;
        text.FontSize = 0.35f;
        text.SortingOrder = 6;
    }

    private static void AddPlatform(string name, Vector2 center, float width, Transform parent)
    {
        var platform = AddShape(name, center, new Vector2(width, 0.5f), Stone, FilledShape.Rect, 2, parent);
        platform.CornerRadius = 0.15f;
    }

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
