using System.Numerics;
using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// The game's sound: renders every effect once, then plays clips on a few voices each, so rapid shots overlap and
/// the oldest is cut off when all are busy. A voice's volume is the master volume × the effects volume × the
/// source's volume × the distance gain from the main camera. While the match is stopped its sounds are held where
/// they are and the menus' sounds play on. Once disposed it stays silent and ignores calls.
/// </summary>
internal sealed class SoundMixer : IAudio, IDisposable
{
    /// <summary>How many voices of one clip may sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly ISoundOutput output;
    private readonly PlayLog? playLog;
    private readonly Dictionary<string, MixerClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private readonly MixerSlot[] slots;
    private readonly IReadOnlyList<SoundEffect> effects;
    private readonly int lastPlayCount;
    private int playCount;
    private bool matchStopped;
    private bool disposed;

    public SoundMixer(ISoundOutput output, IReadOnlyList<SoundEffect> effects, PlayLog? playLog = null)
    {
        this.output = output;
        this.playLog = playLog;
        slots = new MixerSlot[effects.Count * VoicesPerClip];
        this.effects = effects;
        lastPlayCount = (int.MaxValue - slots.Length) / Math.Max(1, slots.Length);
        // rendering is pure and the slowest part of start-up; the device takes the samples on this thread
        var rendered = new short[effects.Count][];
        Parallel.For(0, effects.Count, i => rendered[i] = Synthesizer.Render(effects[i]));
        for (var i = 0; i < effects.Count; i++)
        {
            output.Load(rendered[i], VoicesPerClip);
            clips.Add(effects[i].Clip, new MixerClip(i * VoicesPerClip, effects[i].Heard));
        }
    }

    public float MasterVolume
    {
        get;
        set
        {
            field = GameMath.Clamp01(value);
            ApplyVolumes();
        }
    } = 1f;

    public float EffectsVolume
    {
        get;
        set
        {
            field = GameMath.Clamp01(value);
            ApplyVolumes();
        }
    } = 1f;

    private float Settings => MasterVolume * EffectsVolume;

    public int Play(string clip, float volume, Vector2 position, bool loop = false)
    {
        if (disposed || !Find(clip, out var entry))
            return 0;
        var mix = entry.Heard == Hearing.World ? HeardFromCamera(position) : SpatialMix.Centre;
        var level = GameMath.Clamp01(volume) * mix.Gain;
        // a loop keeps its voice even while silent, so raising the volume later makes it heard
        if (!loop && level * Settings <= 0f)
            return 0;
        var slot = FreeSlot(entry.FirstSlot);
        playCount = playCount >= lastPlayCount ? 1 : playCount + 1;
        var voice = playCount * slots.Length + slot + 1;
        var waiting = matchStopped && entry.Heard != Hearing.Interface;
        slots[slot] = new MixerSlot(voice, playCount, loop, level, mix.Pan, Waiting: waiting);
        if (waiting)
            return voice;
        output.Play(slot, level * Settings, mix.Pan);
        playLog?.Add(clip, level * Settings, mix.Pan);
        return voice;
    }

    public void Stop(int voice)
    {
        var slot = SlotOf(voice);
        if (slot < 0)
            return;
        output.Stop(slot);
        slots[slot] = default;
    }

    public bool IsPlaying(int voice)
    {
        var slot = SlotOf(voice);
        return slot >= 0 && IsBusy(slot);
    }

    /// <summary>
    /// Once a frame: holds the match's sounds while the match is stopped (its time stands still) and lets them go
    /// on when it runs again; starts looping voices again that reached their end.
    /// </summary>
    public void Update(bool matchRunning)
    {
        if (disposed)
            return;
        if (matchStopped == matchRunning)
            HoldMatchSounds(!matchRunning);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var state = slots[slot];
            if (state.Loop && !state.Held && !state.Waiting && !output.IsSounding(slot))
                output.Play(slot, state.Level * Settings, state.Pan);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        output.Dispose();
    }

    private void HoldMatchSounds(bool hold)
    {
        matchStopped = hold;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var state = slots[slot];
            if (state.Voice == 0 || EffectOf(slot).Heard == Hearing.Interface)
                continue;
            if (hold && !state.Held && output.IsSounding(slot))
            {
                output.Pause(slot);
                slots[slot] = state with { Held = true };
            }
            else if (!hold && state.Held)
            {
                output.Resume(slot);
                slots[slot] = state with { Held = false };
            }
            else if (!hold && state.Waiting)
            {
                output.Play(slot, state.Level * Settings, state.Pan);
                playLog?.Add(EffectOf(slot).Clip, state.Level * Settings, state.Pan);
                slots[slot] = state with { Waiting = false };
            }
        }
    }

    private SoundEffect EffectOf(int slot) => effects[slot / VoicesPerClip];

    private bool Find(string clip, out MixerClip entry)
    {
        if (clips.TryGetValue(clip, out entry))
            return true;
        if (unknownClips.Add(clip))
            Log.Warning($"There is no sound clip named '{clip}'; it stays silent.");
        return false;
    }

    /// <summary>Whether a slot's voice still sounds, or waits to: looping, or held with the match.</summary>
    private bool IsBusy(int slot)
    {
        var state = slots[slot];
        return state.Voice != 0 && (state.Loop || state.Held || state.Waiting || output.IsSounding(slot));
    }

    /// <summary>A slot of the clip that is not sounding, else the one started longest ago.</summary>
    private int FreeSlot(int first)
    {
        var oldest = first;
        for (var slot = first; slot < first + VoicesPerClip; slot++)
        {
            if (!IsBusy(slot))
                return slot;
            if (slots[slot].Started < slots[oldest].Started)
                oldest = slot;
        }
        output.Stop(oldest);
        return oldest;
    }

    /// <summary>The slot still holding this voice, or −1.</summary>
    private int SlotOf(int voice)
    {
        if (disposed || voice <= 0 || slots.Length == 0)
            return -1;
        var slot = (voice - 1) % slots.Length;
        return slots[slot].Voice == voice ? slot : -1;
    }

    private void ApplyVolumes()
    {
        if (disposed)
            return;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot].Voice != 0)
                output.SetVolume(slot, slots[slot].Level * Settings);
        }
    }

    private static SpatialMix HeardFromCamera(Vector2 position)
    {
        var camera = GameHost.HasCurrent ? Camera.Main : null;
        if (camera is null)
            return SpatialMix.Centre;
        var halfView = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        return SpatialMix.From(position, camera.Transform.Position2D, halfView);
    }
}
