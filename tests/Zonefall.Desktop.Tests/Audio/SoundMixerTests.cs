/*
 * Drives the mixer against a recording output and compares the exact calls that reach the device.
 * Play hands back a voice number, which the tests keep apart from the slot it occupies: slots are
 * reused, voice numbers are not. The cases cover how slots are given out, how volumes combine, how
 * loops restart in Update, and how sounds are held while the match is stopped. Tests that need a
 * camera or a log create a GameHost first.
 */
using System.Numerics;
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Tests.Audio;

public class SoundMixerTests
{
    /// <summary>
    /// The order fixes the slot numbers expected below: with four voices per clip, shot has slots 0
    /// to 3, alarm 4 to 7 and click 8 to 11. There is one effect for each kind of hearing, as the
    /// kind decides whether position and a stopped match matter.
    /// </summary>
    private static readonly SoundEffect[] Effects =
    [
        new("shot", 0.1f, 0.8f, Hearing.World, new SoundLayer { Wave = Waveform.Noise, Length = 0.1f }),
        new("alarm", 0.2f, 0.6f, Hearing.Match, new SoundLayer { From = 880f, Length = 0.2f }),
        new("click", 0.05f, 0.4f, Hearing.Interface, new SoundLayer { From = 1800f, Length = 0.05f }),
    ];

    private readonly FakeSoundOutput output = new();
    private readonly SoundMixer mixer;

    public SoundMixerTests()
    {
        mixer = new SoundMixer(output, Effects);
    }

    [Fact]
    public void EachClipIsRenderedOnceIntoItsVoicesAndPlaysAtTheSettingsVolume()
    {
        mixer.MasterVolume = 0.5f;
        mixer.EffectsVolume = 0.8f;

        var voice = mixer.Play("alarm", 0.5f, new Vector2(400f, 0f));

        // Lengths at 44100 samples a second: 0.1 s gives 4410, 0.2 s gives 8820 and 0.05 s gives
        // 2205, each once per voice.
        Assert.Equal([4410, 4410, 4410, 4410, 8820, 8820, 8820, 8820, 2205, 2205, 2205, 2205], output.SampleCounts);
        // The volume is 0.5 * 0.5 * 0.8 = 0.2. The pan stays 0 although the position is far to the
        // right, because the alarm is not a world sound.
        Assert.Equal(["play 4 0.2 0"], output.Calls);
        Assert.True(mixer.IsPlaying(voice));
        output.Finish(4);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void RapidPlaysOverlapThenCutOffTheOldestVoice()
    {
        var voices = new int[SoundMixer.VoicesPerClip + 1];
        for (var i = 0; i < voices.Length; i++)
            voices[i] = mixer.Play("alarm", 1f, Vector2.Zero);

        // With all four slots sounding, the fifth play stops slot 4, the one started first, and
        // takes it over.
        Assert.Equal(["play 4 1 0", "play 5 1 0", "play 6 1 0", "play 7 1 0", "stop 4", "play 4 1 0"], output.Calls);
        // The first and last voices share slot 4 but not a number, so an old number cannot be
        // mistaken for the new sound.
        Assert.Equal(voices.Length, voices.Distinct().Count());
        Assert.False(mixer.IsPlaying(voices[0]));
        Assert.All(voices[1..], voice => Assert.True(mixer.IsPlaying(voice)));

        // the cut-off voice no longer owns its slot: stopping it leaves the newest one sounding
        mixer.Stop(voices[0]);
        Assert.True(mixer.IsPlaying(voices[^1]));
        mixer.Stop(voices[^1]);
        Assert.False(mixer.IsPlaying(voices[^1]));
        Assert.Equal("stop 4", output.Calls[^1]);
    }

    [Fact]
    public void AFinishedVoiceFreesItsSlotForTheNextPlay()
    {
        var first = mixer.Play("alarm", 1f, Vector2.Zero);
        output.Finish(4);

        var second = mixer.Play("alarm", 1f, Vector2.Zero);

        Assert.Equal(["play 4 1 0", "play 4 1 0"], output.Calls);
        Assert.NotEqual(first, second);
        Assert.False(mixer.IsPlaying(first));
        Assert.True(mixer.IsPlaying(second));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(123456)]
    public void VoicesThatWereNeverHandedOutAreIgnored(int voice)
    {
        // A real voice is sounding, so a number wrongly matched to it would show up as a stop
        // call.
        mixer.Play("alarm", 1f, Vector2.Zero);

        mixer.Stop(voice);

        Assert.False(mixer.IsPlaying(voice));
        Assert.DoesNotContain(output.Calls, call => call.StartsWith("stop"));
    }

    [Fact]
    public void AnUnknownClipIsSilentAndReportedOnce()
    {
        var log = new ListLogSink();
        // The mixer's report arrives in the log sink of this host, so the host must exist before
        // the first play.
        using var host = new GameHost(new HostServices { LogSink = log });

        Assert.Equal(0, mixer.Play("kazoo", 1f, Vector2.Zero));
        Assert.Equal(0, mixer.Play("kazoo", 1f, Vector2.Zero));

        Assert.Empty(output.Calls);
        Assert.Single(log.Lines, line => line.Contains("'kazoo'"));
    }

    /// <summary>
    /// Each row sets one of the three factors to zero, which is enough to make the product silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    public void ASilentOneShotTakesNoVoice(float master, float effects, float volume)
    {
        mixer.MasterVolume = master;
        mixer.EffectsVolume = effects;

        Assert.Equal(0, mixer.Play("alarm", volume, Vector2.Zero));
        Assert.Empty(output.Calls);
    }

    [Fact]
    public void VolumeSettingsAreClampedAndReachVoicesAlreadySounding()
    {
        var voice = mixer.Play("alarm", 0.5f, Vector2.Zero, loop: true);

        mixer.MasterVolume = 1.7f;
        mixer.EffectsVolume = 0.4f;
        Assert.Equal(1f, mixer.MasterVolume);
        // The master volume was clamped from 1.7 to 1, so the loop sounds at 1 * 0.4 * 0.5 = 0.2.
        Assert.Equal(0.2f, output.Volumes[4], 3);
        mixer.MasterVolume = -2f;
        Assert.Equal(0f, mixer.MasterVolume);
        Assert.Equal(0f, output.Volumes[4]);
        Assert.True(mixer.IsPlaying(voice), "a loop keeps its voice while turned down");
    }

    [Fact]
    public void ALoopStartsAgainAfterItsEndUntilItIsStopped()
    {
        var voice = mixer.Play("shot", 1f, Vector2.Zero, loop: true);
        output.Finish(0);

        // Between the end of its samples and the next Update the loop is silent on the device, yet
        // still counts as playing. Update is what starts it again.
        Assert.True(mixer.IsPlaying(voice));
        mixer.Update(matchRunning: true);
        Assert.Equal(["play 0 1 0", "play 0 1 0"], output.Calls);

        mixer.Stop(voice);
        output.Calls.Clear();
        mixer.Update(matchRunning: true);
        Assert.Empty(output.Calls);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void WorldSoundsPlayedBySourcesAreHeardFromTheMainCamera()
    {
        using var host = new GameHost { ScreenWidth = 1600, ScreenHeight = 900 };
        // Registering the mixer as the host's audio is what lets the sources below reach it.
        host.Set<IAudio>(mixer);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 4.5f;
        camera.Transform.LocalPosition = new Vector3(10f, 2f, 0f);
        // 8 units right of the camera, which equals 4.5 * 1600 / 900; the shot is expected there
        // at full volume with a pan of 0.7.
        var right = Source("shot", new Vector3(18f, 2f, 0f));
        var far = Source("shot", new Vector3(-50f, 2f, 0f));
        var everywhere = Source("alarm", new Vector3(-50f, 2f, 0f));

        right.Play();
        far.Play();
        everywhere.Play();

        // The far shot, 60 units to the left, makes no call and takes no voice. The alarm at the
        // same place plays in full and centred.
        Assert.Equal(["play 0 1 0.7", "play 4 1 0"], output.Calls);
        Assert.True(right.IsPlaying);
        Assert.False(far.IsPlaying);
    }

    [Fact]
    public void WhileTheMatchIsStoppedItsSoundsAreHeldAndTheMenusPlayOn()
    {
        var shot = mixer.Play("shot", 1f, Vector2.Zero);
        var alarm = mixer.Play("alarm", 1f, Vector2.Zero, loop: true);
        output.Finish(1);
        output.Calls.Clear();

        mixer.Update(matchRunning: false);
        var click = mixer.Play("click", 1f, Vector2.Zero);
        var late = mixer.Play("shot", 1f, Vector2.Zero);
        // A second update in the same state must not pause the held slots again; the pair of
        // updates further down checks the same for resuming.
        mixer.Update(matchRunning: false);

        // a sound of the match asked for meanwhile waits, silent, for the match to go on
        Assert.Equal(["pause 0", "pause 4", "play 8 1 0"], output.Calls);
        // held and waiting voices keep their slots and still count as playing
        Assert.True(mixer.IsPlaying(shot) && mixer.IsPlaying(alarm) && mixer.IsPlaying(late) && mixer.IsPlaying(click));
        output.Calls.Clear();

        mixer.Update(matchRunning: true);
        mixer.Update(matchRunning: true);

        // The late shot was never started, so it gets a play where the held voices get a resume.
        // The calls come in slot order.
        Assert.Equal(["resume 0", "play 1 1 0", "resume 4"], output.Calls);
    }

    [Fact]
    public void WithoutACameraWorldSoundsPlayCentred()
    {
        // No host or camera exists here, so even a distant position leaves the volume at 0.5 and
        // the pan at 0.
        mixer.Play("shot", 0.5f, new Vector2(1000f, 1000f));

        Assert.Equal(["play 0 0.5 0"], output.Calls);
    }

    [Fact]
    public void OnceDisposedItIsSilentAndTouchesNothing()
    {
        var voice = mixer.Play("shot", 1f, Vector2.Zero, loop: true);

        mixer.Dispose();
        // Disposing twice must be harmless.
        mixer.Dispose();

        Assert.True(output.IsDisposed);
        Assert.Equal(0, mixer.Play("shot", 1f, Vector2.Zero));
        // The output throws on slot calls once disposed, so getting through these lines shows that
        // the mixer no longer passes anything on, even for a loop that was sounding.
        mixer.Stop(voice);
        mixer.Update(matchRunning: true);
        mixer.MasterVolume = 0.3f;
        Assert.False(mixer.IsPlaying(voice));
    }

    private static AudioSource Source(string clip, Vector3 position)
    {
        var source = new GameObject(clip).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Transform.LocalPosition = position;
        return source;
    }
}
