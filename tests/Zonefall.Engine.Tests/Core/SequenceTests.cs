/*
 * Exercises sequences: iterators owned by a behaviour and advanced by GameHost.Tick. Most tests
 * start one on a Probe, tick a fixed number of frames and compare the journal or a local list with
 * the exact steps expected. They cover scaled waiting, nesting, sequences made ahead of time, and
 * the rule that deactivating the owner's object, directly or through a parent, ends its sequences
 * permanently.
 */
using System.Collections;
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class SequenceTests
{
    [Fact]
    public void WaitCountsScaledGameTimeAndStandsStillAtTimeScaleZero()
    {
        using var host = new GameHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        host.Tick(0.1f);
        probe.StartSequence(probe.Ticker(0.5f));
        // No tick has passed since the start: StartSequence itself runs the iterator up to its
        // first yield.
        Assert.Equal(new[] { "probe.begin" }, Lines(probe));

        host.Time.TimeScale = 0f;
        for (var i = 0; i < 50; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "probe.begin" }, Lines(probe));

        // At half scale a 0.1 tick adds 0.05 of game time, so nine ticks reach 0.45 and the tenth
        // completes the 0.5 wait.
        host.Time.TimeScale = 0.5f;
        for (var i = 0; i < 9; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "probe.begin" }, Lines(probe));
        host.Tick(0.1f);
        Assert.Equal(new[] { "probe.begin", "probe.waited" }, Lines(probe));
        // After "waited" the iterator yields null, which holds it until the next frame, so the
        // first "tick" comes one Tick later.
        host.Tick(0.1f);
        Assert.Equal(new[] { "probe.begin", "probe.waited", "probe.tick" }, Lines(probe));
    }

    [Fact]
    public void ASequenceMadeAheadRunsAsOneStartedAtOnceAndStartingItMakesNothing()
    {
        static IEnumerator Idle()
        {
            while (true)
                yield return null;
        }

        using var host = new GameHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var other = new GameObject("b").AddComponent<Probe>();
        var ticker = probe.MakeSequence(probe.Ticker(0.5f));
        var idle = probe.MakeSequence(Idle());
        host.Tick(0.1f);
        // MakeSequence only prepares the iterator; even its first line has not run after a whole
        // tick.
        Assert.Empty(Lines(probe));
        // A prepared sequence belongs to the behaviour that made it, and another one starting it
        // is refused.
        Assert.Throws<ArgumentException>(() => other.StartSequence(ticker));

        // Idle is used here because its body allocates nothing, leaving only the cost of
        // StartSequence between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        probe.StartSequence(idle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        probe.StartSequence(ticker);
        Assert.Equal(new[] { "probe.begin" }, Lines(probe));
        // Five ticks use up the 0.5 wait and the sixth logs one "tick", just as for a sequence
        // started directly.
        for (var i = 0; i < 6; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "probe.begin", "probe.waited", "probe.tick" }, Lines(probe));
    }

    [Fact]
    public void HidingTheObjectDropsItsSequencesForGood()
    {
        using var host = new GameHost();
        var window = new GameObject("window");
        var probe = new GameObject("button", window.Transform).AddComponent<Probe>();
        host.Tick(0.1f);
        probe.StartSequence(probe.Ticker(0f));
        host.Tick(0.1f);
        Assert.Contains("probe.waited", probe.Journal);

        // No frame passes between hiding and showing, so the sequence must be dropped at the
        // moment of hiding. The probe sits on a child, so this also covers deactivation through a
        // parent.
        window.SetActive(false);
        window.SetActive(true);
        var before = Lines(probe).Length;
        for (var i = 0; i < 5; i++)
            host.Tick(0.1f);
        Assert.Equal(before, Lines(probe).Length);
        Assert.Equal(0, host.RunningSequences);
    }

    [Fact]
    public void NestedSequenceRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        using var host = new GameHost();
        var owner = new GameObject("a").AddComponent<Probe>();
        var order = new List<string>();
        IEnumerable<object?> Inner()
        {
            order.Add("inner start");
            yield return new Wait(0.2f);
            order.Add("inner end");
        }
        System.Collections.IEnumerator Outer()
        {
            order.Add("outer start");
            // Yielding an enumerator makes the host run it as a nested sequence, and Outer resumes
            // only once it has ended.
            yield return Inner().GetEnumerator();
            order.Add("outer end");
        }
        owner.StartSequence(Outer());
        for (var i = 0; i < 3; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, order);
    }

    [Fact]
    public void SequencesNestTwoDeepAndAStopInsideEndsEveryLevel()
    {
        using var host = new GameHost();
        var window = new GameObject("window");
        var owner = window.AddComponent<Probe>();
        var order = new List<string>();
        // Levels 0 and 1 each nest one deeper; level 2 is the innermost and may hide the window.
        // Every level then waits one frame before its "end", so a normal run unwinds as 2, 1, 0.
        System.Collections.IEnumerator Level(int depth, bool hides)
        {
            order.Add($"{depth} start");
            if (depth < 2)
                yield return Level(depth + 1, hides);
            else if (hides)
                window.SetActive(false);
            yield return null;
            order.Add($"{depth} end");
        }
        owner.StartSequence(Level(0, hides: false));
        for (var i = 0; i < 4; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "0 start", "1 start", "2 start", "2 end", "1 end", "0 end" }, order);

        order.Clear();
        owner.StartSequence(Level(0, hides: true));
        // Showing the window again must not revive the dropped levels, so no "end" may follow.
        window.SetActive(true);
        for (var i = 0; i < 4; i++)
            host.Tick(0.1f);
        Assert.Equal(new[] { "0 start", "1 start", "2 start" }, order);
        Assert.Equal(0, host.RunningSequences);
    }

    [Fact]
    public void SequenceThatHidesItsOwnObjectAndEndsStopsCleanly()
    {
        using var host = new GameHost();
        var window = new GameObject("window");
        var owner = window.AddComponent<Probe>();
        System.Collections.IEnumerator HideAndEnd()
        {
            yield return new Wait(0.1f);
            // The object is hidden from inside the running step, and the iterator then ends by
            // itself in that same step; both endings must work together.
            window.SetActive(false);
        }
        var sequence = owner.StartSequence(HideAndEnd());
        for (var i = 0; i < 3; i++)
            host.Tick(0.1f);
        Assert.True(sequence.IsFinished);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void StartingASequenceOnAnInactiveObjectRunsNothing()
    {
        using var host = new GameHost();
        var target = new GameObject("a");
        var probe = target.AddComponent<Probe>();
        target.SetActive(false);
        var sequence = probe.StartSequence(probe.Ticker(0f));
        // The caller still gets a sequence object, already finished, and the iterator is not
        // entered even as far as its first yield.
        Assert.True(sequence.IsFinished);
        Assert.DoesNotContain("probe.begin", probe.Journal);
    }

    /// <summary>
    /// Keeps only the lines written by Ticker, so hooks such as Update don't disturb the exact
    /// comparisons.
    /// </summary>
    private static string[] Lines(Probe probe) =>
        probe.Journal.Where(line => line.Contains(".begin") || line.Contains(".waited") || line.Contains(".tick")).ToArray();
}
