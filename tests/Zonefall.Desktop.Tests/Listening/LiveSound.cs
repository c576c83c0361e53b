using System.Runtime.InteropServices;
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Effects;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// The game's own sound output opened in the test process on the test server: the audio device, the mixer with
/// every effect, and its sound log.
/// </summary>
internal sealed partial class LiveSound : IDisposable
{
    private readonly AudioDevice device;
    private readonly string logPath = Path.Combine(Path.GetTempPath(), "zonefall-sound-log-" + Guid.NewGuid().ToString("N"));
    private readonly PlayLog log = new();

    private const string ServerVariable = "PULSE_SERVER";

    private readonly string? serverBefore = Environment.GetEnvironmentVariable(ServerVariable);

    private LiveSound(AudioServer server)
    {
        // the sound library reads the process's own environment, not .NET's copy of it
        Environment.SetEnvironmentVariable(ServerVariable, server.Address);
        Assert.Equal(0, SetNativeVariable(ServerVariable, server.Address, 1));
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        device = AudioDevice.Open();
        Assert.True(device.IsReady, "the audio device did not open on the test server");
        Mixer = new SoundMixer(new RaylibSoundOutput(), SoundBank.All, log);
    }

    public SoundMixer Mixer { get; }

    public static LiveSound Open(AudioServer server) => new(server);

    /// <summary>Everything the mixer started so far, with its moments.</summary>
    public List<PlayedEffect> Played()
    {
        log.Write(logPath);
        var played = PlayedEffect.ReadLog(logPath);
        File.Delete(logPath);
        return played;
    }

    public void Dispose()
    {
        Mixer.Dispose();
        device.Dispose();
        Environment.SetEnvironmentVariable(ServerVariable, serverBefore);
        if (serverBefore is null)
            RemoveNativeVariable(ServerVariable);
        else
            SetNativeVariable(ServerVariable, serverBefore, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RemoveNativeVariable(string name);
}
