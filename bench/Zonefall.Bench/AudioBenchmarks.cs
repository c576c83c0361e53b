/*
 * Times the sound mixer without a real audio device. The setup builds one host, a main camera and
 * one mixer over a silent output, and the cleanup disposes of them. In between, each measured call
 * starts nine sounds and runs a single update.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Effects;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Bench;

/// <summary>Cost and garbage of the sound mixer's per-frame work: a burst of shots heard from the camera, then the frame's update.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private GameHost host = null!;
    private SoundMixer mixer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new GameHost { ScreenWidth = 1920, ScreenHeight = 1080 };
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        mixer = new SoundMixer(new QuietOutput(), SoundBank.All);
        // Started here, outside the measured method, so the cost of starting the loop stays out of
        // the figures.
        mixer.Play(SoundClips.ZoneClosing, 1f, Vector2.Zero, loop: true);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        mixer.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The runner calls this many times on the same mixer, so whatever state one call leaves
    /// carries into the next.
    /// </summary>
    [Benchmark]
    public void ShotsAndUpdate()
    {
        for (var i = 0; i < 8; i++)
        {
            // Shots stand one unit apart, from x = 0 to x = 7.
            var voice = mixer.Play(SoundClips.Ak47, 1f, new Vector2(i, 0f));
            mixer.IsPlaying(voice);
        }
        mixer.Play(SoundClips.BulletHitSurface, 1f, new Vector2(3f, 1f));
        mixer.Update(matchRunning: true);
    }

    /// <summary>A device whose sounds end as soon as they start.</summary>
    private sealed class QuietOutput : ISoundOutput
    {
        public void Load(short[] samples, int voices)
        {
        }

        public void Play(int slot, float volume, float pan)
        {
        }

        public void SetVolume(int slot, float volume)
        {
        }

        public void Pause(int slot)
        {
        }

        public void Resume(int slot)
        {
        }

        public void Stop(int slot)
        {
        }

        /// <summary>
        /// Constant for any slot, so no playback timing enters the figures.
        /// </summary>
        public bool IsSounding(int slot) => false;

        public void Dispose()
        {
        }
    }
}
