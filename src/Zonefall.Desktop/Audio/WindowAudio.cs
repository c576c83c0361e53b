using Zonefall.Desktop.Audio.Effects;
using Zonefall.Desktop.Audio.Music;
using Zonefall.Desktop.Startup;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// A windowed run's sound: the audio device, the effects' mixer and the music, or silence on a machine without a
/// device. None of it needs the window, and rendering the effects is the slowest part of opening it, so it opens on
/// a thread of the pool while the window opens.
/// </summary>
internal sealed class WindowAudio : IDisposable
{
    private readonly AudioDevice device;

    private WindowAudio(AudioDevice device, PlayLog? playLog)
    {
        this.device = device;
        PlayLog = playLog;
        Sound = device.IsReady ? new SoundMixer(new RaylibSoundOutput(), SoundBank.All, playLog) : null;
        Music = device.IsReady ? new MusicPlayer() : null;
    }

    /// <summary>The effects' mixer, or null when the run is silent.</summary>
    public SoundMixer? Sound { get; }

    public MusicPlayer? Music { get; }

    /// <summary>The effects started, when the run keeps a log of them.</summary>
    public PlayLog? PlayLog { get; }

    /// <summary>Opens the sound on a thread of the pool, with a log of the effects started when asked for.</summary>
    public static Task<WindowAudio> Open(bool logPlays) =>
        InBackground.Run(() => new WindowAudio(AudioDevice.Open(), logPlays ? new PlayLog() : null));

    public void Dispose()
    {
        Music?.Dispose();
        Sound?.Dispose();
        device.Dispose();
    }
}
