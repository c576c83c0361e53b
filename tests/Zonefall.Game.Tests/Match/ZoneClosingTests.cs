/*
 * Runs the closing of zones frame by frame in a match fixture and checks the timer text, the
 * warning look, the alarm sounds, the map cells and the harm done to a player inside a closed
 * zone. A wave goes through two stages: isClosed turns true when the warning starts and
 * objNextClosedZone names the zones, then their names move into nameClosedZone as they close and
 * CountWave goes up. The tests loop on those fields to stop at the right frame. The fatigue test
 * skips the schedule and edits nameClosedZone directly.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Match;

public class ZoneClosingTests
{
    /// <summary>
    /// Turns a time left into a number of frames, so it must equal the step the fixture advances
    /// by.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheTimerCountsDownFromTwoMinutesThenWarnsFromFiftyNineSecondsToZeroBeforeTheZonesClose()
    {
        using var match = new MatchFixture(zones: true);
        var audio = new RecordingAudio();
        // The recorder has to be in place before the first frame, or early sounds would be missed.
        match.Host.Set<IAudio>(audio);
        var manager = match.Manager;
        var shown = new List<string>();
        var timerLook = manager.UiTimer!.GetComponent<Animator>()!;
        var warned = new List<bool>();
        while (manager.CountWave == 1)
        {
            match.Frames(1);
            // Stores a text only when it differs from the last one, which reduces thousands of
            // frames to the sequence of values shown.
            if (shown.Count == 0 || shown[^1] != manager.UiTimer.Value)
                shown.Add(manager.UiTimer.Value);
            // CountWave has already moved on in the frame that closes the zones, so that frame,
            // where the warning look is off again, is left out of the samples.
            if (manager.CountWave == 1)
                warned.Add(timerLook.GetBool(GameManager.ClosedParameter));
        }

        // 2:00, then 1:59 to 1:00, then 0:59 to 0:00 make 121 texts; the warning repeats the last
        // 60, giving 181 in all.
        var countdown = new[] { "2:00" }
            .Concat(Enumerable.Range(0, 60).Select(s => $"1:{59 - s:00}"))
            .Concat(Enumerable.Range(0, 60).Select(s => $"0:{59 - s:00}"));
        var warning = Enumerable.Range(0, 60).Select(s => $"0:{59 - s:00}");
        Assert.Equal(countdown.Concat(warning), shown);
        // The countdown takes 118 seconds of session time and the warning 59, so the first closing
        // comes at 177.
        Assert.Equal(118f + 59f, manager.SessionTime, 0.1f);

        // the warning look is on exactly while the warning runs, and off once the zones close
        Assert.InRange(warned.IndexOf(true), 118 * 60 - 3, 118 * 60 + 3);
        Assert.All(warned.Skip(warned.IndexOf(true)), Assert.True);
        Assert.False(timerLook.GetBool(GameManager.ClosedParameter));
        // the alarm sounds as the warning starts and as the zones close; the next wave's warning follows at once
        match.Frames(1);
        Assert.Equal(new[] { SoundClips.ZoneWarning, SoundClips.ZoneClosing, SoundClips.ZoneWarning }, audio.Played);
    }

    [Fact]
    public void ChosenZonesBlinkDuringTheWarningAndTurnBlackAndLeaveEveryNeighbourListWhenTheyClose()
    {
        using var match = new MatchFixture(zones: true);
        var manager = match.Manager;
        while (!manager.isClosed)
            match.Frames(1);
        var chosen = manager.objNextClosedZone;
        // Names are sorted because the order in which zones are drawn is not part of this check.
        Assert.Equal(new[] { "B4", "C4", "D2", "D3", "D4" }, chosen.Select(z => z.Name).Order());
        match.Frames(30);
        Assert.All(chosen, zone => Assert.True(zone.GetComponent<Animator>()!.GetBool(GameManager.ClosedParameter)));
        // Blinking changes the colour over time, so at this moment it is enough that one zone is
        // not black.
        Assert.Contains(chosen, zone => zone.GetComponent<Image>()!.Color != Color.Black);

        while (manager.CountWave == 1)
            match.Frames(1);
        // Compared unsorted: the zones must be recorded as closed in the order they were chosen.
        Assert.Equal(chosen.Select(z => z.Name), manager.nameClosedZone);
        Assert.All(chosen, zone =>
        {
            var look = zone.GetComponent<Animator>()!;
            // The animator must be off, since a running one could paint its blink over the black.
            Assert.False(look.Enabled);
            Assert.False(look.GetBool(GameManager.ClosedParameter));
            Assert.Equal(Color.Black, zone.GetComponent<Image>()!.Color);
        });
        foreach (var cell in manager.pManager!.ContainerBox)
            Assert.Empty(cell.GetComponent<NeighborManager>()!.Neighbor.Intersect(chosen));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SixWavesCloseEverySixteenZonesByAbout472Seconds(int seed)
    {
        using var match = new MatchFixture(zones: true, seed: seed);
        var manager = match.Manager;
        // Keeps the number of fighters far from the end of a round throughout the eight minutes
        // simulated.
        manager.GeneralCountPlayers = 1000;
        var closings = new List<float>();
        while (manager.SessionTime < 480f)
        {
            // Read before the step, so a closing is timed in the very frame it happens.
            var wave = manager.CountWave;
            match.Frames(1);
            if (manager.CountWave != wave)
                closings.Add(manager.SessionTime);
        }

        // The first closing is at 177 and each later one follows after another 59-second warning:
        // 177 + 5 * 59 = 472.
        Assert.Equal(new[] { 177f, 236f, 295f, 354f, 413f, 472f }, closings.Select(t => MathF.Round(t)));
        var closed = manager.nameClosedZone;
        // Sixteen distinct names and sixteen entries together mean that no zone was closed twice.
        Assert.Equal(16, closed.Distinct().Count());
        Assert.Equal(16, closed.Count);
        // waves 1 to 3 close their whole lists; waves 4, 5 and 6 share one list and draw among what is left of it
        Assert.Equal(GameManager.WaveCandidates[0].Order(), closed.Take(5).Order());
        Assert.Equal(GameManager.WaveCandidates[1].Order(), closed.Skip(5).Take(4).Order());
        Assert.Equal(GameManager.WaveCandidates[2].Order(), closed.Skip(9).Take(3).Order());
        Assert.Equal(GameManager.WaveCandidates[3].Order(), closed.Skip(12).Order());
        Assert.Equal(7, manager.CountWave);
        Assert.All(manager.pManager!.ContainerBox, cell => Assert.Empty(cell.GetComponent<NeighborManager>()!.Neighbor));

        // the schedule stays idle and the timer rests at zero
        match.Frames(600);
        Assert.Equal(16, closed.Count);
        Assert.False(manager.isClosed);
        Assert.Equal("0:00", manager.UiTimer!.Value);
    }

    [Fact]
    public void TheTutorialClosesItsFourZonesAndAnnouncesThemAgainAfterEachClosing()
    {
        using var match = new MatchFixture(tutorialStep: 0, zones: true);
        TutorialManager tutorial = null!;
        match.Host.Build(() => tutorial = new GameObject("Tutorial").AddComponent<TutorialManager>());
        match.Manager.tManager = tutorial;
        match.Frames(90);
        Assert.False(match.Manager.isClosed);

        // the landing message has stopped the game; its button at step 7 only lets it go on
        tutorial.step = 7;
        tutorial.CloseTutorial();
        match.Frames(1);
        var tutorialZones = GameManager.TutorialZones.Order();
        Assert.Equal(tutorialZones, match.Manager.objNextClosedZone.Select(z => z.Name).Order());
        // One simulated minute is long enough for one closing and the next announcement. Four
        // names in the closed list show that the zones closed once, while the same four are
        // pending again.
        match.Frames(60 * 60);
        Assert.Equal(tutorialZones, match.Manager.nameClosedZone.Order());
        Assert.True(match.Manager.isClosed);
        Assert.Equal(tutorialZones, match.Manager.objNextClosedZone.Select(z => z.Name).Order());
    }

    [Fact]
    public void FatigueHitsFiveASecondInAClosedZoneAndItsTimerWaitsWhileThePlayerIsOut()
    {
        using var match = new MatchFixture(zones: true);
        // past the level of reduced damage, without armour: each hit takes 5 health
        GlobalData.Record.LevelPlayer = 10;
        var manager = match.Manager;
        var player = manager.player!.GetComponent<PlayerController>()!;
        var tint = manager.BluePanel!;
        match.Frames(1);
        Assert.Equal(0f, tint.Color.A);

        // standing in the zone as it closes: the flag follows next frame, the tint the frame after
        manager.nameClosedZone.Add(manager.currentNameLevel);
        match.Frames(1);
        Assert.Equal(0f, tint.Color.A);
        match.Frames(1);
        Assert.Equal(GameManager.FaticTintAlpha, tint.Color.A);
        // 59 frames inside so far, just short of the first hit. After 30 more there has been one,
        // and after another 60 there have been two.
        match.Frames(57);
        Assert.Equal(100f, player.Health);
        match.Frames(30);
        Assert.Equal(95f, player.Health);
        match.Frames(60);
        Assert.Equal(90f, player.Health);

        // out of the zone half-way to the next hit: the tint goes within two frames and the countdown holds
        manager.nameClosedZone.Clear();
        match.Frames(2);
        Assert.Equal(0f, tint.Color.A);
        var left = manager.timerFatic;
        Assert.InRange(left, 0.4f, 0.8f);
        // Five seconds outside would cost several hits if the countdown kept running.
        match.Frames(300);
        Assert.Equal(left, manager.timerFatic);
        Assert.Equal(90f, player.Health);

        // back in: the next hit comes after the time that was left, not a full second
        manager.nameClosedZone.Add(manager.currentNameLevel);
        // With 0.5 seconds left this is about 30 frames. The flag lags the zone list by a frame,
        // so the hit is still due after them and lands within the 3 extra frames.
        var frames = (int)MathF.Ceiling(left / Frame);
        match.Frames(frames);
        Assert.Equal(90f, player.Health);
        match.Frames(3);
        Assert.Equal(85f, player.Health);
    }

    /// <summary>
    /// Keeps clip names in the order played and ignores volume, position and looping. The count
    /// after adding serves as the voice number, so numbers start at 1 and do not repeat.
    /// </summary>
    private sealed class RecordingAudio : IAudio
    {
        public List<string> Played { get; } = new();

        public float MasterVolume { get; set; } = 1f;

        public float EffectsVolume { get; set; } = 1f;

        public int Play(string clip, float volume, Vector2 position, bool loop = false)
        {
            Played.Add(clip);
            return Played.Count;
        }

        public void Stop(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;
    }
}
