/*
 * Checks how a Prefab reuses its copies: Spawn hands one out, Release switches it off and keeps it
 * for the next Spawn, and Reserve builds copies ahead of need. Host opens a scene with an empty
 * journal, and Template makes a prefab whose copies carry a Probe that writes its steps there. The
 * tests then compare object identity, transform and journal to tell a reused copy from a new one.
 * Reuse may add OnDisable and OnEnable but no second Awake or Start, and a reused copy must take
 * its place in the step order as if newly made.
 */
using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class PrefabPoolTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AReleasedCopyIsSpawnedAgainAsIfNewAndOnlyEnabledAgain()
    {
        using var host = Host(out var journal);
        var template = Template(journal, scale: 2f, rotation: 30f);
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(4f, 4f, 1f);

        // The turn of 90, the parent scaled by 4 and the scale of 9 set below are traces of the
        // first life. The second spawn names none of them, so it must show the template's 30
        // degrees and scale of 2, and no parent.
        var first = template.Spawn(new Vector3(1f, 2f, 0f), 90f, parent.Transform);
        first.Transform.LocalScale = new Vector3(9f, 9f, 1f);
        host.Tick(Frame);
        Prefab.Release(first);
        Assert.False(first.ActiveSelf);

        var second = template.Spawn(new Vector3(5f, 6f, 0f));
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Null(second.Transform.Parent);
        Assert.Equal(new Vector2(5f, 6f), second.Transform.Position2D);
        Assert.Equal(new Vector3(2f, 2f, 1f), second.Transform.LocalScale);
        Assert.Equal(30f, second.Transform.Rotation, 3);
        // Awake and Start appear once for both lives. This is compared before the next spawn,
        // which would add another Awake.
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable", "copy.Start", "copy.OnDisable", "copy.OnEnable" }, journal.Where(l => !l.EndsWith("Update")));
        // The only copy is in use again, so the pool is empty and a new one has to be built.
        Assert.NotSame(first, template.Spawn(Vector3.Zero));
    }

    [Fact]
    public void ACopyBuiltAheadIsFirstHandedOutAsJustBuiltThenOnlyEnabledAgain()
    {
        using var host = Host(out var journal);
        var template = Template(journal, scale: 1f, rotation: 0f);
        template.Reserve(1);
        host.Build(() =>
        {
            var later = new GameObject("later").AddComponent<Probe>();
            later.Label = "later";
            later.Journal = journal;
        });
        host.Tick(Frame);
        // The reserved copy exists by now but leaves no entry, not even Awake, until it is
        // spawned.
        Assert.Equal(new[] { "later.Awake", "later.OnEnable", "later.Start", "later.Update" }, journal);

        journal.Clear();
        var copy = template.Spawn(Vector3.One);
        host.Tick(Frame);
        // woken, started and stepped after what was made before its spawn, as a copy built then would be
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable", "copy.Start", "later.Update", "copy.Update" }, journal);

        // No frame runs from here on, so the journal holds just the two switches of the reuse.
        journal.Clear();
        Prefab.Release(copy);
        Assert.Same(copy, template.Spawn(Vector3.Zero));
        Assert.Equal(new[] { "copy.OnDisable", "copy.OnEnable" }, journal);
    }

    [Fact]
    public void ADelayedReleaseMeantForAnEarlierLifeLeavesTheCopyAlone()
    {
        using var host = Host(out var journal);
        var template = Template(journal, scale: 1f, rotation: 0f);
        var copy = template.Spawn(Vector3.Zero);
        // The delayed release is still pending when the immediate one ends this life. The spawn
        // below hands out the same object, and the old timer must not switch it off in its new
        // life.
        Prefab.Release(copy, 0.5f);
        Prefab.Release(copy);
        Assert.Same(copy, template.Spawn(Vector3.Zero));

        for (var t = 0f; t < 1f; t += Frame)
            host.Tick(Frame);
        Assert.True(copy.ActiveSelf);

        // A delayed release in the current life does count. After about 0.45 seconds the copy is
        // still active, and 0.1 more carries it past the 0.5 delay.
        Prefab.Release(copy, 0.5f);
        for (var t = 0f; t < 0.45f; t += Frame)
            host.Tick(Frame);
        Assert.True(copy.ActiveSelf);
        for (var t = 0f; t < 0.1f; t += Frame)
            host.Tick(Frame);
        Assert.False(copy.ActiveSelf);
        // Released means switched off and kept, not destroyed.
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void ReleasingWhatWasNotSpawnedDestroysItAndASceneEndForgetsThePool()
    {
        using var host = Host(out var journal);
        var template = Template(journal, scale: 1f, rotation: 0f);
        // Instantiate makes a copy outside the pool, so Release has nowhere to return it and
        // destroys it, which is seen after the next tick.
        var made = template.Instantiate(Vector3.Zero);
        Prefab.Release(made);
        host.Tick(Frame);
        Assert.True(made.IsDestroyed);

        var spawned = template.Spawn(Vector3.Zero);
        Prefab.Release(spawned);
        // The pooled copy belongs to the scene that ends and is destroyed with it. Had the pool
        // still held it, the last spawn would hand out a dead object.
        host.Scenes.LoadScene("Other");
        host.Tick(Frame);
        Assert.True(spawned.IsDestroyed);
        Assert.NotSame(spawned, template.Spawn(Vector3.Zero));
    }

    [Fact]
    public void ARenewedCopyStepsAfterEverythingMadeBeforeItAndTheOthersKeepTheirOrder()
    {
        using var host = Host(out var journal);
        var template = new Prefab("renewed", () => new GameObject("renewed").AddComponent<Probe>().GameObject, static _ => { });
        // Labels the probe after it is made, because one template yields both a and b and the
        // journal has to tell them apart.
        Probe Made(string label, Func<GameObject> make)
        {
            var probe = make().GetComponent<Probe>()!;
            probe.Label = label;
            probe.Journal = journal;
            return probe;
        }
        Made("early", () => new GameObject("early").AddComponent<Probe>().GameObject);
        var a = Made("a", () => template.Spawn(Vector3.Zero));
        var b = Made("b", () => template.Spawn(Vector3.Zero));
        Made("late", () => new GameObject("late").AddComponent<Probe>().GameObject);
        var stepped = new[] { "early", "a", "b", "late" };
        string[] Step()
        {
            journal.Clear();
            host.Tick(Frame);
            // Cuts the seven characters of ".Update", so "early.Update" becomes "early".
            return journal.Where(l => l.EndsWith(".Update")).Select(l => l[..^7]).ToArray();
        }
        // Searching the scene must give the same order as stepping it, so both are compared after
        // each reuse.
        string[] Found()
        {
            var found = new List<Probe>();
            host.Scenes.ActiveScene.FindObjectsOfType(found);
            return found.Select(p => p.Label).ToArray();
        }
        Assert.Equal(stepped, Step());

        // handed out again within the frame it was released in, while still in the step lists
        Prefab.Release(a.GameObject);
        Assert.Same(a.GameObject, template.Spawn(Vector3.Zero));
        Assert.Equal(new[] { "early", "b", "late", "a" }, Step());
        Assert.Equal(new[] { "early", "b", "late", "a" }, Found());

        // handed out again after a frame's end took it out of them
        Prefab.Release(b.GameObject);
        // This frame runs without b; its result is not needed, only the end of the frame.
        Step();
        Assert.Same(b.GameObject, template.Spawn(Vector3.Zero));
        Assert.Equal(new[] { "early", "late", "a", "b" }, Step());
        Assert.Equal(new[] { "early", "late", "a", "b" }, Found());
    }

    [Fact]
    public void CopiesBuiltAheadAllReleasedLaterAtOnceGrowNothing()
    {
        using var host = Host(out var journal);
        var template = Template(journal, scale: 1f, rotation: 0f);
        template.Reserve(40);
        var copies = new GameObject[40];
        // All forty are taken out, so the releases below fall on as many copies as were reserved.
        for (var i = 0; i < copies.Length; i++)
            copies[i] = template.Spawn(Vector3.Zero);
        host.Tick(Frame);

        // The count covers this thread alone, so tests on other threads cannot disturb it. The
        // loop runs over an array and adds no allocation of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // No tick follows, so what is measured is the scheduling of forty delayed releases. Any
        // list that had to grow for them would show up as allocated bytes.
        foreach (var copy in copies)
            Prefab.Release(copy, 1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static GameHost Host(out List<string> journal)
    {
        var host = new GameHost();
        // Both scenes are empty. "Other" exists so that a test can leave the first scene and see
        // what becomes of the pool.
        host.Scenes.Register("Scene", static () => { });
        host.Scenes.Register("Other", static () => { });
        host.LoadScene("Scene");
        journal = new List<string>();
        return host;
    }

    /// <summary>
    /// The scale and rotation set here are what a reused copy must return to. Label and journal are
    /// wired inside the function, so waking is already recorded under "copy".
    /// </summary>
    private static Prefab Template(List<string> journal, float scale, float rotation) => new("copy", () =>
    {
        var copy = new GameObject("copy");
        copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
        copy.Transform.Rotation = rotation;
        var probe = copy.AddComponent<Probe>();
        probe.Label = "copy";
        probe.Journal = journal;
        return copy;
    });
}
