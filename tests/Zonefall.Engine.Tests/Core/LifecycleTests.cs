/*
 * Checks when a GameHost wakes, enables, starts, steps and tears down behaviours, and in what
 * order. Probe components write "label.Step" lines into a journal the test owns, with "probe" as
 * the label when none is set, and the test compares the whole list after a number of host.Tick
 * calls. Objects wired inside host.Build wake when its callback is over, so the journal has to be
 * assigned in there for Awake to be recorded. Where only later steps matter, the journal is
 * cleared first. Two tests also read the active scene's step lists directly.
 */
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void BuiltObjectsWakeAfterWiringAndStartBeforeTheirFirstUpdate()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        host.Build(() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            // wiring done after AddComponent must be visible to Awake
            probe.Journal = journal;
            probe.Label = "a";
        });
        // Waking happens as Build ends, before a frame has run; Start waits for the first tick and
        // is not repeated in the second.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        host.Tick(Frame);
        host.Tick(Frame);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, journal);
    }

    [Fact]
    public void ObjectCreatedInactiveWakesOnFirstActivationAndRunsOnEnableEachTime()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        GameObject target = null!;
        host.Build(() =>
        {
            target = new GameObject("a");
            // Switched off before the component is added, so the end of the build finds nothing to
            // wake and the tick leaves the journal empty.
            target.SetActive(false);
            var probe = target.AddComponent<Probe>();
            probe.Journal = journal;
        });
        host.Tick(Frame);
        Assert.Empty(journal);

        // The first activation brings Awake and OnEnable, the second only OnEnable. No frame runs
        // between them, so Start is still owed and comes once, in the tick that follows.
        target.SetActive(true);
        target.SetActive(false);
        target.SetActive(true);
        host.Tick(Frame);
        Assert.Equal(
            new[] { "probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnEnable", "probe.Start", "probe.Update" },
            journal);
    }

    [Fact]
    public void ComponentSwitchedOffBeforeItsFirstFrameWaitsAcrossFramesAndStartsOnlyWhenBackOn()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        Probe waiting = null!, doomed = null!;
        host.Build(() =>
        {
            waiting = new GameObject("a").AddComponent<Probe>();
            waiting.Label = "waiting";
            waiting.Journal = journal;
            doomed = new GameObject("b").AddComponent<Probe>();
            doomed.Label = "doomed";
            doomed.Journal = journal;
        });
        // Both have already woken in the build, so switching them off records OnDisable at once.
        // The three frames after that must add nothing, neither Start nor Update.
        waiting.Enabled = false;
        doomed.Enabled = false;
        for (var i = 0; i < 3; i++)
            host.Tick(Frame);
        host.Build(() =>
        {
            var fresh = new GameObject("c").AddComponent<Probe>();
            fresh.Label = "fresh";
            fresh.Journal = journal;
        });
        host.Tick(Frame);
        // The teardown waits for the end of the next frame, so fresh.Update comes before
        // doomed.OnDestroy. There is no second OnDisable, as the component was already off, and it
        // is destroyed without ever having started.
        GameObject.Destroy(doomed.GameObject);
        host.Tick(Frame);
        host.Tick(Frame);
        // Start was kept pending across all the frames before. Once back on, the component starts
        // and updates ahead of fresh, because it was created earlier.
        waiting.Enabled = true;
        host.Tick(Frame);

        Assert.Equal(
            new[]
            {
                "waiting.Awake", "waiting.OnEnable", "doomed.Awake", "doomed.OnEnable", "waiting.OnDisable", "doomed.OnDisable",
                "fresh.Awake", "fresh.OnEnable", "fresh.Start", "fresh.Update",
                "fresh.Update", "doomed.OnDestroy", "fresh.Update",
                "waiting.OnEnable", "waiting.Start", "waiting.Update", "fresh.Update",
            },
            journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirUpdates()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>().Journal = journal;
        host.Tick(Frame);
        // Drops the steps of waking and of the first frame, so that what follows shows only the
        // effect of the parent.
        journal.Clear();

        parent.SetActive(false);
        host.Tick(Frame);
        // The child's own switch stays on; only its state in the hierarchy follows the parent.
        // Code that tests ActiveSelf would therefore still see it as active.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal(new[] { "probe.OnDisable" }, journal);
    }

    [Fact]
    public void DestroyWithDelayWaitsInGameTimeThenTearsDownAtTheEndOfTheFrame()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var target = new GameObject("a");
        target.AddComponent<Probe>().Journal = journal;
        GameObject.Destroy(target, 0.5f);

        // Twenty ticks of 0.02 are 0.4 seconds of game time, short of the 0.5 delay.
        for (var i = 0; i < 20; i++)
            host.Tick(0.02f);
        Assert.False(target.IsDestroyed);

        // Two more seconds pass here with time stopped. A delay counted in real time would run out
        // during them.
        host.Time.TimeScale = 0f;
        for (var i = 0; i < 100; i++)
            host.Tick(0.02f);
        Assert.False(target.IsDestroyed);

        host.Time.TimeScale = 1f;
        // Six ticks add 0.12, which brings game time to 0.52 and past the delay.
        for (var i = 0; i < 6; i++)
            host.Tick(0.02f);
        Assert.True(target.IsDestroyed);
        // Only the last two entries are compared, since updates were recorded before them. That
        // they are last also shows that no step follows the teardown.
        Assert.Equal(new[] { "probe.OnDisable", "probe.OnDestroy" }, journal.Skip(journal.Count - 2));
        Assert.Empty(host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void TemplateCopiedDuringUpdateWakesPlacedAndStartsOnTheNextFrame()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var template = new Prefab("spawned", () =>
        {
            // The label and journal are set before the object is returned. The recorded
            // "spawned.Awake" shows that waking comes after this function has finished.
            var copy = new GameObject("spawned");
            var probe = copy.AddComponent<Probe>();
            probe.Label = "spawned";
            probe.Journal = journal;
            return copy;
        });
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Template = template;

        host.Tick(Frame);
        // The copy is made in the middle of the update pass. It wakes straight away, but Start and
        // Update are held back to the next frame.
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable" }, journal);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), spawner.Copy!.Transform.Position);
        host.Tick(Frame);
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable", "spawned.Start", "spawned.Update" }, journal);
    }

    [Fact]
    public void StepsATypeDoesNotOverrideLeaveTheStepListsAfterTheirFirstCallAndTheOthersKeepTheirOrder()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var first = new GameObject("first").AddComponent<Probe>();
        var idle = new GameObject("idle").AddComponent<Idle>();
        var late = new GameObject("late").AddComponent<LateOnly>();
        var second = new GameObject("second").AddComponent<Probe>();
        first.Journal = late.Journal = second.Journal = journal;
        first.Label = "first";
        second.Label = "second";

        // The lists shrink only after a step has been called and found not to be overridden, so
        // some frames must pass before they are read.
        for (var i = 0; i < 3; i++)
            host.Tick(Frame);
        journal.Clear();
        host.Tick(Frame);

        var scene = host.Scenes.ActiveScene;
        Assert.Equal(new Behaviour[] { first, second }, scene.Updates);
        Assert.Empty(scene.FixedUpdates);
        Assert.Equal(new Behaviour[] { late }, scene.LateUpdates);
        // Late updates follow all the updates, so late comes last although it was created before
        // second.
        Assert.Equal(new[] { "first.Update", "second.Update", "late.LateUpdate" }, journal);
        Assert.True(idle.Live);
    }

    [Fact]
    public void BehavioursOfHiddenObjectsStayOutOfTheStepListsAndRunInCreationOrderOnceShown()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var early = hidden.AddComponent<Probe>();
        var middle = new GameObject("middle").AddComponent<Probe>();
        var last = new GameObject("last").AddComponent<Probe>();
        early.Journal = middle.Journal = last.Journal = journal;
        early.Label = "early";
        middle.Label = "middle";
        last.Label = "last";
        // The hidden object was created first, yet only the two visible ones enter the update
        // list.
        host.Tick(Frame);
        Assert.Equal(new Behaviour[] { middle, last }, host.Scenes.ActiveScene.Updates);

        hidden.SetActive(true);
        // Clearing after the activation removes Awake and OnEnable, so the expected list begins
        // with Start.
        journal.Clear();
        host.Tick(Frame);

        Assert.Equal(new[] { "early.Start", "early.Update", "middle.Update", "last.Update" }, journal);
        // Early joined the list last but stands first in it: the place follows creation, not the
        // moment of being shown.
        Assert.Equal(new Behaviour[] { early, middle, last }, host.Scenes.ActiveScene.Updates);
    }

    /// <summary>
    /// Overrides no step, so it should be in none of the step lists while still being live.
    /// </summary>
    private sealed class Idle : Behaviour
    {
    }

    /// <summary>
    /// Overrides LateUpdate alone, to show that a behaviour can stay in one list and be absent from
    /// the others.
    /// </summary>
    private sealed class LateOnly : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        protected override void LateUpdate() => Journal.Add("late.LateUpdate");
    }

    private sealed class Spawner : Behaviour
    {
        public Prefab? Template { get; set; }

        public GameObject? Copy { get; private set; }

        protected override void Update()
        {
            // Copies once only. Without the null check the second frame would spawn again and add
            // another Awake and OnEnable to the journal.
            if (Copy is null && Template is not null)
                Copy = GameObject.Instantiate(Template, new System.Numerics.Vector3(3, 4, 0));
        }
    }
}
