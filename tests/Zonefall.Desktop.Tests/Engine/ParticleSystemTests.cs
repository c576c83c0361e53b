/*
 * Tests emission, motion, blending and randomness of ParticleSystem by running a real GameHost
 * without a window. AddSystem puts a system into a loaded scene, the test sets its properties, and
 * Step then advances the host by fixed frames so that counts and positions can be worked out by
 * hand. Tests that call Emit or the blend functions directly need no frames at all.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Desktop.Tests.Engine;

public class ParticleSystemTests
{
    /// <summary>
    /// Sixty frames make a second, so the frame counts below read as times: 30 frames are half a
    /// second.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(10, 64, 10)]
    [InlineData(100, 64, 64)]
    [InlineData(0, 8, 0)]
    public void APlayBurstsAsManyAsThePoolHolds(int burst, int capacity, int expected)
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        particles.Capacity = capacity;
        particles.BurstCount = burst;

        particles.Play();

        // A burst beyond the capacity is cut to it, 100 into 64 leaving 64, and a burst of none
        // still counts as playing.
        Assert.Equal(expected, particles.ParticleCount);
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        particles.Lifetime = 0.5f;
        particles.Play();
        // Stop ends the emission but leaves the living particles to run out their time.
        particles.Stop();

        // 29 frames are 0.483 s and 31 are 0.517 s. Checking on both sides of the 0.5 s lifetime
        // keeps rounding at frame 30 from deciding the test.
        Step(host, 29);
        Assert.Equal(10, particles.ParticleCount);
        Step(host, 2);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void SteadyEmissionFollowsTheRateUntilTheDurationEnds()
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        // No burst, a lifetime longer than the test and a capacity above the total leave the rate
        // as the only thing that sets the count.
        particles.BurstCount = 0;
        particles.EmissionRate = 30f;
        particles.Duration = 1f;
        particles.Lifetime = 10f;
        particles.Capacity = 100;
        particles.Play();

        // Half a second at 30 a second gives 15. The next 60 frames reach 1.5 s, but emission ends
        // at 1 s, so the count stays near 30. One particle either way is allowed for rounding at
        // the frame edges.
        Step(host, 30);
        Assert.InRange(particles.ParticleCount, 14, 16);
        Step(host, 60);
        Assert.InRange(particles.ParticleCount, 29, 31);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void GravityBendsTheFlightDownwards()
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        particles.BurstCount = 1;
        particles.Direction = 0f;
        particles.Spread = 0f;
        particles.SpeedMin = particles.SpeedMax = 2f;
        particles.Gravity = 10f;
        particles.Play();

        Step(host, 30);

        var particle = particles.Particles[0];
        Assert.Equal(1f, particle.Position.X, 2);
        // The exact fall after 0.5 s is 10 * 0.5^2 / 2 = 1.25. Stepping by frames gives about 1.21
        // or 1.29, depending on whether position or velocity is updated first, and the range
        // admits both.
        Assert.InRange(particle.Position.Y, -1.35f, -1.2f);
        Assert.Equal(-5f, particle.Velocity.Y, 2);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(1f, 90f, 0f, 1f)]
    public void TheLaunchDirectionTurnsAndMirrorsWithTheObject(float scaleX, float rotation, float expectedX, float expectedY)
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        particles.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        particles.Transform.LocalRotation = rotation;
        particles.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
        particles.Direction = 0f;
        particles.Spread = 0f;
        particles.SpeedMin = particles.SpeedMax = 1f;

        // Emit works without Play, and as no frame follows, the particle still has its launch
        // position and velocity. A negative x scale turns direction 0 to the left, and a rotation
        // of 90 degrees turns it upwards.
        particles.Emit(1);

        var particle = particles.Particles[0];
        Assert.Equal(new Vector2(3f, 4f), particle.Position);
        Assert.Equal(expectedX, particle.Velocity.X, 4);
        Assert.Equal(expectedY, particle.Velocity.Y, 4);
    }

    [Fact]
    public void SizeAndColourBlendOverLife()
    {
        using var host = new GameHost();
        var particles = AddSystem(host);
        particles.StartSize = 1f;
        particles.EndSize = 0f;
        particles.StartColor = new Color(1f, 0f, 0f, 1f);
        particles.EndColor = new Color(0f, 0f, 1f, 0f);

        // The argument is the share of life gone by, not seconds: three quarters of the way from 1
        // to 0 is 0.25. Alpha blends along with the colours.
        Assert.Equal(0.25f, particles.SizeAt(0.75f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), particles.ColorAt(0.5f));
    }

    [Fact]
    public void EmittingDoesNotDrawFromTheGameRandomSource()
    {
        using var host = new GameHost(new HostServices { Seed = 3 });
        // A second source with the same seed tells what the host's first draw should be. If
        // emitting took numbers from the host's source, effects would change the outcome of a
        // seeded game.
        var expected = new RandomSource(3).NextUInt();
        var particles = AddSystem(host);

        particles.Emit(20);

        Assert.Equal(expected, host.Random.NextUInt());
    }

    [Fact]
    public void ARandomSourceMadeAheadDrawsTheSameAndTheFirstPlayMakesNothing()
    {
        (Particle[] Particles, long Bytes) FirstPlay(bool ahead)
        {
            using var host = new GameHost(new HostServices { Seed = 3 });
            var particles = AddSystem(host);
            if (ahead)
                ParticleSystem.PrepareRandom();
            var before = GC.GetAllocatedBytesForCurrentThread();
            particles.Play();
            // The count is read before ToArray, whose copy would otherwise be charged to Play.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (particles.Particles.ToArray(), bytes);
        }

        var made = FirstPlay(ahead: false);
        var ahead = FirstPlay(ahead: true);

        // Preparing the source early may change when memory is taken, but not the numbers drawn.
        // Zero bytes are demanded only of the prepared run.
        Assert.Equal(made.Particles, ahead.Particles);
        Assert.Equal(0, ahead.Bytes);
    }

    private static ParticleSystem AddSystem(GameHost host)
    {
        ParticleSystem? particles = null;
        host.Scenes.Register("Test", () => particles = new GameObject("Effect").AddComponent<ParticleSystem>());
        host.LoadScene("Test");
        // This relies on LoadScene running the registered builder before it returns.
        return particles!;
    }

    private static void Step(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
            host.Tick(Frame);
    }
}
