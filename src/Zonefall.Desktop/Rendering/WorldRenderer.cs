using System.Numerics;
using Raylib_cs;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Camera = Zonefall.Engine.Rendering.Camera;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Draws the world renderers of a scene through a camera, in the order of the <see cref="RenderQueue"/>: the static
/// ones drawn first come from the <see cref="SceneryCache"/>, and a renderer whose paint lies wholly outside the
/// view is left out.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly RenderQueue queue = new();
    private readonly WorldPainter painter = new();
    private readonly SceneryCache scenery = new();
    private readonly TextDrawer text;
    private Matrix3x2 worldToScreen;
    private float pixelsPerUnit;
    private Vector2 offset;
    private int fromCache;

    public WorldRenderer(TextDrawer text)
    {
        this.text = text;
    }

    /// <summary>
    /// Takes this frame's renderers and brings the scenery's tiles up to date; call before the frame's drawing
    /// begins, since drawing a tile points drawing at it.
    /// </summary>
    public void Prepare(Scene scene, Camera camera, Raylib_cs.Color background, int samples, Vector2 screen)
    {
        queue.Collect(scene);
        pixelsPerUnit = camera.PixelsPerUnit;
        var exact = camera.WorldToScreenMatrix;
        offset = new Vector2(MathF.Floor(exact.M31 + 0.5f), MathF.Floor(exact.M32 + 0.5f));
        fromCache = scenery.Update(queue, this, pixelsPerUnit, background, samples, offset, screen);
        worldToScreen = fromCache > 0 ? Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(offset) : exact;
    }

    /// <summary>Whether what <see cref="Prepare"/> took hides the whole view, so the frame need not be cleared first.</summary>
    public bool CoversScreen(Vector2 screen) => scenery.Covers(offset, screen);

    /// <summary>
    /// Draws what <see cref="Prepare"/> took, into a view of the screen's size: into the window itself, or into
    /// whatever drawing points at (a multisampled frame).
    /// </summary>
    public void Draw(Vector2 screen, bool intoWindow)
    {
        scenery.Draw(offset, screen, intoWindow);
        DrawRange(fromCache, queue.Count, worldToScreen, pixelsPerUnit, screen);
    }

    /// <summary>Draws the queue's renderers from first to before end through the matrix into a view of the size.</summary>
    public void DrawRange(int first, int end, Matrix3x2 worldToScreen, float pixelsPerUnit, Vector2 view)
    {
        for (var i = first; i < end; i++)
        {
            var renderer = queue[i];
            if (PaintBounds.Of(renderer, worldToScreen, pixelsPerUnit, out var min, out var max)
                && !PaintBounds.Overlaps(min, max, Vector2.Zero, view))
                continue;
            switch (renderer)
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
                    DrawParticles(particles, worldToScreen, pixelsPerUnit, view);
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

    private static void DrawParticles(ParticleSystem system, Matrix3x2 worldToScreen, float pixelsPerUnit, Vector2 view)
    {
        var tint = system.Color;
        foreach (ref readonly var particle in system.Particles)
        {
            var life = particle.Life;
            var radius = system.SizeAt(life) * pixelsPerUnit / 2f;
            if (radius < 0.5f)
                continue;
            var center = Vector2.Transform(particle.Position, worldToScreen);
            if (!PaintBounds.Overlaps(center - new Vector2(radius), center + new Vector2(radius), Vector2.Zero, view))
                continue;
            Raylib.DrawCircleV(center, radius, system.ColorAt(life).Tinted(tint));
        }
    }
}
