/*
 * Drives ParticleSystem by hand with Step, without running scene frames, and compares the
 * particles with values worked out from rate, age and life.
 */
using Glades.Platform;
using Glades.Platform.Particles;
using Xunit;

namespace Glades.Tests.Platform.Particles;

/// <summary>The particle system: its stream's rate, ageing and the end of a burst.</summary>
public class ParticleSystemTests
{
    private static ParticleSystem System(float life)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var system = scene.CreateObject("p").AddComponent<ParticleSystem>();
        // With speed 1 and size 1, X equals the age in seconds and SizeOf gives the size factor
        // directly.
        system.NewParticle = () => new ParticleSystem.Particle { Vx = 1f, Life = life, Size = 1f };
        return system;
    }

    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(12f, 30, 6)]
    [InlineData(0f, 60, 0)]
    public void AStreamEmitsItsRateOverTime(float rate, int frames, int expected)
    {
        // A life of 100 seconds outlasts the run, so the count equals what was emitted: 12 per
        // second over 30 steps of 1/60 s is 6.
        var system = System(life: 100f);
        system.RatePerSecond = rate;
        for (var i = 0; i < frames; i++)
        {
            system.Step(1f / 60f);
        }

        Assert.Equal(expected, system.Particles.Count);
    }

    [Fact]
    public void ABurstMovesFadesAndEndsWithItsLife()
    {
        var system = System(life: 0.5f);
        system.EndSizeFactor = 0.5f;
        system.Emit(5);
        system.Step(0.25f);
        var p = system.Particles[0];
        // At age 0.25 of 0.5 half the life is gone: alpha has fallen to 0.5, and size is halfway
        // from 1 to 0.5, which is 0.75.
        Assert.Equal(0.25f, p.X, 3);
        Assert.Equal(0.5f, system.AlphaOf(p), 3);
        Assert.Equal(0.75f, system.SizeOf(p), 3);
        system.Step(0.3f);
        Assert.Empty(system.Particles);
        Assert.False(system.IsAlive);
    }
}
