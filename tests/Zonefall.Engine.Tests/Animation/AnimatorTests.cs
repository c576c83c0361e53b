/*
 * Drives an Animator through scripted stretches of time and checks which clip events fire, which
 * state it ends in and which parameters it gives back. A test opens a GameHost before making
 * objects, binds ShootEffect by name where events matter, gives the controller its states and then
 * moves time. Advance feeds seconds straight to the animator; only the paused-game test goes
 * through host.Tick, because it is about the clock a frame uses. Shooter counts calls, so a missed
 * or doubled event shows as a wrong number.
 */
using Zonefall.Engine;
using Zonefall.Engine.Animation;

namespace Zonefall.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void ShotEventFiresOncePerPlayAndTheStateReturnsToItsNext()
    {
        using var host = new GameHost();
        var gun = new GameObject("gun");
        var shooter = gun.AddComponent<Shooter>();
        var animator = gun.AddComponent<Animator>();
        animator.Bind(nameof(Shooter.ShootEffect), shooter.ShootEffect);
        animator.Controller = new AnimatorController("gun")
            .State("idle", new AnimationClip("idle", 1f, loop: true))
            .State("Shoot", new AnimationClip("shoot", 0.3f, loop: false).WithEvent(0.1f, nameof(Shooter.ShootEffect)), next: "idle");

        // Ten steps of 0.05 make 0.5 seconds, past the event at 0.1 and the clip's end at 0.3, so
        // the state has moved on to idle.
        animator.Play("Shoot");
        for (var i = 0; i < 10; i++)
            animator.Advance(0.05f);
        Assert.Equal(1, shooter.Shots);
        Assert.True(animator.IsInState("idle"));

        animator.Play("Shoot");
        // One step of a whole second jumps over both the event and the end; the event must still
        // fire, and only once.
        animator.Advance(1f);
        Assert.Equal(2, shooter.Shots);
    }

    [Fact]
    public void LoopingClipFiresItsEventEveryPassAndSamplesTheWrappedTime()
    {
        using var host = new GameHost();
        var target = new GameObject("a");
        var shooter = target.AddComponent<Shooter>();
        var sampled = new List<float>();
        var animator = target.AddComponent<Animator>();
        animator.Bind(nameof(Shooter.ShootEffect), shooter.ShootEffect);
        animator.Controller = new AnimatorController("a")
            .State("run", new AnimationClip("run", 1f, loop: true, (_, t) => sampled.Add(t)).WithEvent(0.5f, nameof(Shooter.ShootEffect)));

        // Eight steps of 0.4 reach 3.2 seconds. The event is passed at 0.5, 1.5 and 2.5, hence
        // three shots, and the last sample wraps to 0.2, with a margin for float rounding.
        for (var i = 0; i < 8; i++)
            animator.Advance(0.4f);
        Assert.Equal(3, shooter.Shots);
        Assert.InRange(sampled[^1], 0.19f, 0.21f);
    }

    [Fact]
    public void AnEventCallsEveryOperationBoundToItsNameWhileItsBehaviourIsEnabled()
    {
        using var host = new GameHost();
        var gun = new GameObject("gun");
        var first = gun.AddComponent<Shooter>();
        var second = gun.AddComponent<Shooter>();
        var animator = gun.AddComponent<Animator>();
        animator.Bind(nameof(Shooter.ShootEffect), first.ShootEffect);
        animator.Bind(nameof(Shooter.ShootEffect), second.ShootEffect);
        animator.Controller = new AnimatorController("gun")
            .State("Shoot", new AnimationClip("shoot", 0.3f, loop: false).WithEvent(0.1f, nameof(Shooter.ShootEffect)).WithEvent(0.2f, "Unbound"));

        // No Play is needed here: the controller's only state is already running. Reaching
        // "Unbound" at 0.2, a name with no operation, must not throw.
        animator.Advance(0.3f);
        second.Enabled = false;
        // Playing the finished state again restarts it from zero. Only the first shooter is
        // enabled by now, so the counts go from (1, 1) to (2, 1).
        animator.Play("Shoot");
        animator.Advance(0.3f);

        Assert.Equal((2, 1), (first.Shots, second.Shots));
    }

    [Fact]
    public void ParametersAndUnknownStates()
    {
        using var host = new GameHost();
        var animator = new GameObject("a").AddComponent<Animator>();
        animator.Controller = new AnimatorController("a").State("idle", new AnimationClip("idle", 1f, true));
        animator.SetFloat("Speed", 2.5f);
        animator.SetBool("isGround", true);
        animator.SetInteger("WeaponType", 2);
        Assert.Equal((2.5f, true, 2, 0f), (animator.GetFloat("Speed"), animator.GetBool("isGround"), animator.GetInteger("WeaponType"), animator.GetFloat("missing")));
        var error = Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
        Assert.Contains("Fly", error.Message);
    }

    [Fact]
    public void UnscaledAnimatorRunsWhileTheGameIsPaused()
    {
        using var host = new GameHost();
        var window = new GameObject("window").AddComponent<Animator>();
        window.Controller = new AnimatorController("window")
            .State("Close", new AnimationClip("close", 0.5f, false))
            .State("Open", new AnimationClip("open", 0.5f, false), next: "Close");
        window.UseUnscaledTime = true;
        host.Time.TimeScale = 0f;
        window.Play("Open");
        // Forty frames are about 0.67 seconds of real time, enough to finish the 0.5 second clip.
        // On scaled time the animator would still be in Open.
        for (var i = 0; i < 40; i++)
            host.Tick(1f / 60f);
        Assert.True(window.IsInState("Close"));
    }

    private sealed class Shooter : Behaviour
    {
        public int Shots { get; private set; }

        public void ShootEffect() => Shots++;
    }
}
