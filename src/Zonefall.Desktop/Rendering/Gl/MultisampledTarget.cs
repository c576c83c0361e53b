using Raylib_cs;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// A framebuffer with several samples a pixel that drawing can be pointed at, then resolved (each pixel's samples
/// averaged) into the window or into a render texture. Remade when its size or sample count changes.
/// </summary>
internal sealed class MultisampledTarget : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private uint framebuffer;
    private uint colour;
    private int width;
    private int height;
    private int samples;

    /// <summary>
    /// Points drawing at a framebuffer of the size with the samples; false, drawing left where it was, when this
    /// machine's OpenGL cannot make one.
    /// </summary>
    public bool Begin(int samples, int width, int height)
    {
        if (!Ensure(samples, width, height))
            return false;
        Raylib.BeginTextureMode(AsRenderTexture());
        return true;
    }

    /// <summary>Ends the drawing begun and resolves it into a framebuffer (0 for the window) of the same size.</summary>
    public void ResolveInto(uint target)
    {
        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        GlFunctions.Blit(width, height);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    public void Dispose() => Release();

    private bool Ensure(int samples, int width, int height)
    {
        if (framebuffer != 0 && samples == this.samples && width == this.width && height == this.height)
            return true;
        Release();
        if (!Multisampling.CanGive(samples))
            return false;
        colour = GlFunctions.MultisampledBuffer(samples, width, height);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Multisampling.Refuse(samples);
            Release();
            return false;
        }
        (this.samples, this.width, this.height) = (samples, width, height);
        return true;
    }

    private RenderTexture2D AsRenderTexture() => new()
    {
        Id = framebuffer,
        Texture = new Texture2D { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
    };

    private void Release()
    {
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (colour != 0)
            GlFunctions.DeleteBuffer(colour);
        framebuffer = colour = 0;
    }
}
