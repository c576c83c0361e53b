using System.Numerics;

namespace Zonefall.Engine.Platform;

/// <summary>
/// The sound output. Clips are named; a played clip is a voice, identified by a number above 0 while it may
/// still sound. Positions are world positions of the sound's source.
/// </summary>
public interface IAudio
{
    /// <summary>Loudness of everything, from 0 (silent) to 1 (full); values outside are clamped.</summary>
    float MasterVolume { get; set; }

    /// <summary>Loudness of the sound effects, from 0 (silent) to 1 (full), on top of the master volume.</summary>
    float EffectsVolume { get; set; }

    /// <summary>Starts a clip and returns its voice, or 0 when nothing will sound.</summary>
    int Play(string clip, float volume, Vector2 position, bool loop = false);

    /// <summary>Silences a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    bool IsPlaying(int voice);
}
