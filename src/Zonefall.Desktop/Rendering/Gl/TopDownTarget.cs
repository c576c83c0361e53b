using Raylib_cs;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// A picture that drawing can be pointed at, laid out as the window's own pixels are: rows from the top down,
/// blue-green-red-alpha. Copied into the window, it is a plain copy of memory on a software renderer, which would
/// otherwise work every pixel out. Drawn into through <see cref="Begin"/>, which keeps the screen's coordinates
/// (y down from the top-left pixel).
/// </summary>
internal sealed class TopDownTarget : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;

    private uint framebuffer;
    private uint texture;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's framebuffer.</summary>
    public uint Id => framebuffer;

    /// <summary>The picture as a texture, its first row at the texture's first (top-left) coordinate.</summary>
    public Texture2D Texture => new() { Id = texture, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Whether this machine's OpenGL can make one.</summary>
    public static bool Available => GlFunctions.HasTopDownTargets;

    /// <summary>
    /// Makes the picture the size (kept if it is already), its content undefined when new; false when this machine's
    /// OpenGL cannot make it.
    /// </summary>
    public bool Ensure(int width, int height)
    {
        if (framebuffer != 0 && width == Width && height == Height)
            return true;
        Release();
        if (!Available)
            return false;
        texture = GlFunctions.BgraTexture(width, height);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Release();
            return false;
        }
        (Width, Height) = (width, height);
        return true;
    }

    /// <summary>Points drawing at the picture, in screen coordinates whose first row is the picture's first.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = Texture });
        DrawTopDown(Width, Height);
    }

    /// <summary>
    /// Has what is drawn next into the framebuffer drawing points at, of the size, land in this layout: OpenGL counts
    /// rows from the bottom, and the screen's y is mapped straight onto them, so row 0 is the top one. Turned over,
    /// a triangle's corners run the other way round, so its front is taken to be the clockwise side until
    /// <see cref="EndTopDown"/> (whether back faces are culled is left as it is).
    /// </summary>
    public static void DrawTopDown(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        GlFunctions.FrontFaceClockwise(true);
    }

    /// <summary>
    /// Has what is drawn next into the window, of the size, land in its rows as it would in such a picture copied
    /// into it: the screen's y mapped onto rows in memory order, the window's top row first. A software renderer then
    /// settles a pixel whose centre lies exactly on a shape's edge as it does in the pictures, so what is drawn into
    /// the window meets the scenery's tiles as if all were drawn into one picture. Where clip space cannot be turned
    /// over, drawing is left as it is. Ended by <see cref="EndWindowTopDown"/>.
    /// </summary>
    public static void DrawWindowTopDown(int width, int height)
    {
        if (!GlFunctions.HasClipOrigin)
            return;
        DrawTopDown(width, height);
        GlFunctions.ClipOriginAtTop(true);
    }

    /// <summary>Ends what <see cref="DrawWindowTopDown"/> began and gives the window back the drawing library's own projection.</summary>
    public static void EndWindowTopDown(int width, int height)
    {
        if (!GlFunctions.HasClipOrigin)
            return;
        EndTopDown();
        GlFunctions.ClipOriginAtTop(false);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Ends what <see cref="DrawTopDown"/> began, sending what was drawn first.</summary>
    public static void EndTopDown()
    {
        Rlgl.DrawRenderBatchActive();
        GlFunctions.FrontFaceClockwise(false);
    }

    /// <summary>Points drawing back at the window.</summary>
    public void End()
    {
        EndTopDown();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies a rectangle of the picture into the window, whose drawing area is of the height given, as it stands;
    /// corners in screen coordinates, the picture's and the window's. The window's rows run top down in memory as
    /// these do: asked to turn the rectangle over, OpenGL copies it row for row. Drawing goes on into the window.
    /// </summary>
    public void CopyIntoWindow(int fromX, int fromY, int toX, int toY, int width, int height, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GlFunctions.Blit(fromX, fromY + height, fromX + width, fromY,
            toX, windowHeight - toY - height, toX + width, windowHeight - toY);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0)
            GlFunctions.DeleteTexture(texture);
        framebuffer = texture = 0;
        Width = Height = 0;
    }
}
