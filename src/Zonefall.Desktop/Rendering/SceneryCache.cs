using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// The static renderers drawn first in a frame (a level's backdrop, scenery and terrain), kept as pictures: square
/// tiles of the level at the camera's scale, each drawn the first time the view shows it and kept until the static
/// renderers, the scale, the background or the anti-aliasing change. The tiles are laid out as the window is
/// (<see cref="TopDownTarget"/>), so a frame drawn straight into the window takes them as copies of memory. They lie on the
/// level's own pixel grid; a view shifted from that grid by whole pixels shows them texel for pixel, so the world is
/// drawn with its camera offset rounded to whole pixels while they are used, and the cached picture is sharp and
/// exactly what drawing the renderers there would give.
/// </summary>
internal sealed class SceneryCache : IDisposable
{
    public const int TileSize = 1024;

    private const string CopyShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private readonly Dictionary<long, TopDownTarget> tiles = new();
    private readonly MultisampledTarget multisampled = new();
    private Renderer[] cached = new Renderer[256];
    private int cachedCount;
    private float pixelsPerUnit;
    private Raylib_cs.Color background;
    private int samples;
    private Shader copyShader;
    private Vector2 levelMin;
    private Vector2 levelMax;

    /// <summary>
    /// Keeps the tiles of the queue's first renderers up to where the first one that is not static stands, drawing
    /// with the painter any tile the view needs that is not drawn yet; call before the frame's drawing begins.
    /// Returns how many of the queue's renderers the tiles stand for.
    /// </summary>
    public int Update(RenderQueue queue, WorldRenderer painter, float pixelsPerUnit, Raylib_cs.Color background, int samples,
        Vector2 offset, Vector2 screen)
    {
        var count = 0;
        while (count < queue.Count && queue[count].Static)
            count++;
        if (!Same(queue, count, pixelsPerUnit, background, samples))
            Remember(queue, count, pixelsPerUnit, background, samples);
        if (cachedCount == 0 || !TopDownTarget.Available)
            return 0;
        // the tiles the view shows that hold part of the level
        var first = Vector2.Max(-offset, levelMin);
        var last = Vector2.Min(screen - offset, levelMax);
        for (var j = TileOf(first.Y); j <= TileOf(last.Y); j++)
        {
            for (var i = TileOf(first.X); i <= TileOf(last.X); i++)
            {
                if (!tiles.ContainsKey(Key(i, j)))
                    tiles[Key(i, j)] = DrawTile(painter, i, j);
            }
        }
        return count;
    }

    /// <summary>Whether the tiles hide the whole view, so clearing the frame first would be wasted.</summary>
    public bool Covers(Vector2 offset, Vector2 screen) =>
        cachedCount > 0 && -offset.X >= levelMin.X && -offset.Y >= levelMin.Y && screen.X - offset.X <= levelMax.X && screen.Y - offset.Y <= levelMax.Y;

    /// <summary>
    /// Draws the view's tiles, opaque, with the level's pixel grid at the offset; call while drawing the frame. Into
    /// the window, each tile's part in the view is copied as it stands, which a software renderer does as copies of
    /// memory; into a multisampled frame they are drawn texel for pixel by a shader that does nothing else, with
    /// blending off.
    /// </summary>
    public void Draw(Vector2 offset, Vector2 screen, bool intoWindow)
    {
        if (cachedCount == 0 || !TopDownTarget.Available)
            return;
        if (!intoWindow)
            BeginDrawnCopies();
        for (var j = TileOf(-offset.Y); j <= TileOf(screen.Y - offset.Y); j++)
        {
            for (var i = TileOf(-offset.X); i <= TileOf(screen.X - offset.X); i++)
            {
                if (!tiles.TryGetValue(Key(i, j), out var tile))
                    continue;
                var corner = new Vector2(i * TileSize, j * TileSize) + offset;
                if (intoWindow)
                    CopyIntoWindow(tile, (int)corner.X, (int)corner.Y, screen);
                else
                    Raylib.DrawTextureRec(tile.Texture, new Rectangle(0f, 0f, TileSize, TileSize), corner, Raylib_cs.Color.White);
            }
        }
        if (!intoWindow)
            EndDrawnCopies();
    }

    public void Dispose()
    {
        Forget();
        multisampled.Dispose();
        if (copyShader.Id != 0)
            Raylib.UnloadShader(copyShader);
    }

    private bool Same(RenderQueue queue, int count, float pixelsPerUnit, Raylib_cs.Color background, int samples)
    {
        if (count != cachedCount || pixelsPerUnit != this.pixelsPerUnit || samples != this.samples
            || background.R != this.background.R || background.G != this.background.G || background.B != this.background.B)
            return false;
        for (var i = 0; i < count; i++)
            if (!ReferenceEquals(queue[i], cached[i]))
                return false;
        return true;
    }

    private void Remember(RenderQueue queue, int count, float pixelsPerUnit, Raylib_cs.Color background, int samples)
    {
        Forget();
        if (cached.Length < count)
            cached = new Renderer[count * 2];
        (cachedCount, this.pixelsPerUnit, this.background, this.samples) = (count, pixelsPerUnit, background, samples);
        levelMin = new Vector2(float.MaxValue);
        levelMax = new Vector2(float.MinValue);
        var levelPixels = LevelPixels(pixelsPerUnit);
        for (var i = 0; i < count; i++)
        {
            cached[i] = queue[i];
            if (PaintBounds.Of(queue[i], levelPixels, pixelsPerUnit, out var min, out var max))
            {
                levelMin = Vector2.Min(levelMin, min);
                levelMax = Vector2.Max(levelMax, max);
            }
        }
    }

    private void Forget()
    {
        foreach (var tile in tiles.Values)
            tile.Dispose();
        tiles.Clear();
        Array.Clear(cached, 0, cachedCount);
        cachedCount = 0;
    }

    /// <summary>Copies the part of the tile whose top-left corner stands at the window's pixel that the window shows.</summary>
    private static void CopyIntoWindow(TopDownTarget tile, int x, int y, Vector2 screen)
    {
        var left = Math.Max(x, 0);
        var top = Math.Max(y, 0);
        var width = Math.Min(x + TileSize, (int)screen.X) - left;
        var height = Math.Min(y + TileSize, (int)screen.Y) - top;
        if (width > 0 && height > 0)
            tile.CopyIntoWindow(left - x, top - y, left, top, width, height, (int)screen.Y);
    }

    private void BeginDrawnCopies()
    {
        if (copyShader.Id == 0)
            copyShader = Raylib.LoadShaderFromMemory(null, CopyShader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(copyShader);
    }

    private static void EndDrawnCopies()
    {
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private TopDownTarget DrawTile(WorldRenderer painter, int i, int j)
    {
        var tile = new TopDownTarget();
        tile.Ensure(TileSize, TileSize);
        var toTile = LevelPixels(pixelsPerUnit) * Matrix3x2.CreateTranslation(-i * TileSize, -j * TileSize);
        var drawnMultisampled = multisampled.Begin(samples, TileSize, TileSize);
        if (drawnMultisampled)
            TopDownTarget.DrawTopDown(TileSize, TileSize);
        else
            tile.Begin();
        Raylib.ClearBackground(background);
        painter.DrawRange(0, cachedCount, toTile, pixelsPerUnit, new Vector2(TileSize));
        if (drawnMultisampled)
        {
            TopDownTarget.EndTopDown();
            multisampled.ResolveInto(tile.Id);
        }
        else
            tile.End();
        return tile;
    }

    /// <summary>World units to the level's pixels: y down, the world's origin at pixel (0, 0).</summary>
    private static Matrix3x2 LevelPixels(float pixelsPerUnit) => Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);

    private static int TileOf(float pixel) => (int)MathF.Floor(pixel / TileSize);

    private static long Key(int i, int j) => ((long)i << 32) | (uint)j;
}
