using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// A sound that plays from its object's position: a named clip with a volume, once or looping. It uses the host's
/// <see cref="IAudio"/> (silent when the host has none) and falls silent when its object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private IAudio? audio;
    private int voice;

    /// <summary>Name of the clip <see cref="Play"/> starts.</summary>
    public string Clip { get; set; } = "";

    /// <summary>Loudness from 0 (silent) to 1 (full).</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays as soon as the object wakes.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the last clip started here is sounding.</summary>
    public bool IsPlaying => voice != 0 && Audio.IsPlaying(voice);

    private IAudio Audio => audio ??= GameObject.Host.Get<IAudio>(static () => new SilentAudio());

    /// <summary>Starts the clip from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip.Length == 0)
            return;
        voice = Audio.Play(Clip, GameMath.Clamp01(Volume), Transform.Position2D, Loop);
    }

    public void Stop()
    {
        if (voice == 0)
            return;
        Audio.Stop(voice);
        voice = 0;
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
