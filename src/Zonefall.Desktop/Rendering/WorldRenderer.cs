using System.Numerics;
using Raylib_cs;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Camera = Zonefall.Engine.Rendering.Camera;

namespace Zonefall.Desktop.Rendering;

/// <summary>Draws the world renderers of a scene through a camera, in the order of the <see cref="RenderQueue"/>.</summary>
internal sealed class WorldRenderer
{
    private readonly RenderQueue queue = new();
    private readonly WorldPainter painter = new();
    private readonly TextDrawer text;

    public WorldRenderer(TextDrawer text)
    {
        this.text = text;
    }

    public void Draw(Scene scene, Camera camera)
    {
        queue.Collect(scene);
        var worldToScreen = camera.WorldToScreenMatrix;
        var pixelsPerUnit = camera.PixelsPerUnit;
        for (var i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case ShapeRenderer shape:
                    DrawShape(shape, worldToScreen);
                    break;
                case SpriteRenderer sprite when sprite.Sprite is not null:
                    painter.Begin(sprite.SpriteToLocal * sprite.Transform.LocalToWorld * worldToScreen);
                    painter.Sprite(sprite.Sprite, sprite.Color);
                    break;
                case LineRenderer line:
                    DrawLine(line, worldToScreen, pixelsPerUnit);
                    break;
                case TextRenderer label:
                    DrawText(label, worldToScreen, pixelsPerUnit);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, worldToScreen, pixelsPerUnit);
                    break;
            }
        }
    }

    private void DrawShape(ShapeRenderer shape, Matrix3x2 worldToScreen)
    {
        painter.Begin(shape.Transform.LocalToWorld * worldToScreen);
        var color = shape.Color.ToRaylib();
        switch (shape.Shape)
        {
            case FilledShape.Circle:
                painter.Ellipse(shape.Offset, shape.Size / 2f, color);
                break;
            case FilledShape.Polygon:
                painter.Polygon(shape.Points, color);
                break;
            default:
                painter.RoundedRect(shape.Offset - shape.Size / 2f, shape.Size, shape.EffectiveCornerRadius, color);
                break;
        }
    }

    private static void DrawLine(LineRenderer line, Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        var points = line.Positions;
        if (points.Length == 0)
            return;
        var toScreen = line.UseWorldSpace ? worldToScreen : line.Transform.LocalToWorld * worldToScreen;
        var width = line.Width * pixelsPerUnit;
        var color = line.Color.ToRaylib();
        var previous = Vector2.Transform(points[0], toScreen);
        if (line.RoundCaps)
            Raylib.DrawCircleV(previous, width / 2f, color);
        for (var i = 1; i < points.Length; i++)
        {
            var next = Vector2.Transform(points[i], toScreen);
            Raylib.DrawLineEx(previous, next, width, color);
            if (line.RoundCaps)
                Raylib.DrawCircleV(next, width / 2f, color);
            previous = next;
        }
    }

    private void DrawText(TextRenderer label, Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        var center = Vector2.Transform(label.Transform.Position2D, worldToScreen);
        var size = label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) * pixelsPerUnit;
        text.DrawCentered(label.Text, center, size, label.Color.ToRaylib());
    }

    private static void DrawParticles(ParticleSystem system, Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        var tint = system.Color;
        foreach (ref readonly var particle in system.Particles)
        {
            var life = particle.Life;
            var radius = system.SizeAt(life) * pixelsPerUnit / 2f;
            if (radius < 0.5f)
                continue;
            var center = Vector2.Transform(particle.Position, worldToScreen);
            Raylib.DrawCircleV(center, radius, system.ColorAt(life).Tinted(tint));
        }
    }
}
