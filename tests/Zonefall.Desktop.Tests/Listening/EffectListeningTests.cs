/*
 * Plays effects on a real audio output while the server's sink is recorded, then measures the
 * recording. Tests hand Listen a callback that drives the mixer in real time; it returns once the
 * recorder has stopped, with the recording and the sound log. The log gives the moment each effect
 * started, and EffectHeard.Find looks near that moment for the effect's own rendering. The sleeps
 * inside the callbacks are therefore part of the measurement: they set apart the stretches that
 * later assertions read, so a changed sleep needs its windows changed too.
 */
using System.Globalization;
using System.Numerics;
using Xunit.Abstractions;
using Zonefall.Desktop.Audio;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// The game's effects played through its own mixer and audio device into a real sound server, recorded from the
/// sink's monitor and checked by ear: each is found by its onset and its frequencies, on time, at the volume the
/// settings give, on its side, unclipped, and held while the match is stopped.
/// </summary>
[Collection(ListeningCollection.Name)]
public class EffectListeningTests(ITestOutputHelper output)
{
    /// <summary>A shot of each weapon kind, hits, pickups, a reload, a heal, the zone warning, a click and a chest.</summary>
    private static readonly string[] Heard =
    [
        SoundClips.Pistol, SoundClips.Shotgun, SoundClips.Ak47, SoundClips.Sniper, SoundClips.BatSwing,
        SoundClips.PunchHit, SoundClips.BatHit, SoundClips.PickupWeapon, SoundClips.PickupAmmo, SoundClips.PickupArmour,
        SoundClips.PickupKit, SoundClips.Reload, SoundClips.Heal, SoundClips.ZoneWarning, SoundClips.UiClick, SoundClips.ChestOpen,
    ];

    /// <summary>
    /// In seconds, compared with a delay from which the rendering's own quiet lead-in has been
    /// taken off, so a sound that swells slowly is not counted as late.
    /// </summary>
    private const double MostDelay = 0.05;

    [NeedsAudioServerFact]
    public void EachEffectIsHeardWithinFiftyMillisecondsAndKnownByItsFrequencies()
    {
        var heard = new List<EffectHeard>();
        var recording = Listen(sound =>
        {
            foreach (var clip in Heard)
            {
                sound.Mixer.Play(clip, 1f, Vector2.Zero);
                // Waits out the effect's whole length and 0.2 s more, so its tail is not taken for
                // the next one's onset or mixed into its frequencies.
                Thread.Sleep(TimeSpan.FromSeconds(Renderings.Effect(clip).Seconds + 0.2f));
            }
        }, out var played);

        // One log entry per call, in the order played; a dropped or doubled effect fails here
        // before anything is measured.
        Assert.Equal(Heard, played.Select(effect => effect.Clip));
        var report = new List<string>();
        foreach (var effect in played)
        {
            var found = EffectHeard.Find(recording, effect, Renderings.Of(effect.Clip));
            Assert.True(found is not null, $"{effect.Clip} was not heard");
            heard.Add(found);
            // Compares against each candidate's rendering, not just the expected one. Distance
            // takes out the overall level first, so the match rests on the shape of the spectrum
            // and not on loudness.
            var nearest = Heard.MinBy(clip => Frequencies.Distance(Frequencies.Bands(EffectHeard.Reference(Renderings.Of(clip))), found.Bands))!;
            var distance = Frequencies.Distance(Frequencies.Bands(EffectHeard.Reference(Renderings.Of(effect.Clip))), found.Bands);
            // Gain is relative to the rendering, so multiplying by the rendering's peak gives the
            // recorded peak: a gain of 0.5 on a peak of 0.8 is 0.4, about -8 dBFS.
            report.Add(string.Create(CultureInfo.InvariantCulture,
                $"{effect.Clip,-16} onset {found.Delay * 1000,6:F1} ms  peak {20 * MathF.Log10(found.Gain * Renderings.Effect(effect.Clip).Peak),6:F1} dBFS  gain {found.Decibels,5:F1} dB  frequencies off by {distance,4:F1} dB, nearest {nearest}"));
            Assert.True(nearest == effect.Clip, $"{effect.Clip} sounded most like {nearest}");
        }
        // Written before the delay and gain checks, so the figures are there to read when one of
        // those fails.
        Keep("effects.txt", report);

        Assert.All(heard, found => Assert.True(found.Delay is >= -0.005 and <= MostDelay, $"{found.Played.Clip} began {found.Delay * 1000:F1} ms after its event"));
        // every effect at full volume comes out at the same gain, whatever its kind
        var usual = heard.Select(found => found.Decibels).Order().ElementAt(heard.Count / 2);
        // The usual gain is the middle of the sorted values, which one odd effect cannot drag
        // along as it would a mean. Half a decibel is about 6 % in amplitude.
        Assert.All(heard, found => Assert.True(MathF.Abs(found.Decibels - usual) <= 0.5f, $"{found.Played.Clip} came out at {found.Decibels:F2} dB, most at {usual:F2} dB"));
    }

    [NeedsAudioServerFact]
    public void TheMasterAndEffectsVolumesScaleEffectsAndZeroIsSilence()
    {
        (float Master, float Effects)[] settings = [(1f, 1f), (0.5f, 1f), (1f, 0.5f), (0.5f, 0.5f), (0.25f, 1f), (0f, 1f), (1f, 0f)];
        // A muted setting leaves no log entry, so entries and settings do not share an index;
        // these moments tie each setting to its stretch of the recording.
        var moments = new List<double>();
        var recording = Listen(sound =>
        {
            foreach (var (master, effects) in settings)
            {
                sound.Mixer.MasterVolume = master;
                sound.Mixer.EffectsVolume = effects;
                moments.Add(Recording.Now());
                sound.Mixer.Play(SoundClips.Pistol, 1f, Vector2.Zero);
                // Longer than the half second checked for silence below, so the next shot stays
                // out of that stretch.
                Thread.Sleep(600);
            }
        }, out var played);

        var pistol = Renderings.Of(SoundClips.Pistol);
        // The first setting must stay at full volume, as the other levels are measured against
        // this one.
        var full = EffectHeard.Find(recording, played[0], pistol)!;
        for (var i = 1; i < settings.Length; i++)
        {
            var (master, effects) = settings[i];
            // Handled apart because there is no entry to find, and the logarithm of zero would
            // give no usable range.
            if (master * effects == 0f)
            {
                var from = recording.FrameAt(moments[i]);
                Assert.True(recording.Peak(from, from + Recording.Rate / 2) <= EffectHeard.Silence, $"sound at master {master}, effects {effects}");
                continue;
            }
            // Shots are some 600 ms apart, so 50 ms picks out one entry; Single throws if there is
            // none or more than one.
            var found = played.Single(effect => Math.Abs(effect.Moment - moments[i]) < 0.05);
            var heard = EffectHeard.Find(recording, found, pistol)!;
            // The two volumes multiply: 0.5 with 1 should come out 6.0 dB below full, and 0.5 with
            // 0.5 at 12.0 dB below, the same as 0.25 with 1.
            Assert.InRange(heard.Decibels - full.Decibels, 20f * MathF.Log10(master * effects) - 0.3f, 20f * MathF.Log10(master * effects) + 0.3f);
        }
        // the silent settings started nothing
        Assert.Equal(settings.Count(setting => setting.Master * setting.Effects > 0f), played.Count);
    }

    [NeedsAudioServerFact]
    public void SoundsLeftAndRightOfTheCameraComeFromTheirSide()
    {
        using var host = new GameHost { ScreenWidth = 1600, ScreenHeight = 900 };
        host.MakeCurrent();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // With 4.5 as half the view's height, half its width is 4.5 × 1600 / 900 = 8, which puts
        // the outer two places at the edges.
        camera.OrthographicSize = 4.5f;
        float[] places = [-8f, 0f, 8f];
        var recording = Listen(sound =>
        {
            foreach (var x in places)
            {
                sound.Mixer.Play(SoundClips.BatHit, 1f, new Vector2(x, 0f));
                Thread.Sleep(400);
            }
        }, out var played);

        var balance = played.Select(effect =>
        {
            var heard = EffectHeard.Find(recording, effect, Renderings.Of(SoundClips.BatHit))!;
            // Positive means louder on the right, and 6 dB is about twice the amplitude. A wholly
            // silent side gives an infinity of the right sign, which still passes the edge checks.
            return 20f * MathF.Log10(heard.RightRms / heard.LeftRms);
        }).ToList();
        output.WriteLine($"right over left: {string.Join(", ", balance.Select(db => db.ToString("F1", CultureInfo.InvariantCulture)))} dB");
        Assert.True(balance[0] < -6f, $"a sound at the left edge is {balance[0]:F1} dB to the right");
        Assert.InRange(balance[1], -0.5f, 0.5f);
        Assert.True(balance[2] > 6f, $"a sound at the right edge is {balance[2]:F1} dB to the right");
    }

    [NeedsAudioServerFact]
    public void APileOfTheLoudestEffectsIsNotClipped()
    {
        var recording = Listen(sound =>
        {
            // Rounds start 20 ms apart, far less than the effects last, so their loud parts pile
            // up in the mix.
            for (var i = 0; i < SoundMixer.VoicesPerClip; i++)
            {
                foreach (var clip in new[] { SoundClips.Shotgun, SoundClips.Sniper, SoundClips.Pistol, SoundClips.Death, SoundClips.BatHit })
                    sound.Mixer.Play(clip, 1f, Vector2.Zero);
                Thread.Sleep(20);
            }
            Thread.Sleep(1200);
        }, out _);

        output.WriteLine($"loudest sample {recording.Peak(0, recording.Length):F3}");
        Assert.Equal(0, recording.ClippedFrames());
        // The lower bound proves the pile was loud; without it, a nearly silent recording would
        // pass as unclipped.
        Assert.InRange(recording.Peak(0, recording.Length), 0.5f, OutputLimiter.Ceiling + 0.001f);
    }

    [NeedsAudioServerFact]
    public void StoppingTheMatchHoldsItsSoundsAndTheMenusPlayOn()
    {
        double stopped = 0, clicked = 0, resumed = 0;
        var recording = Listen(sound =>
        {
            sound.Mixer.Play(SoundClips.ZoneClosing, 1f, Vector2.Zero);
            sound.Mixer.Play(SoundClips.Sniper, 1f, Vector2.Zero);
            // Lets the sounds get going, since the last 0.2 s before the stop must be loud.
            Thread.Sleep(300);
            stopped = Recording.Now();
            sound.Mixer.Update(matchRunning: false);
            Thread.Sleep(400);
            clicked = Recording.Now();
            sound.Mixer.Play(SoundClips.UiClick, 1f, Vector2.Zero);
            Thread.Sleep(400);
            resumed = Recording.Now();
            sound.Mixer.Update(matchRunning: true);
            Thread.Sleep(400);
        }, out _);

        Assert.True(recording.Peak(recording.FrameAt(stopped - 0.2), recording.FrameAt(stopped)) > 0.05f, "nothing sounded before the stop");
        // Skips 0.1 s after the stop for sound already on its way to the sink.
        Assert.True(recording.Peak(recording.FrameAt(stopped + 0.1), recording.FrameAt(clicked)) <= EffectHeard.Silence, "the match's sounds went on while it was stopped");
        Assert.True(recording.Peak(recording.FrameAt(clicked), recording.FrameAt(clicked + 0.1)) > 0.05f, "the click was not heard while the match was stopped");
        // Relies on the click dying away within 150 ms; a longer click would fail here.
        Assert.True(recording.Peak(recording.FrameAt(clicked + 0.15), recording.FrameAt(resumed)) <= EffectHeard.Silence, "sound after the click while stopped");
        // The sounds had played about 0.3 s when held, so this reads roughly 0.4 to 0.6 s into
        // them; one of the two must last that long.
        Assert.True(recording.Peak(recording.FrameAt(resumed + 0.1), recording.FrameAt(resumed + 0.3)) > 0.05f, "the held sounds did not go on");
    }

    /// <summary>Records the sink while <paramref name="play"/> plays through a freshly opened output.</summary>
    private static Recording Listen(Action<LiveSound> play, out List<PlayedEffect> played)
    {
        var (server, problem) = AudioServer.Get();
        Assert.True(server is not null, problem);
        using var sound = LiveSound.Open(server);
        using var recorder = SinkRecorder.Start(server);
        // the device's first mix reaches the server a moment after it opens
        Thread.Sleep(200);
        // Runs on the calling thread and blocks, so recording goes on until the callback returns;
        // it must itself wait for the last sound to end.
        play(sound);
        var recording = recorder.Stop();
        played = sound.Played();
        return recording;
    }

    private static void Keep(string name, IEnumerable<string> lines) =>
        File.WriteAllLines(Path.Combine(ListeningCollection.ArtefactFolder(), name), lines);
}
