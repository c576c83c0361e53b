using Raylib_cs;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// A picture that drawing can be pointed at, laid out as the window's own pixels are: rows from the top down,
/// blue-green-red-alpha. Copied into the window, or drawn into another such picture texel for pixel without a depth
/// buffer, it is a plain copy of memory on a software renderer, which would otherwise work every pixel out. Drawn
/// into through <see cref="Begin"/>, which keeps the screen's coordinates (y down from the top-left pixel).
/// </summary>
internal sealed class TopDownTarget : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;

    private readonly bool depth;
    private uint framebuffer;
    private uint shapesFramebuffer;
    private uint texture;

    /// <param name="depth">
    /// Whether shapes go in through a framebuffer with a depth buffer as well, as into the window (copies of
    /// pictures go in without, through <see cref="CopyFrom"/>): without one, a
    /// software renderer rasterises a triangle that reaches past the picture's edges by another rule, and pixels
    /// whose centres lie exactly on a shape's edge could come out otherwise than in the scenery's tiles.
    /// </param>
    public TopDownTarget(bool depth = false)
    {
        this.depth = depth;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's framebuffer without a depth buffer.</summary>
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
        shapesFramebuffer = framebuffer;
        if (depth)
        {
            shapesFramebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(shapesFramebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(shapesFramebuffer, Rlgl.LoadTextureDepth(width, height, true), FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Renderbuffer, 0);
        }
        if (!Rlgl.FramebufferComplete(framebuffer) || !Rlgl.FramebufferComplete(shapesFramebuffer))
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
        Raylib.BeginTextureMode(new RenderTexture2D { Id = shapesFramebuffer, Texture = Texture });
        DrawTopDown(Width, Height);
    }

    /// <summary>
    /// Copies a rectangle of another such picture into this one while drawing points at this one, texel for texel
    /// and as it stands (a plain copy of memory on a software renderer); corners in either picture's screen
    /// coordinates. Drawing goes on into this picture afterwards.
    /// </summary>
    public void CopyFrom(TopDownTarget source, int fromX, int fromY, int toX, int toY, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        GlFunctions.Blit(fromX, fromY, fromX + width, fromY + height, toX, toY, toX + width, toY + height);
        Rlgl.EnableFramebuffer(shapesFramebuffer);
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

    /// <summary>Clips drawing to the rectangle of screen coordinates, as the drawing library's own clipping does the window.</summary>
    public static void Clip(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    /// <summary>
    /// Ends the drawing begun and copies the picture into the window, which is of its size. The window's rows run
    /// top down in memory as these do: asked to turn the picture over, OpenGL copies it row for row.
    /// </summary>
    public void EndIntoWindow()
    {
        End();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GlFunctions.Blit(0, Height, Width, 0, 0, 0, Width, Height);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        // unloading a framebuffer deletes its depth buffer too
        if (shapesFramebuffer != 0 && shapesFramebuffer != framebuffer)
            Rlgl.UnloadFramebuffer(shapesFramebuffer);
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0)
            GlFunctions.DeleteTexture(texture);
        framebuffer = shapesFramebuffer = texture = 0;
        Width = Height = 0;
    }
}
