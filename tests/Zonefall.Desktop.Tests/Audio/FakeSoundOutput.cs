/*
 * Answers the mixer in tests without making any sound: slot operations are written as text into
 * Calls, while sets remember which slots sound and which are held. Load has to come first, because
 * Play and SetVolume write into the Volumes array it sizes. Once disposed, the slot operations
 * throw, so a mixer that still reaches for its device fails the test.
 */
using Zonefall.Desktop.Audio;

namespace Zonefall.Desktop.Tests.Audio;

/// <summary>Records what the mixer asks of the device; a slot sounds from its start until the test finishes it.</summary>
internal sealed class FakeSoundOutput : ISoundOutput
{
    private readonly HashSet<int> sounding = new();
    private readonly HashSet<int> paused = new();

    public List<int> SampleCounts { get; } = new();

    public List<string> Calls { get; } = new();

    public float[] Volumes { get; private set; } = [];

    public bool IsDisposed { get; private set; }

    public void Load(short[] samples, int voices)
    {
        // One entry per voice, so slots are numbered clip by clip: with four voices each, the
        // second clip loaded owns slots 4 to 7.
        for (var i = 0; i < voices; i++)
            SampleCounts.Add(samples.Length);
        Volumes = new float[SampleCounts.Count];
    }

    public void Play(int slot, float volume, float pan)
    {
        Use();
        Calls.Add($"play {slot} {volume:0.###} {pan:0.###}");
        Volumes[slot] = volume;
        sounding.Add(slot);
    }

    public void SetVolume(int slot, float volume)
    {
        Use();
        Volumes[slot] = volume;
    }

    public void Stop(int slot)
    {
        Use();
        Calls.Add($"stop {slot}");
        sounding.Remove(slot);
        paused.Remove(slot);
    }

    public void Pause(int slot)
    {
        Use();
        Calls.Add($"pause {slot}");
        sounding.Remove(slot);
        paused.Add(slot);
    }

    public void Resume(int slot)
    {
        Use();
        Calls.Add($"resume {slot}");
        // The call is logged either way, but only a slot that was paused sounds again.
        if (paused.Remove(slot))
            sounding.Add(slot);
    }

    public bool IsSounding(int slot)
    {
        Use();
        return sounding.Contains(slot);
    }

    /// <summary>The slot reaches the end of its samples.</summary>
    public void Finish(int slot) => sounding.Remove(slot);

    public void Dispose() => IsDisposed = true;

    private void Use()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(nameof(FakeSoundOutput));
    }
}
