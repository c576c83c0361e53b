namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>Tells a software rasteriser from a graphics card by the name OpenGL gives its renderer.</summary>
internal static class RendererKind
{
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "SwiftShader", "Software" };

    public static bool IsSoftware(string rendererName)
    {
        foreach (var name in SoftwareNames)
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}
