using Glades.Platform.Graphics;

namespace Glades.Platform.Particles;

/// <summary>
/// A small particle system drawn as copies of one sprite: particles are emitted around the object,
/// fly with their speed under gravity, shrink or grow and fade over their life. Emission goes on at
/// <see cref="RatePerSecond"/> until stopped; random values come from the caller's source.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public struct Particle
    {
        public float X, Y, Vx, Vy, Age, Life, Size, Rotation, Spin;
    }

    private readonly List<Particle> particles = [];
    private float emitDebt;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles made per second while emitting; 0 stops the stream.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Downward pull, display units per second squared (negative lifts).</summary>
    public float Gravity { get; set; }

    public float StartAlpha { get; set; } = 1f;

    /// <summary>Size at the end of a particle's life as a share of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Settings of new particles: speed range, spread angle and life, from the caller's random source.</summary>
    public Func<Particle>? NewParticle { get; set; }

    public IReadOnlyList<Particle> Particles => particles;

    public bool IsAlive => particles.Count > 0 || RatePerSecond > 0f;

    /// <summary>
    /// Makes this system a copy of <paramref name="other"/>: its picture, colour, settings and layer,
    /// and its particles where they are now; it emits nothing. Lets particles outlive the object
    /// they were made on.
    /// </summary>
    public void TakeOver(ParticleSystem other)
    {
        Sprite = other.Sprite;
        Color = other.Color;
        Gravity = other.Gravity;
        StartAlpha = other.StartAlpha;
        EndSizeFactor = other.EndSizeFactor;
        SortingLayerName = other.SortingLayerName;
        SortingOrder = other.SortingOrder;
        RatePerSecond = 0f;
        particles.Clear();
        particles.AddRange(other.particles);
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count && NewParticle != null; i++)
        {
            particles.Add(NewParticle());
        }
    }

    /// <summary>Moves, ages and emits by <paramref name="seconds"/>; dead particles are dropped.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        emitDebt += RatePerSecond * seconds;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Vy -= Gravity * seconds;
            p.X += p.Vx * seconds;
            p.Y += p.Vy * seconds;
            p.Rotation += p.Spin * seconds;
            particles[i] = p;
        }
    }

    /// <summary>The share of its life a particle has left, 1 to 0.</summary>
    public static float LifeLeft(in Particle p) => p.Life <= 0f ? 0f : 1f - (p.Age / p.Life);

    public float AlphaOf(in Particle p) => StartAlpha * LifeLeft(p) * Color.A;

    public float SizeOf(in Particle p) => p.Size * (EndSizeFactor + ((1f - EndSizeFactor) * LifeLeft(p)));
}
