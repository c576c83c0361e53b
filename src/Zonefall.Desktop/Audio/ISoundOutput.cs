namespace Zonefall.Desktop.Audio;

/// <summary>
/// Where the mixer's voices sound: numbered slots, each holding one clip's samples, numbered from 0 in the order
/// they were loaded.
/// </summary>
internal interface ISoundOutput : IDisposable
{
    /// <summary>Adds <paramref name="voices"/> slots that all hold these 16-bit mono samples and may sound at once.</summary>
    void Load(short[] samples, int voices);

    /// <summary>Starts a slot from its beginning at a volume of 0–1 and a pan from −1 (left) to 1 (right).</summary>
    void Play(int slot, float volume, float pan);

    void SetVolume(int slot, float volume);

    void Stop(int slot);

    /// <summary>Holds a sounding slot where it is, silent, until <see cref="Resume"/>.</summary>
    void Pause(int slot);

    void Resume(int slot);

    /// <summary>True while a slot has not reached the end of its samples and is not paused.</summary>
    bool IsSounding(int slot);
}
