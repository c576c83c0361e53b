using System.Numerics;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Rendering;

/// <summary>Sound output that plays nothing: headless runs, tests and machines without an audio device.</summary>
public sealed class SilentAudio : IAudio
{
    public float MasterVolume { get; set => field = GameMath.Clamp01(value); } = 1f;

    public float EffectsVolume { get; set => field = GameMath.Clamp01(value); } = 1f;

    public int Play(string clip, float volume, Vector2 position, bool loop = false) => 0;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;
}
