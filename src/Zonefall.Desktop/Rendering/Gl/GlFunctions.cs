using System.Runtime.InteropServices;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// The few OpenGL calls the drawing library does not offer: the renderer's name, multisampled colour buffers for
/// anti-aliasing the game draws into itself, their resolving copy, a texture's swizzle, textures laid out as the window is, copies between framebuffers and where clip space lands in them. Looked up from the system's OpenGL library once a context is
/// current; where one cannot be found, <see cref="HasMultisampling"/> is false and the name is empty.
/// </summary>
internal static unsafe class GlFunctions
{
    public const int Renderer = 0x1F01;
    public const int MaxSamples = 0x8D57;
    public const int RenderbufferTarget = 0x8D41;
    public const int Rgba8 = 0x8058;
    public const int ColorBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int Texture2D = 0x0DE1;
    public const int TextureSwizzleRgba = 0x8E46;
    public const int One = 1;
    public const int Red = 0x1903;

    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;
    private const int Clockwise = 0x0900;
    private const int CounterClockwise = 0x0901;
    private const int LowerLeft = 0x8CA1;
    private const int UpperLeft = 0x8CA2;
    private const int NegativeOneToOne = 0x935E;

    private static bool loaded;
    private static delegate* unmanaged<int, byte*> getString;
    private static delegate* unmanaged<int, int*, void> getIntegerv;
    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<int, uint*, void> deleteTextures;
    private static delegate* unmanaged<int, uint, void> bindTexture;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private static delegate* unmanaged<int, int, int, void> texParameteri;
    private static delegate* unmanaged<int, void> frontFace;
    private static delegate* unmanaged<int, int, int*, void> texParameteriv;
    private static delegate* unmanaged<int, int, void> clipControl;

    public static bool HasMultisampling
    {
        get
        {
            Load();
            return renderbufferStorageMultisample != null && genRenderbuffers != null && bindRenderbuffer != null
                && deleteRenderbuffers != null && getIntegerv != null && blitFramebuffer != null;
        }
    }

    public static bool CanSwizzle
    {
        get
        {
            Load();
            return bindTexture != null && texParameteriv != null;
        }
    }

    /// <summary>Makes a one-channel texture sample as white, its one channel as alpha; then no texture is bound.</summary>
    public static void SampleAsWhiteWithAlpha(uint texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        bindTexture(Texture2D, texture);
        texParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Whether colour textures in the window's own layout can be made and copied between framebuffers.</summary>
    public static bool HasTopDownTargets
    {
        get
        {
            Load();
            return genTextures != null && deleteTextures != null && bindTexture != null && texImage2D != null
                && texParameteri != null && blitFramebuffer != null && frontFace != null;
        }
    }

    /// <summary>Whether the window's first row can be made the one clip space's bottom edge lands on.</summary>
    public static bool HasClipOrigin
    {
        get
        {
            Load();
            return clipControl != null;
        }
    }

    /// <summary>
    /// Which row of a framebuffer clip space's bottom edge (y = −1) lands on: the first one in memory (the window's
    /// top row) or OpenGL's own first, counted from the bottom. The depth range is left at −1 to 1.
    /// </summary>
    public static void ClipOriginAtTop(bool top) => clipControl(top ? UpperLeft : LowerLeft, NegativeOneToOne);

    /// <summary>The name the OpenGL driver gives its renderer, or empty when it cannot be asked.</summary>
    public static string RendererName()
    {
        Load();
        if (getString == null)
            return "";
        var name = getString(Renderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>The most samples a colour buffer may have here.</summary>
    public static int MostSamples()
    {
        var most = 0;
        getIntegerv(MaxSamples, &most);
        return most;
    }

    /// <summary>A new multisampled colour buffer of the size.</summary>
    public static uint MultisampledBuffer(int samples, int width, int height)
    {
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(RenderbufferTarget, id);
        renderbufferStorageMultisample(RenderbufferTarget, samples, Rgba8, width, height);
        bindRenderbuffer(RenderbufferTarget, 0);
        return id;
    }

    public static void DeleteBuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>Copies the colour of the bound read framebuffer into the bound draw framebuffer, both of the size.</summary>
    public static void Blit(int width, int height) => Blit(0, 0, width, height, 0, 0, width, height);

    /// <summary>
    /// Copies a rectangle of the bound read framebuffer's colour into one of the bound draw framebuffer (corners
    /// given first to last; a source whose corners are swapped is turned over).
    /// </summary>
    public static void Blit(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1) =>
        blitFramebuffer(fromX0, fromY0, fromX1, fromY1, toX0, toY0, toX1, toY1, ColorBufferBit, Nearest);

    /// <summary>
    /// A new texture of the size whose texels are laid out blue-green-red-alpha, as a window's pixels are (the
    /// driver picks its layout from the one pixels would be handed to it in), sampled texel for texel.
    /// </summary>
    public static uint BgraTexture(int width, int height)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        texImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        texParameteri(Texture2D, MinFilter, Nearest);
        texParameteri(Texture2D, MagFilter, Nearest);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        bindTexture(Texture2D, 0);
        return id;
    }

    public static void DeleteTexture(uint id) => deleteTextures(1, &id);

    /// <summary>
    /// Which way round a triangle's corners run on its front: counter-clockwise as OpenGL has it, or clockwise
    /// for drawing whose rows are turned over.
    /// </summary>
    public static void FrontFaceClockwise(bool clockwise) => frontFace(clockwise ? Clockwise : CounterClockwise);

    private static void Load()
    {
        if (loaded)
            return;
        loaded = true;
        var library = OpenLibrary();
        if (library == 0)
            return;
        getString = (delegate* unmanaged<int, byte*>)Find(library, "glGetString");
        getIntegerv = (delegate* unmanaged<int, int*, void>)Find(library, "glGetIntegerv");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, "glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(library, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find(library, "glRenderbufferStorageMultisample");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(library, "glBlitFramebuffer");
        genTextures = (delegate* unmanaged<int, uint*, void>)Find(library, "glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)Find(library, "glDeleteTextures");
        bindTexture = (delegate* unmanaged<int, uint, void>)Find(library, "glBindTexture");
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(library, "glTexImage2D");
        texParameteri = (delegate* unmanaged<int, int, int, void>)Find(library, "glTexParameteri");
        frontFace = (delegate* unmanaged<int, void>)Find(library, "glFrontFace");
        texParameteriv = (delegate* unmanaged<int, int, int*, void>)Find(library, "glTexParameteriv");
        clipControl = (delegate* unmanaged<int, int, void>)Find(library, "glClipControl");
    }

    private static nint OpenLibrary()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return gl;
        if (OperatingSystem.IsWindows() && NativeLibrary.TryLoad("opengl32.dll", out var wgl))
            return wgl;
        return 0;
    }

    /// <summary>
    /// An entry point of the current context: the system's lookup first (it knows what the driver added), then what
    /// the library itself exports.
    /// </summary>
    private static nint Find(nint library, string name)
    {
        var lookup = NativeLibrary.TryGetExport(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB", out var found)
            ? found
            : 0;
        var bytes = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            var address = lookup != 0 ? ((delegate* unmanaged<byte*, nint>)lookup)((byte*)bytes) : 0;
            // wglGetProcAddress answers small numbers instead of nothing for what it does not have
            if (address is > 3 and not -1)
                return address;
        }
        finally
        {
            Marshal.FreeCoTaskMem(bytes);
        }
        return NativeLibrary.TryGetExport(library, name, out var exported) ? exported : 0;
    }
}
