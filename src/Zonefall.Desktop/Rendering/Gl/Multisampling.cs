using Zonefall.Engine;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// What this machine's OpenGL offers for anti-aliasing, asked once a window is open, and the one warning a run
/// gives when a sample count asked for cannot be had (the picture is then drawn without).
/// </summary>
internal static class Multisampling
{
    private static int refused;

    /// <summary>Whether a framebuffer of that many samples can be made.</summary>
    public static bool CanGive(int samples)
    {
        if (samples <= 1 || samples == refused)
            return false;
        if (GlFunctions.HasMultisampling && GlFunctions.MostSamples() >= samples)
            return true;
        Refuse(samples);
        return false;
    }

    public static void Refuse(int samples)
    {
        if (samples == refused)
            return;
        refused = samples;
        Log.Warning($"Anti-aliasing with {samples} samples is not available here; the picture is drawn without it.");
    }
}
