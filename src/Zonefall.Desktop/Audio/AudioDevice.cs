using Raylib_cs;
using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Engine;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// The machine's sound output, its mix kept below full scale. A machine without one leaves the game silent rather
/// than failing.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready)
    {
        IsReady = ready;
    }

    public bool IsReady { get; }

    public static AudioDevice Open()
    {
        if (!MayHaveSound())
        {
            Log.Warning("No sound system found; the game stays silent.");
            return new AudioDevice(false);
        }
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
            OutputLimiter.Attach(Synthesizer.SampleRate);
        else
            Log.Warning("No audio device could be opened; the game stays silent.");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        OutputLimiter.Detach();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux, a sound server's socket or a sound card must be there; probing without either only fills the
    /// console with the sound library's complaints.
    /// </summary>
    private static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 })
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is { Length: > 0 }
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
