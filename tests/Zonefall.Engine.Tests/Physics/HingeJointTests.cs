/*
 * Swings a hinged arm under gravity and checks its limits, friction, freezing and restarting. Arm
 * builds the shoulder and arm, and the tests then tick a GameHost and read JointAngle, either as a
 * minimum through LowestAngle or frame by frame through Swing. The restart tests record a freshly
 * built arm in one host, dispose it, and replay the other arm in a second host. Those recordings
 * are compared without tolerance, so both runs must start from the same pose and speed.
 */
using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A static shoulder and an arm sticking out sideways from it, pinned at the shoulder; under a parent if given.</summary>
    private static (HingeJoint2D Hinge, GameObject Arm, GameObject Shoulder) Arm(bool useLimits, Transform? under = null)
    {
        var shoulder = new GameObject("shoulder");
        shoulder.Transform.SetParent(under);
        shoulder.Transform.Position = new Vector3(0f, 5f, 0f);
        shoulder.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        shoulder.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var arm = new GameObject("arm");
        arm.Transform.SetParent(under);
        arm.Transform.Position = new Vector3(1f, 5f, 0f);
        arm.AddComponent<Rigidbody2D>().Mass = 1f;
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 0.3f);
        var hinge = arm.AddComponent<HingeJoint2D>();
        // The anchor is in the arm's own frame: the arm's centre is at x = 1, so -1 puts the pin
        // at (0, 5), the shoulder's centre.
        hinge.Anchor = new Vector2(-1f, 0f);
        // Angles are in degrees and count from the pose built here, where the arm lies level at 0;
        // falling makes the angle negative.
        hinge.LowerAngle = -30f;
        hinge.UpperAngle = 30f;
        hinge.UseLimits = useLimits;
        hinge.ConnectedBody = shoulder.GetComponent<Rigidbody2D>();
        return (hinge, arm, shoulder);
    }

    private static float LowestAngle(GameHost host, HingeJoint2D hinge, int frames)
    {
        // Starting from 0 means the result is never positive; the running minimum keeps an
        // overshoot that the final angle would no longer show.
        var lowest = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            host.Tick(Bodies.Frame);
            lowest = MathF.Min(lowest, hinge.JointAngle);
        }
        return lowest;
    }

    [Fact]
    public void LimitsHoldTheArmUpWhileThePinHolds()
    {
        using var host = new GameHost();
        var (hinge, arm, _) = Arm(useLimits: true);

        var lowest = LowestAngle(host, hinge, frames: 180);

        Assert.Equal(-30f, hinge.JointAngle, 2f);
        // The arm may swing a little past -30 before it settles, but it must also have come down
        // to the limit, hence the upper bound of -29.
        Assert.InRange(lowest, -40f, -29f);
        Assert.Equal(-30f, Bodies.DrawnAngle(arm.Transform), 2f);
        // the pinned end stays at the shoulder although the two boxes overlap there
        var pin = arm.Transform.TransformPoint(new Vector2(-1f, 0f));
        Assert.True(Vector2.Distance(pin, new Vector2(0f, 5f)) < 0.05f, $"pin drifted to {pin}");
    }

    [Fact]
    public void WithoutLimitsTheArmSwingsBelowThem()
    {
        using var host = new GameHost();
        var (hinge, _, _) = Arm(useLimits: false);

        var lowest = LowestAngle(host, hinge, frames: 60);

        // Hanging straight down is -90, so passing -80 shows that the stored LowerAngle of -30 has
        // no effect while UseLimits is false.
        Assert.True(lowest < -80f, $"lowest {lowest}");
    }

    /// <summary>
    /// Gravity turns the level arm with 1 × 9.81 × 1 = 9.81 about the pin, as its centre is one
    /// unit away. A friction of 2 is overcome, while 200 holds the arm.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, true)]
    [InlineData(200f, false)]
    public void AStiffHingeTurnsOnlyWhenGravityOutweighsItsFriction(float friction, bool falls)
    {
        using var host = new GameHost();
        var (hinge, _, _) = Arm(useLimits: false);
        hinge.FrictionTorque = friction;

        var lowest = LowestAngle(host, hinge, frames: 60);

        Assert.Equal(falls, lowest < -20f);
    }

    [Fact]
    public void MakingThePartsStaticFreezesThePose()
    {
        using var host = new GameHost();
        var (_, arm, _) = Arm(useLimits: true);
        // After 0.3 s the arm is still on its way down to the limit, so there is real motion to
        // freeze.
        Bodies.Run(host, 0.3f);
        var body = arm.GetComponent<Rigidbody2D>()!;
        body.BodyType = BodyType2D.Static;
        arm.GetComponent<Collider2D>()!.IsTrigger = true;
        var position = arm.Transform.Position;
        var rotation = arm.Transform.Rotation;

        Bodies.Run(host, 1f);

        Assert.Equal(position, arm.Transform.Position);
        Assert.Equal(rotation, arm.Transform.Rotation);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    /// <summary>The joint's angle over the frames after the arm is placed out sideways and left to swing.</summary>
    private static float[] Swing(GameHost host, HingeJoint2D hinge, int frames)
    {
        var angles = new float[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            host.Tick(Bodies.Frame);
            angles[frame] = hinge.JointAngle;
        }
        return angles;
    }

    [Fact]
    public void AHingeSwitchedOffAndOnAgainSwingsAsANewOneWouldFromItsNewPose()
    {
        float[] fresh;
        using (var host = new GameHost())
        {
            // as long in the world as the other, so the steps fall on the same frames
            Bodies.Run(host, 2f);
            // This extra tick matches the one the other arm spends switched off, so both swings
            // begin after the same amount of host time.
            host.Tick(Bodies.Frame);
            var (hinge, _, _) = Arm(useLimits: true);
            fresh = Swing(host, hinge, 40);
        }

        using (var host = new GameHost())
        {
            // hanging at its limit the joint pushes hard every step; none of that may carry over
            var (hinge, arm, _) = Arm(useLimits: true);
            Bodies.Run(host, 2f);
            Assert.Equal(-30f, hinge.JointAngle, 2f);
            arm.SetActive(false);
            host.Tick(Bodies.Frame);
            // Pose and speed go back to what Arm builds while the object is inactive, so any
            // difference left in the swing must come from the joint itself.
            arm.Transform.Position = new Vector3(1f, 5f, 0f);
            arm.Transform.Rotation = 0f;
            var body = arm.GetComponent<Rigidbody2D>()!;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            arm.SetActive(true);

            var again = Swing(host, hinge, 40);

            // The arrays are compared element by element with no tolerance, so the slightest
            // leftover push in the joint fails the test.
            Assert.Equal(fresh, again);
        }
    }

    /// <summary>The arm built under a hidden rig, its bodies and joint made ahead, then shown with the hinge off.</summary>
    private static HingeJoint2D PreparedArm()
    {
        var rig = new GameObject("rig");
        // The rig is hidden before the arm is parented to it, so nothing under it is active when
        // Prepare runs. The hinge is disabled before the rig is shown, which leaves switching it
        // on to the caller.
        rig.SetActive(false);
        var (hinge, _, _) = Arm(useLimits: true, rig.Transform);
        hinge.Enabled = false;
        Physics2D.Prepare(rig);
        rig.SetActive(true);
        return hinge;
    }

    [Fact]
    public void AHingeMadeAheadWithItsHiddenTreeSwingsAsANewOneAndMakesNothingWhenSwitchedOn()
    {
        float[] fresh;
        using (var host = new GameHost())
        {
            var (hinge, _, _) = Arm(useLimits: true);
            fresh = Swing(host, hinge, 40);
        }

        using (var host = new GameHost())
        {
            var hinge = PreparedArm();
            hinge.Enabled = true;
            Assert.Equal(fresh, Swing(host, hinge, 40));
        }

        using (var host = new GameHost())
        {
            var hinge = PreparedArm();
            // the rig's first-frame set-up, which has lists of its own to fill, out of the way
            host.Tick(Bodies.Frame);

            // Only the assignment to Enabled lies between the two readings, and the counter covers
            // this thread alone, so a single allocation made by the switch shows up.
            var before = GC.GetAllocatedBytesForCurrentThread();
            hinge.Enabled = true;

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
