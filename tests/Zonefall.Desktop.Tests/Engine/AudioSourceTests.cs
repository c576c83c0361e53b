/*
 * Tests how an AudioSource drives the audio service of its host. A RecordingAudio is set on the
 * GameHost as IAudio and writes each call down as text, so the tests can compare both the
 * arguments and the order of plays and stops. Objects are created without naming a host, so each
 * test makes its GameHost first.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Tests.Engine;

public class AudioSourceTests
{
    [Fact]
    public void PlayStartsTheClipAtTheObjectAndCutsOffTheLastOne()
    {
        using var host = new GameHost();
        var audio = new RecordingAudio();
        host.Set<IAudio>(audio);
        var source = new GameObject("Gun").AddComponent<AudioSource>();
        source.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        source.Clip = "shot";
        source.Volume = 1.5f;
        source.Loop = true;

        source.Play();
        source.Play();

        // The volume of 1.5 reaches the service as 1, and the position loses its z. The second
        // Play must stop voice 1 before starting anew, or a looping clip would go on sounding with
        // nothing left to stop it.
        Assert.Equal(new[] { "play shot 1 (2, 3) loop", "stop 1", "play shot 1 (2, 3) loop" }, audio.Calls);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void DisablingTheObjectSilencesIt()
    {
        using var host = new GameHost();
        var audio = new RecordingAudio();
        host.Set<IAudio>(audio);
        var source = new GameObject("Door").AddComponent<AudioSource>();
        source.Clip = "creak";
        source.Play();

        source.GameObject.SetActive(false);

        // Only the last call matters here: deactivating the object has to stop the voice that Play
        // started.
        Assert.Equal("stop 1", audio.Calls[^1]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutAnAudioServiceItIsSilent()
    {
        using var host = new GameHost();
        var source = new GameObject("Gun").AddComponent<AudioSource>();
        source.Clip = "shot";

        // With no IAudio set, Play must return quietly, without throwing and without claiming to
        // play.
        source.Play();

        Assert.False(source.IsPlaying);
    }

    private sealed class RecordingAudio : IAudio
    {
        /// <summary>
        /// A voice counts as playing from Play until Stop, since clips do not run out by themselves
        /// in this double.
        /// </summary>
        private readonly HashSet<int> playing = new();
        private int next;

        public List<string> Calls { get; } = new();

        public float MasterVolume { get; set; } = 1f;

        public float EffectsVolume { get; set; } = 1f;

        public int Play(string clip, float volume, Vector2 position, bool loop = false)
        {
            Calls.Add($"play {clip} {volume} ({position.X}, {position.Y}){(loop ? " loop" : "")}");
            // Counting up before use makes the first voice 1, the number the expected "stop 1"
            // refers to.
            playing.Add(++next);
            return next;
        }

        public void Stop(int voice)
        {
            Calls.Add($"stop {voice}");
            playing.Remove(voice);
        }

        public bool IsPlaying(int voice) => playing.Contains(voice);
    }
}
