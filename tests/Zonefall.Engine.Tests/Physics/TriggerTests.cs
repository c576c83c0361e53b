/*
 * Checks which Enter, Stay and Exit reports trigger overlaps produce as objects move, switch on
 * and off, change body type or are destroyed. TriggerRecorder components write what each side
 * hears into a journal, and the tests step a GameHost and then compare counts and the last entry.
 * Order matters: an overlap has to be established by running the host before a change can end it,
 * and the change shows in the journals only after the host runs again.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BothSidesHearEnterThenStayEveryStepThenExitWithTheOtherCollider()
    {
        using var host = new GameHost();
        var volume = Bodies.Volume("door", new Vector2(0f, 1f), new Vector2(2f, 2f));
        var player = Bodies.Box("player", new Vector2(-5f, 1f), new Vector2(0.5f, 0.5f));
        var body = player.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(5f, 0f);
        var heard = player.AddComponent<TriggerRecorder>();

        var steps = 0;
        // The player covers 0.1 per step from x = -5, so it passes through the volume and well out
        // the far side before the loop ends, which leaves time for the Exit.
        while (player.Transform.Position.X < 5f)
        {
            host.Tick(FrameTime.FixedStep);
            steps++;
        }

        Assert.Equal(1, volume.Count("Enter player"));
        Assert.Equal(1, volume.Count("Exit player"));
        Assert.Equal("Enter player", volume.Journal[0]);
        Assert.Equal("Exit player", volume.Journal[^1]);
        // 2.5 units of volume and box crossed at 0.1 per step
        Assert.InRange(volume.Count("Stay player"), 22, 26);
        // Both journals must match entry for entry once the names are swapped, so neither side may
        // hear a report more or less than the other.
        Assert.Equal(volume.Journal.Select(e => e.Replace("player", "door")), heard.Journal);
        Assert.True(steps > 0);
    }

    [Fact]
    public void SwitchingASolidBodyToTriggerAndBackReportsOneOverlap()
    {
        using var host = new GameHost();
        var ground = Bodies.Ground().AddComponent<TriggerRecorder>();
        var box = Bodies.Box("box", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        var collider = box.GetComponent<BoxCollider2D>()!;
        Bodies.Run(host, 0.5f);
        // The box has been resting on the ground for half a second, so solid contact must not
        // count as a trigger overlap.
        Assert.Empty(ground.Journal);

        collider.IsTrigger = true;
        // Ten steps are 0.2 s of free fall, about 0.2 units, which takes the box's centre from 0.5
        // to roughly 0.3.
        for (var i = 0; i < 10; i++)
            host.Tick(FrameTime.FixedStep);
        Assert.True(box.Transform.Position.Y < 0.4f, "a trigger falls into the ground");
        Assert.Equal(1, ground.Count("Enter box"));
        Assert.True(ground.Count("Stay box") >= 2);

        collider.IsTrigger = false;
        Bodies.Run(host, 1f);

        // Turning solid ends the trigger overlap with one Exit although the shapes still
        // intersect, and pushing the box out must not start another.
        Assert.Equal(1, ground.Count("Enter box"));
        Assert.Equal(1, ground.Count("Exit box"));
        Assert.Equal("Exit box", ground.Journal[^1]);
        // solid again, it is pushed back out on top
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }

    /// <summary>
    /// The ways an overlap can be cut short without anything moving apart.
    /// </summary>
    public enum Ending
    {
        DeactivateBody,
        DeactivateVolume,
        DestroyBody,
    }

    [Theory]
    [InlineData(Ending.DeactivateBody)]
    [InlineData(Ending.DeactivateVolume)]
    [InlineData(Ending.DestroyBody)]
    public void AnOverlapEndsWhenOneSideLeavesAndTheOtherSideAloneHearsIt(Ending ending)
    {
        using var host = new GameHost();
        Bodies.Ground();
        var volume = Bodies.Volume("door", new Vector2(0f, 1f), new Vector2(2f, 2f));
        var player = Bodies.Box("player", new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        var heard = player.AddComponent<TriggerRecorder>();
        Bodies.Run(host, 0.3f);
        Assert.Equal(1, volume.Count("Enter player"));

        // The player leaves in two of the cases and the volume in the third, so the recorders swap
        // roles: staying must hear the Exit, and gone must hear nothing further.
        var leaving = ending == Ending.DeactivateVolume ? volume.GameObject : player;
        var staying = ending == Ending.DeactivateVolume ? heard : volume;
        var gone = ending == Ending.DeactivateVolume ? volume : heard;
        // Taken before the change, because the leaving side already holds its own Enter and Stay
        // entries and only growth would be wrong.
        var goneBefore = gone.Journal.Count;
        if (ending == Ending.DestroyBody)
            GameObject.Destroy(player);
        else
            leaving.SetActive(false);
        Bodies.Run(host, 0.3f);

        var otherName = ending == Ending.DeactivateVolume ? "door" : "player";
        Assert.Equal(1, staying.Count("Exit " + otherName));
        Assert.Equal("Exit " + otherName, staying.Journal[^1]);
        Assert.Equal(goneBefore, gone.Journal.Count);
        // A destroyed player cannot be switched on again, so the return is checked for the
        // deactivated cases alone.
        if (ending == Ending.DestroyBody)
            return;

        leaving.SetActive(true);
        Bodies.Run(host, 0.3f);
        // Coming back counts as a new overlap: the second Enter adds to the one heard before the
        // side was switched off.
        Assert.Equal(2, staying.Count("Enter " + otherName));
        Assert.Equal("Stay " + otherName, staying.Journal[^1]);
    }

    [Fact]
    public void SwitchingAChildColliderOffAndOnEndsAndRestartsItsOverlapOnBothSides()
    {
        using var host = new GameHost();
        var target = Bodies.Volume("target", new Vector2(0.8f, 1f), new Vector2(0.5f, 2f));
        var fighter = Bodies.Box("fighter", new Vector2(0f, 1f), new Vector2(0.5f, 2f));
        fighter.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var fist = new GameObject("fist", fighter.Transform);
        // The fist covers x 0.4 to 0.8 and the target starts at 0.55, so they overlap. The
        // fighter's own box ends at 0.25, so it cannot add reports of its own.
        fist.Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
        var volume = fist.AddComponent<CircleCollider2D>();
        volume.Radius = 0.2f;
        volume.IsTrigger = true;
        // Disabled before the first step, so the journal must stay empty although the circle
        // already lies over the target.
        volume.Enabled = false;
        var heard = fist.AddComponent<TriggerRecorder>();
        Bodies.Run(host, 0.1f);
        Assert.Empty(target.Journal);

        volume.Enabled = true;
        Bodies.Run(host, 0.1f);
        volume.Enabled = false;
        Bodies.Run(host, 0.1f);

        // Distinct folds the repeated Stay entries into one and keeps the order of first
        // appearance, so this checks the sequence without depending on the number of steps.
        Assert.Equal(new[] { "Enter fist", "Stay fist", "Exit fist" }, target.Journal.Distinct());
        Assert.Equal("Exit fist", target.Journal[^1]);
        Assert.Equal("Exit target", heard.Journal[^1]);
        Assert.Equal(1, heard.Count("Enter target"));
    }

    [Fact]
    public void MakingABodyStaticAndDynamicAgainInsideAVolumeDoesNotLeaveIt()
    {
        using var host = new GameHost();
        Bodies.Ground();
        var volume = Bodies.Volume("door", new Vector2(0f, 1f), new Vector2(2f, 2f));
        var player = Bodies.Box("player", new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        var body = player.GetComponent<Rigidbody2D>()!;
        Bodies.Run(host, 0.3f);

        body.BodyType = BodyType2D.Static;
        Bodies.Run(host, 0.3f);
        body.BodyType = BodyType2D.Dynamic;
        Bodies.Run(host, 0.3f);

        // Three phases have passed inside the volume, and neither change of body type may restart
        // the overlap, so the first Enter is still the only one.
        Assert.Equal(1, volume.Count("Enter player"));
        Assert.Equal(0, volume.Count("Exit player"));
        Assert.Equal("Stay player", volume.Journal[^1]);

        // leaving for real is still reported, also while static
        body.BodyType = BodyType2D.Static;
        // The volume ends at x = 1, so moving the transform to 6 takes the player right out of it
        // without any simulated motion.
        player.Transform.Position = new Vector3(6f, 0.5f, 0f);
        Bodies.Run(host, 0.1f);
        Assert.Equal(1, volume.Count("Exit player"));
    }

    [Theory]
    [InlineData("shrunk")]
    [InlineData("moved")]
    [InlineData("made dynamic")]
    public void ATriggerComeToRestOnTheFloorStaysEveryStepUntilItsShapeOrPlaceChanges(string change)
    {
        using var host = new GameHost();
        var floor = Bodies.Ground().AddComponent<TriggerRecorder>();
        var pickup = Bodies.Box("pickup", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var shape = pickup.GetComponent<BoxCollider2D>()!;
        shape.IsTrigger = true;
        var body = pickup.GetComponent<Rigidbody2D>()!;
        // The pickup starts 0.75 above the floor, so it is stepped until the first Enter instead
        // of for a fixed time.
        while (floor.Count("Enter pickup") == 0)
            host.Tick(FrameTime.FixedStep);
        // it has sunk a little way into the floor when it is made static there
        host.Tick(FrameTime.FixedStep);
        body.BodyType = BodyType2D.Static;
        var staysBefore = floor.Count("Stay pickup");
        for (var i = 0; i < 10; i++)
            host.Tick(FrameTime.FixedStep);
        // Exactly one Stay per step is due even though the static pickup no longer moves, so a
        // resting overlap must not fall silent.
        Assert.Equal(staysBefore + 10, floor.Count("Stay pickup"));
        Assert.Equal(0, floor.Count("Exit pickup"));

        switch (change)
        {
            case "shrunk":
                // This case shifts the shape through its Offset and keeps its Size. Two units up
                // clears the floor while the object itself stays in place.
                shape.Offset = new Vector2(0f, 2f);
                break;
            case "moved":
                pickup.Transform.Position = new Vector3(0f, 3f, 0f);
                break;
            default:
                // thrown up and away from the floor
                body.BodyType = BodyType2D.Dynamic;
                body.GravityScale = 0f;
                // Without gravity, 20 units per second lifts the pickup 0.4 per step, so it is
                // clear of the floor long before the ten steps end and does not fall back.
                body.Velocity = new Vector2(0f, 20f);
                break;
        }
        for (var i = 0; i < 10; i++)
            host.Tick(FrameTime.FixedStep);

        Assert.Equal(1, floor.Count("Exit pickup"));
        Assert.Equal("Exit pickup", floor.Journal[^1]);
    }

    [Fact]
    public void AChildTriggerReportsToItsOwnObjectAndToItsRigidbodysObject()
    {
        using var host = new GameHost();
        var pickup = Bodies.Volume("pickup", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        var fighter = Bodies.Box("fighter", new Vector2(0f, 2f), new Vector2(0.5f, 1.5f));
        fighter.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var fighterHeard = fighter.AddComponent<TriggerRecorder>();
        var feet = new GameObject("feet", fighter.Transform);
        // The probe's centre lands at y = 2 - 1.5 = 0.5, inside the pickup. The fighter's own box
        // reaches down only to 1.25 while the pickup ends at 0.75, so every report comes from the
        // feet.
        feet.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        var probe = feet.AddComponent<CircleCollider2D>();
        probe.Radius = 0.2f;
        probe.IsTrigger = true;
        var feetHeard = feet.AddComponent<TriggerRecorder>();

        Bodies.Run(host, 0.2f);

        // The feet have no rigidbody of their own, so the probe belongs to the parent's, which is
        // why the fighter hears the overlap as well.
        Assert.Same(fighter.GetComponent<Rigidbody2D>(), probe.AttachedRigidbody);
        Assert.Equal(1, feetHeard.Count("Enter pickup"));
        Assert.Equal(1, fighterHeard.Count("Enter pickup"));
        // The pickup is told of the collider that touched it, so it names the feet and not the
        // object that carries the rigidbody.
        Assert.Equal(1, pickup.Count("Enter feet"));
        Assert.DoesNotContain("Enter fighter", pickup.Journal);
    }
}
